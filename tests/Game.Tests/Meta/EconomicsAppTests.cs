/*
 * Covers the meta app's flow: where it goes at start, how a pending level start blocks another,
 * which game screen context it keeps, and how focus changes and popup openings reach listeners.
 * FakeLevel plays the level's part on the message bus, recording requested level numbers and
 * answering at once or when a test calls Answer. It must exist before a level is started, because
 * it hears only requests sent while it is registered. Services are resolved after Setup, and
 * scope.Step lets the frames pass that deferred work needs.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Meta;

public class EconomicsAppTests
{
    /// <summary>A level host that answers a load request at once, or only when told to.</summary>
    private sealed class FakeLevel : IDisposable
    {
        /// <summary>
        /// Kept in a field so that Dispose unregisters the very delegate that was registered.
        /// </summary>
        private readonly Action<MessageRequestGameLevelLoad> _onRequest;
        public readonly List<int> Requests = [];
        /// <summary>
        /// Read when a request arrives, so an object initializer, which runs after the constructor
        /// has registered the handler, still sets it in time.
        /// </summary>
        public bool AnswerAtOnce = true;

        public FakeLevel()
        {
            _onRequest = m =>
            {
                Requests.Add(m.LevelNumber);
                if (AnswerAtOnce) Answer("context");
            };
            MessageManager<MessageRequestGameLevelLoad>.Register(_onRequest);
        }

        /// <summary>
        /// Static because the answer travels over the bus: whoever waits for the completion gets
        /// it, with a throwaway object as the sender.
        /// </summary>
        public static void Answer(object? context) => new object().DispatchMessage(new MessageGameLevelLoadCompleted { UIContextGameScreen = context });

        public void Dispose() => MessageManager<MessageRequestGameLevelLoad>.UnRegister(_onRequest);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(9, true)]
    public void StartApp_goes_into_the_level_below_the_threshold_and_to_the_main_screen_from_it(int savedLevel, bool mainScreen)
    {
        using var scope = new MetaAppScope();
        // Declared after the scope and therefore disposed before it, so the handler is gone when
        // the app is torn down.
        using var level = new FakeLevel();
        scope.Meta.Setup();
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(savedLevel);
        var entered = 0;
        scope.Meta.EventMainScreenEntered += () => entered++;

        scope.Meta.StartApp();
        scope.Step();

        // The threshold is 3: saved level 2 requests level 2 and never enters the main screen,
        // while saved level 3 enters it once and requests nothing.
        Assert.Equal(mainScreen ? 1 : 0, entered);
        Assert.Equal(mainScreen ? [] : [savedLevel], level.Requests);
    }

    [Fact]
    public void A_second_level_start_while_one_waits_is_ignored()
    {
        using var scope = new MetaAppScope();
        using var level = new FakeLevel { AnswerAtOnce = false };
        scope.Meta.Setup();

        scope.Meta.StartCurrentLevel(isIgnoreLivesCheck: false);
        scope.Meta.StartCurrentLevel(isIgnoreLivesCheck: false);
        scope.Step();
        // Two calls gave one request. The level is 1 because the scope starts without saved
        // progress.
        Assert.Equal([1], level.Requests);
        Assert.True(scope.Meta.IsStartingLevel);

        FakeLevel.Answer("context");
        scope.Step();
        Assert.False(scope.Meta.IsStartingLevel);
        Assert.Equal("context", scope.Meta.UIContextGameScreen);

        // Once the first start is done, the next one goes through, and the answer handler is gone meanwhile.
        FakeLevel.Answer("stray");
        Assert.Equal("context", scope.Meta.UIContextGameScreen);
        // AnswerAtOnce is still false, so this start adds a second request and is left pending.
        scope.Meta.StartCurrentLevel(isIgnoreLivesCheck: false);
        Assert.Equal([1, 1], level.Requests);
    }

    [Fact]
    public void A_restart_without_a_context_keeps_the_one_before()
    {
        using var scope = new MetaAppScope();
        using var level = new FakeLevel();
        scope.Meta.Setup();
        scope.Meta.StartCurrentLevel(false);
        scope.Step();

        // The restart flow registers the handler only while it waits; the handler itself is what is tested here.
        scope.Meta.Handle(new MessageGameLevelRestartCompleted { UIContextGameScreen = null });
        // A null context does not overwrite the stored one, but the restart still counts as
        // completed.
        Assert.Equal("context", scope.Meta.UIContextGameScreen);
        Assert.True(scope.Meta.IsGameLevelRestartCompleted);
        scope.Meta.Handle(new MessageGameLevelRestartCompleted { UIContextGameScreen = "new" });
        Assert.Equal("new", scope.Meta.UIContextGameScreen);
    }

    [Fact]
    public void Focus_changes_reach_the_bus_in_order()
    {
        using var scope = new MetaAppScope();
        var seen = new List<bool>();
        // Held in a variable so that the same delegate can be unregistered; the static bus would
        // otherwise keep it for later tests.
        Action<MessageAppOnApplicationFocus> onFocus = m => seen.Add(m.HasFocus);
        MessageManager<MessageAppOnApplicationFocus>.Register(onFocus);
        try
        {
            scope.Runtime.SetFocus(false);
            scope.Runtime.SetFocus(true);
        }
        finally { MessageManager<MessageAppOnApplicationFocus>.UnRegister(onFocus); }
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void The_open_popups_tracker_subscribes_once_the_screen_framework_exists()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var tracker = ServiceLocator.Resolve<UIOpenedPopupsService>();
        var ui = UIPlaceholderPanels.Create(initScreenId: "");
        ui.OpenPopup(UIPanelIds.MessagePopup); // before the tracker's next frame: not seen
        Assert.False(tracker.IsAnyPopupOpened);
        // The tracker looks for the screen framework on a frame, so openings are recorded from
        // this step on.
        scope.Step();

        ui.OpenPopup(UIPanelIds.SettingsPopup);
        ui.OpenPopup(UIPanelIds.SettingsPopup);
        ui.OpenPopup(UIPanelIds.LoadingPopup);
        // Opening SettingsPopup twice gives one entry, so the names are unique and in order of
        // first opening, and a single close removes each.
        Assert.Equal([UIPanelIds.SettingsPopup, UIPanelIds.LoadingPopup], tracker.OpenedPopupNames);
        ui.ClosePopup(UIPanelIds.SettingsPopup);
        ui.ClosePopup(UIPanelIds.LoadingPopup);
        // MessagePopup was not closed here, yet the tracker reports nothing open, because it knows
        // only the openings it heard.
        Assert.False(tracker.IsAnyPopupOpened);
    }
}
