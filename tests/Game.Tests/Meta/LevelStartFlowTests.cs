/*
 * Checks how a level start passes through the loading screen, and which content that screen shows
 * for the screen before it. The nested Level plays the game's side: it records load requests,
 * screen changes and the final "done" message in one list, and answers a request at once or leaves
 * that to the test. Start tests set up a MetaAppScope, create the UI, attach a Level and then
 * compare the list. The last test needs no app and feeds contexts straight to the loading screen
 * view.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Game.Tests.Store;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Loading;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Meta;

public class LevelStartFlowTests
{
    private sealed class Level : IDisposable
    {
        /// <summary>
        /// Both delegates are kept in fields because Dispose must unregister the same instances
        /// that were registered.
        /// </summary>
        private readonly Action<MessageRequestGameLevelLoad> _onRequest;
        private readonly Action<MessageCompletedActivitiesEnterGameLevel> _onDone;
        public readonly List<string> Seen = [];
        /// <summary>
        /// While true, the load completes inside its own request; set it to false to hold the
        /// loading screen until Answer is called.
        /// </summary>
        public bool AnswerAtOnce = true;

        public Level(Modules.UI.UI ui)
        {
            ui.OnScreenChanged += id => Seen.Add(id);
            _onRequest = m =>
            {
                // Recorded before the answer, so "load 1" precedes the screen change that the
                // answer causes.
                Seen.Add("load " + m.LevelNumber);
                if (AnswerAtOnce) Answer("context");
            };
            _onDone = _ => Seen.Add("done");
            MessageManager<MessageRequestGameLevelLoad>.Register(_onRequest);
            MessageManager<MessageCompletedActivitiesEnterGameLevel>.Register(_onDone);
        }

        public static void Answer(object? context) => new object().DispatchMessage(new MessageGameLevelLoadCompleted { UIContextGameScreen = context });

        public void Dispose()
        {
            MessageManager<MessageRequestGameLevelLoad>.UnRegister(_onRequest);
            MessageManager<MessageCompletedActivitiesEnterGameLevel>.UnRegister(_onDone);
        }
    }

    /// <summary>
    /// Call it after Setup, since it resolves services. Events sent before this call do not reach
    /// the returned sender.
    /// </summary>
    private static RecordingAnalyticsSender Recorder()
    {
        var sender = new RecordingAnalyticsSender();
        ServiceLocator.Resolve<AnalyticsWrapperService>().Load(ServiceLocator.Resolve<ProgressLevelService>(), sender);
        return sender;
    }

    /// <summary>
    /// Looks at the first entry for the given screen and asks that its whole content is active; an
    /// entry with an empty list would pass too.
    /// </summary>
    private static bool Shown(Modules.UI.UI ui, string previousScreen) =>
        ui._screens.Single(s => s.Id == UIPanelIds.LoadingScreen).GetComponent<UILoadingScreen>()!
            ._contentByScreenList.First(e => e._previousScreenName == previousScreen)._contentList.All(o => o.ActiveSelf);

    [Fact]
    public void A_first_start_below_the_threshold_goes_through_the_loading_screen_into_the_level_at_once()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var ui = MetaUIBuilder.Create();
        using var level = new Level(ui);
        var sender = Recorder();

        // No step follows, so anything put off to a later frame would be missing from the list
        // below.
        scope.Meta.StartApp();

        // The level answered inside its request: everything happened within the call.
        Assert.Equal([UIPanelIds.LoadingScreen, "load 1", UIPanelIds.GameScreen, "done"], level.Seen);
        // The empty name is the entry used when no screen came before.
        Assert.True(Shown(ui, ""));
        Assert.Equal(UIPanelIds.GameScreen, ui.CurrentScreenId);
        Assert.Equal("context", scope.Meta.UIContextGameScreen);
        var (sink, name, properties) = Assert.Single(sender.Events);
        Assert.Equal(("level", "start"), (sink, name));
        Assert.Equal(new Dictionary<string, object> { ["level_number"] = 1, ["level_id"] = "id_level_1" }, properties);
    }

    [Fact]
    public void The_loading_screen_stays_until_the_level_answers_and_a_second_start_meanwhile_is_ignored()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var ui = MetaUIBuilder.Create();
        using var level = new Level(ui);
        // A complete first start puts the game screen up, so the next loading screen has it as the
        // previous one.
        scope.Meta.StartCurrentLevel(isIgnoreLivesCheck: true);
        level.Seen.Clear();
        level.AnswerAtOnce = false;

        scope.Meta.StartCurrentLevel(isIgnoreLivesCheck: false);
        // Comes while the first load is unanswered and must add nothing: the list below holds a
        // single loading screen and a single "load 1".
        scope.Meta.StartCurrentLevel(isIgnoreLivesCheck: false);
        scope.Step(3);
        Assert.Equal([UIPanelIds.LoadingScreen, "load 1"], level.Seen);
        Assert.Equal(UIPanelIds.LoadingScreen, ui.CurrentScreenId);
        Assert.True(Shown(ui, UIPanelIds.GameScreen));
        Assert.False(Shown(ui, UIPanelIds.MainScreen));

        Level.Answer("second");
        scope.Step();
        Assert.Equal([UIPanelIds.LoadingScreen, "load 1", UIPanelIds.GameScreen, "done"], level.Seen);
        Assert.Equal("second", scope.Meta.UIContextGameScreen);
    }

    [Fact]
    public void The_loading_screen_shows_what_is_listed_for_the_screen_before_it()
    {
        using var runtime = new Runtime();
        SceneObject Obj(string name) => new(name);
        var city = Obj("city");
        var stars = Obj("stars");
        var shared = Obj("shared");
        var view = new SceneObject("Loading").AddComponent<UILoadingScreen>();
        // WinScreen is listed twice and two objects belong to several entries, so the view has to
        // join matching entries and not let a later non-matching one switch shared content off.
        view._contentByScreenList =
        [
            new() { _previousScreenName = "MainScreen", _contentList = [city, shared] },
            new() { _previousScreenName = "WinScreen", _contentList = [stars] },
            new() { _previousScreenName = "GameScreen", _contentList = [shared] },
            new() { _previousScreenName = "WinScreen", _contentList = [city] },
        ];
        // Names follow the order of this array, not the order of activation, so the expected
        // strings are stable.
        string Active() => string.Join(",", new[] { city, stars, shared }.Where(o => o.ActiveSelf).Select(o => o.Name));

        view.SetData(new UILoadingScreen.UIContext { PreviousScreenName = "MainScreen" });
        Assert.Equal("city,shared", Active());
        // Moving from MainScreen to GameScreen must switch city off while shared stays on.
        view.SetData(new UILoadingScreen.UIContext { PreviousScreenName = "GameScreen" });
        Assert.Equal("shared", Active());
        view.SetData(new UILoadingScreen.UIContext { PreviousScreenName = "WinScreen" });
        // Stars come from the second entry and city from the fourth.
        Assert.Equal("city,stars", Active());
        view.SetData(new UILoadingScreen.UIContext { PreviousScreenName = "StoreScreen" });
        Assert.Equal("", Active());
        // An object of another type must neither throw nor switch content on.
        view.SetData("not a context");
        Assert.Equal("", Active());
    }
}
