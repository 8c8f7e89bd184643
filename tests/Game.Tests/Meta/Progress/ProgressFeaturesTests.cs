/*
 * Tests the ladder of features that unlock after given levels: the win screen's progress fill, the
 * unlock popup and the memory of what was already announced. Start builds the app around a test's
 * own ladder, and a test then forces a level or passes a completed one. Pause messages are
 * collected from the constructor on, so a popup test can tell when the level was halted and
 * released. The last seen unlock is stored as a level number, which the restart and import tests
 * rely on.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Persistence;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Meta.Progress;

public sealed class ProgressFeaturesTests : IDisposable
{
    private MetaAppScope? _scope;
    private readonly List<bool> _pauses = [];
    /// <summary>
    /// Kept in a field so that Dispose unregisters the same delegate that was registered.
    /// </summary>
    private readonly Action<MessageGameLevelPause> _onPause;

    public ProgressFeaturesTests()
    {
        _onPause = m => _pauses.Add(m.IsPaused);
        this.RegisterHandler(_onPause);
    }

    public void Dispose()
    {
        this.UnRegisterHandler(_onPause);
        _scope?.Dispose();
    }

    private static EconomicsConfig Config(params ProgressFeatureEntryConfig[] entries)
    {
        var config = new EconomicsConfig();
        config.ProgressFeaturesConfig.ProgressFeatureList = [.. entries];
        return config;
    }

    /// <summary>
    /// The title carries a tag on purpose, so that a popup showing it unescaped would fail the
    /// title check.
    /// </summary>
    private static ProgressFeatureEntryConfig Entry(string id, int after, bool popup = true) =>
        new() { FeatureId = id, AvailableAfterLevelNumber = after, IconSmall = id + "-small", IconBig = id + "-big", Title = id + " <b>", IsShowUnlockedPopup = popup };

    /// <summary>
    /// Dispose releases the scope stored here, so call this once per test.
    /// </summary>
    private MetaAppScope Start(EconomicsConfig config, MemoryPreferenceStore? store = null)
    {
        _scope = new MetaAppScope(store, config);
        _scope.Meta.Setup();
        return _scope;
    }

    private static ProgressFeaturesService Features => ServiceLocator.Resolve<ProgressFeaturesService>();

    /// <summary>
    /// The fill covers the span between two neighbouring unlock levels. Level 3 of 5 gives 60%.
    /// Level 6 lies one step into the seven between 5 and 12, so the bar holds 1/7, about 14.3%,
    /// while the text shows 15%. Past the last unlock, as at 13, the content is hidden.
    /// </summary>
    [Theory]
    [InlineData(3, "60%", 0.6f, "store-small")]
    [InlineData(5, "100%", 1f, "store-small")]
    [InlineData(6, "15%", 1f / 7f, "pass-small")]
    [InlineData(13, null, 0f, null)]
    public void The_win_screen_fill_shows_the_way_to_the_next_feature(int completed, string? percent, float fill, string? icon)
    {
        // Configured out of order: the ladder is sorted at load.
        Start(Config(Entry("pass", 12), Entry("store", 5)));
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        var widget = ProgressFeaturePopupBuilder.BuildFill(canvas, new(0.5f), default);
        widget.UpdateView(completed);

        Assert.Equal(percent is not null, widget._content!.ActiveSelf);
        // The case past the ladder has no text, bar or icon to compare.
        if (percent is null) return;
        Assert.Equal(percent, widget._textFillPercent!.Text);
        Assert.Equal(fill, widget._slider!.Value, 4);
        Assert.Equal(icon, widget._icon!.Sprite);
    }

    [Fact]
    public void The_win_screen_fills_its_bar_for_the_level_just_completed()
    {
        var scope = Start(Config(Entry("store", 5)));
        var ui = MetaUIBuilder.Create();
        scope.Step();
        ui.OpenScreen(UIPanelIds.WinScreen, new VazezeZezureduv.Win.UIWinScreen.UIContext { IsWin = true, CompletedLevelNumber = 3, WeeklyContestScoreBefore = -1 });
        var fill = ui._screens.Single(s => s.Id == UIPanelIds.WinScreen).GetComponent<VazezeZezureduv.Win.UIWinScreen>()!._widgetFeature!;
        Assert.True(fill._content!.ActiveInHierarchy);
        Assert.Equal("60%", fill._textFillPercent!.Text);
        // The screen's opening runs to its end, as it would for a player.
        scope.Step(120);
    }

    [Fact]
    public void An_empty_ladder_hides_the_fill_and_never_announces_anything()
    {
        Start(new EconomicsConfig());
        // An empty ladder answers both questions with false.
        Assert.False(Features.TryGetFeatureState(1, out _, out _, out _));
        Assert.False(Features.TryGetUnlockedProgressFeature(1, out _));
    }

    [Fact]
    public void The_unlock_popup_shows_once_over_the_paused_level_and_stays_seen_after_a_restart()
    {
        var scope = Start(Config(Entry("store", 5), Entry("spin", 5)));
        var ui = MetaUIBuilder.Create();
        // Level 6 is the first one after level 5, so both features count as unlocked.
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(6);

        var shown = scope.Meta.AsyncTryShowUnlockedProgressFeature();
        scope.Step(3);
        Assert.True(ui.IsPopupOpen(UIPanelIds.ProgressFeatureUnlockedPopup));
        var popup = ui.GetComponentsInChildren<UIProgressFeatureUnlockedPopup>(true).Single();
        // Of two features after the same level only the first is announced.
        Assert.Equal("store-big", popup._iconBig!.Sprite);
        // It names the feature, as plain text.
        Assert.Equal("<b>" + Engine.UI.Label.Escape("store <b>") + "</b>", popup._textTitle!.Text);
        Assert.Equal([true], _pauses);
        // The task stays open as long as the popup does, so a caller that awaits it continues
        // after the player closes it.
        Assert.False(shown.IsCompleted);

        popup._buttonClose!.Press();
        scope.Step(3);
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.False(ui.IsPopupOpen(UIPanelIds.ProgressFeatureUnlockedPopup));
        Assert.Equal([true, false], _pauses);
        // The mark is the unlock level, not the feature, so "spin", which shares level 5, counts
        // as seen too.
        Assert.Equal(5, Features.LastSeenFeatureUnlockOnLevelNumber);

        scope.Restart();
        scope.Meta.Setup();
        // The level is forced again so that the feature is unlocked and the stored mark is what
        // keeps the popup away.
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(6);
        var again = scope.Meta.AsyncTryShowUnlockedProgressFeature();
        scope.Step(2);
        Assert.True(again.IsCompletedSuccessfully);
        Assert.Equal([true, false], _pauses);
    }

    [Fact]
    public void A_feature_without_a_popup_is_marked_seen_without_pausing()
    {
        var scope = Start(Config(Entry("store", 5, popup: false)));
        MetaUIBuilder.Create();
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(6);
        // With no popup to wait for, the task is complete on return, without a step.
        Assert.True(scope.Meta.AsyncTryShowUnlockedProgressFeature().IsCompletedSuccessfully);
        Assert.Empty(_pauses);
        Assert.Equal(5, Features.LastSeenFeatureUnlockOnLevelNumber);
    }

    /// <summary>
    /// An older preference of 8 is taken over as 8; without one the mark starts at 0. The ladder is
    /// empty, so the number cannot come from a feature.
    /// </summary>
    [Theory]
    [InlineData(8, 8)]
    [InlineData(null, 0)]
    public void The_first_start_imports_the_older_last_seen_unlock(int? legacy, int expected)
    {
        var store = new MemoryPreferenceStore();
        // Must be in the store before Start, because the import happens during Setup.
        if (legacy is { } v) store.SetInt("LastSeenFeatureUnlockOnLevelNumber", v);
        Start(new EconomicsConfig(), store);
        Assert.Equal(expected, Features.LastSeenFeatureUnlockOnLevelNumber);
    }
}
