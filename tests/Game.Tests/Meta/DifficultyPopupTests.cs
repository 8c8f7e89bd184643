/*
 * Checks the popup that announces a level's difficulty, from its badge widget up to its effect on
 * a level start. The tests of the popup create a MetaAppScope, put a fixed-answer Table in the
 * config, run Setup and build the UI, in that order, and then let time pass through scope.Step.
 * The widget test needs just an engine Runtime and badge lists filled by hand. For the level
 * start, two handlers on the static message bus play the level's part: one records pauses, the
 * other answers load requests.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;

namespace Game.Tests.Meta;

public class DifficultyPopupTests
{
    /// <summary>
    /// Gives the same difficulty for any level number, so a test picks the difficulty without
    /// caring which level is current.
    /// </summary>
    private sealed class Table(LevelDifficultyType type) : ValueByLevelNumberConfigDifficultyType
    {
        public override LevelDifficultyType GetValueByLevelNumber(int levelNumber) => type;
    }

    /// <summary>
    /// Looks through inactive objects too, because a banner that is hidden must still be found to
    /// assert that it is hidden. Single throws if the popup or its widget is missing or doubled.
    /// </summary>
    private static SceneObject Banner(Modules.UI.UI ui, string name) =>
        ui._popups.Single(p => p.GetId() == UIPanelIds.DifficultLevelPopup).GetComponentsInChildren<UIWidgetLevelDifficulty>(includeInactive: true).Single().Transform.Find(name)!.SceneObject;

    [Theory]
    [InlineData(LevelDifficultyType.Regular, "")]
    [InlineData(LevelDifficultyType.Hard, "HardBanner")]
    [InlineData(LevelDifficultyType.SuperHard, "SuperHardBanner")]
    public void The_popup_shows_the_level_and_only_its_difficulty_badge_and_closes_by_itself_after_its_delay(LevelDifficultyType type, string shown)
    {
        using var scope = new MetaAppScope();
        scope.Config.ProgressLevelConfig.LevelDifficultyConfig = new Table(type);
        scope.Meta.Setup();
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(7);
        var ui = MetaUIBuilder.Create();
        // -1 means not closed yet; the callback replaces it with the engine time elapsed since the
        // start.
        var closedAt = -1f;
        var started = Time.Now;

        ui.OpenPopup(UIPanelIds.DifficultLevelPopup, new UIDifficultyLevelPopup.UIContext { DelayToAutoCloseInSec = 2.1f, ActionPopupClosed = () => closedAt = Time.Now - started });
        scope.Step();
        Assert.True(ui.IsPopupOpen(UIPanelIds.DifficultLevelPopup));
        // The Regular case names none of the three banners, so all must be hidden. VeryHardBanner
        // is not expected in any case and must stay hidden throughout.
        foreach (var name in new[] { "HardBanner", "VeryHardBanner", "SuperHardBanner" })
            Assert.Equal(name == shown, Banner(ui, name).ActiveSelf);
        Assert.Contains("Level 7", ui.Transform.GetComponentsInChildren<UIWidgetLevelNumber>().Single()._textLevel!.Text);

        // 120 frames at 60 a second make about 2 s, just short of the 2.1 s delay, so the callback
        // must not have run yet. The 40 frames after that bring the total to about 2.7 s, enough
        // for the delay and the hide animation.
        scope.Step(60 * 2);
        Assert.Equal(-1f, closedAt);
        scope.Step(40);
        // The callback comes after the hide duration, not at the end of the delay. The 0.05 s
        // margin is three frames.
        Assert.InRange(closedAt, 2.1f + UIDifficultyLevelPopup.HideDurationInSec - 0.05f, 2.1f + UIDifficultyLevelPopup.HideDurationInSec + 0.05f);
        Assert.False(ui.IsPopupOpen(UIPanelIds.DifficultLevelPopup));
    }

    [Fact]
    public void A_hard_level_start_pauses_the_level_until_the_popup_has_closed_and_a_regular_one_does_not()
    {
        using var scope = new MetaAppScope();
        scope.Config.ProgressLevelConfig.LevelDifficultyConfig = new Table(LevelDifficultyType.Hard);
        scope.Meta.Setup();
        var ui = MetaUIBuilder.Create();
        var pauses = new List<bool>();
        Action<VazezeZezureduv.SharedMessages.MessageGameLevelPause> onPause = m => pauses.Add(m.IsPaused);
        // Answers the load request at once, since a level start stays pending until its completion
        // message arrives.
        Action<VazezeZezureduv.SharedMessages.MessageRequestGameLevelLoad> onLoad = _ =>
            new object().DispatchMessage(new VazezeZezureduv.SharedMessages.MessageGameLevelLoadCompleted());
        Common.Message.MessageManager<VazezeZezureduv.SharedMessages.MessageGameLevelPause>.Register(onPause);
        Common.Message.MessageManager<VazezeZezureduv.SharedMessages.MessageRequestGameLevelLoad>.Register(onLoad);
        try
        {
            scope.Meta.StartCurrentLevel(false);
            scope.Step(10);
            Assert.Equal([true], pauses);
            Assert.True(ui.IsPopupOpen(UIPanelIds.DifficultLevelPopup));
            // 180 frames, about 3 s, are enough for the popup to close by itself, which must send
            // the matching unpause.
            scope.Step(60 * 3);
            Assert.Equal([true, false], pauses);

            // The table is swapped after Setup and must still take effect, so the difficulty has
            // to be read from the config at the level start.
            scope.Config.ProgressLevelConfig.LevelDifficultyConfig = new Table(LevelDifficultyType.Regular);
            scope.Meta.StartCurrentLevel(false);
            scope.Step(10);
            // The same two entries as before: the regular start added neither a pause nor an
            // unpause.
            Assert.Equal([true, false], pauses);
        }
        finally
        {
            // The handlers sit in static managers, so without this they would outlive the scope
            // and react to messages of later tests.
            Common.Message.MessageManager<VazezeZezureduv.SharedMessages.MessageGameLevelPause>.UnRegister(onPause);
            Common.Message.MessageManager<VazezeZezureduv.SharedMessages.MessageRequestGameLevelLoad>.UnRegister(onLoad);
        }
    }

    [Fact]
    public void UpdateView_regular_hides_every_badge_and_HideView_hides_them_all()
    {
        using var runtime = new Runtime();
        var widget = new SceneObject("Badges").AddComponent<UIWidgetLevelDifficulty>();
        var hard = new SceneObject("Hard");
        var super = new SceneObject("Super");
        widget._goListDifficultyHard = [hard];
        widget._goListDifficultySuperHard = [super];

        widget.UpdateView(LevelDifficultyType.SuperHard);
        Assert.Equal((false, true), (hard.ActiveSelf, super.ActiveSelf));
        widget.UpdateView(LevelDifficultyType.Regular);
        Assert.Equal((false, false), (hard.ActiveSelf, super.ActiveSelf));
        // Shows the hard badge first, so that HideView has something to hide.
        widget.UpdateView(LevelDifficultyType.Hard);
        widget.HideView();
        Assert.Equal((false, false), (hard.ActiveSelf, super.ActiveSelf));
    }
}
