/*
 * Plays the whole start-up, from loading the entry scene to the running meta app, with a scripted
 * SDK gateway and a fake level host. Register supplies builders for the "Entry" and "Main" scenes,
 * a test loads one or both, and the runtime is then stepped frame by frame until the entry point
 * is gone or a set number of frames has passed. Results are read from the log lines, the
 * pre-loading screen and what the level host was asked for. The constructor puts a store and a
 * gateway into static places that Dispose fills again, so each test has to be disposed before the
 * next one starts.
 */
using System.Collections;
using Common.Message;
using Common.ServiceLocator;
using Common.VantorixSDKWrapper;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Gameplay.Events;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Audio;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Notifications;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.StartUp;

namespace Game.Tests.Meta;

public class StartUpTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>A gateway whose consent and SDK start the test gives when it wants.</summary>
    private sealed class Gateway : IVantorixWrapperEntity
    {
        /// <summary>
        /// Consent and Started are true from the outset, so start-up passes both waits unless a
        /// test holds one back.
        /// </summary>
        public bool Consent = true;
        public bool Started = true;
        public int Starts;
        public bool IsInitialized => Started;
        public bool IsAllGdprAccepted => Consent;
        public string? RewardPlacement => null;
        public string? InterstitialPlacement => null;
        /// <summary>
        /// An iterator: Starts goes up when the routine is first advanced, not when the method is
        /// called. It then waits a frame at a time until Started is true, and ends without waiting
        /// if it already is.
        /// </summary>
        public IEnumerator InitializeEnumerator()
        {
            Starts++;
            while (!Started) yield return null;
        }
        /// <summary>
        /// From here on the members are inert: handlers are dropped, no ad is available and no
        /// consent form is offered, which leaves consent and the SDK start as the only inputs from
        /// the gateway.
        /// </summary>
        public void SubscribeOnAdLoaded(Action<AdType> handler) { }
        public void UnSubscribeOnAdLoaded(Action<AdType> handler) { }
        public void SubscribeOnAdClosed(Action<AdType> handler) { }
        public void UnSubscribeOnAdClosed(Action<AdType> handler) { }
        public void SubscribeOnAdShowFailed(Action<AdType> handler) { }
        public void UnSubscribeOnAdShowFailed(Action<AdType> handler) { }
        public void SubscribeOnRewardedVideoAdRewarded(Action handler) { }
        public void UnSubscribeOnRewardedVideoAdRewarded(Action handler) { }
        public bool IsAdAvailable(AdType adType, string placement) => false;
        public void ShowInterstitialVideo(string placement) { }
        public void ShowRewardVideo(string placement) { }
        public void DisplayBanner(string placement) { }
        public void HideBanner() { }
        public bool IsConsentFormAvailable => false;
        public void ShowUpdateConsentForm() { }
        public void ShowPrivacyPolicy() { }
        public void ShowTermsOfUse() { }
    }

    /// <summary>The level host's side of start-up: loads asked through the event hub finish a few frames later.</summary>
    private sealed class FakeLevelHost : Behaviour
    {
        /// <summary>
        /// Holds indices counted from 0, as raised by GameEvent.LevelLoad, while Requests holds
        /// level numbers counted from 1: saved level 3 gives a load event of 2.
        /// </summary>
        public readonly List<int> LoadEvents = [];
        public readonly List<int> Requests = [];
        private readonly Action<MessageRequestGameLevelLoad> _onRequest;

        /// <summary>
        /// The handler is kept in a field so that OnDestroy unregisters the same delegate that
        /// OnCreate registered. A request is answered within the call, whereas a load event is
        /// answered some frames later.
        /// </summary>
        public FakeLevelHost() => _onRequest = m =>
        {
            Requests.Add(m.LevelNumber);
            this.DispatchMessage(new MessageGameLevelLoadCompleted());
        };

        protected override void OnCreate()
        {
            // GameEvent is static, so without the matching removal in OnDestroy a destroyed host
            // would go on receiving the loads of later tests.
            GameEvent.LevelLoad += OnLoad;
            this.RegisterHandler(_onRequest);
        }

        protected override void OnDestroy()
        {
            GameEvent.LevelLoad -= OnLoad;
            this.UnRegisterHandler(_onRequest);
        }

        private void OnLoad(int index)
        {
            LoadEvents.Add(index);
            StartRoutine(Finish(index));
        }

        private static IEnumerator Finish(int index)
        {
            // The gap makes start-up really wait for LevelLoaded; an answer within the same call
            // would not show whether it does.
            yield return Wait.Frames(3);
            GameEvent.LevelLoaded?.Invoke(index);
        }
    }

    /// <summary>
    /// Static and lazy: the sound bank is built on first use and then shared by the tests of this
    /// class.
    /// </summary>
    private static readonly Lazy<AudioModuleConfig> Sounds = new(GameSoundBank.Create);

    private readonly MemoryPreferenceStore _store = new();
    private readonly Gateway _gateway = new();
    private readonly IVantorixWrapperEntity _previous;
    private readonly MemoryLogSink _logs = new();
    private readonly Runtime _runtime;
    /// <summary>
    /// Null until the "Main" scene is built; _meta also stays null when a test registers that scene
    /// without the meta app.
    /// </summary>
    private FakeLevelHost? _host;
    private EconomicsApp? _meta;
    private int _mainScreens;
    /// <summary>
    /// -1 means that the main scene has not been built, since 0 could be a real frame number.
    /// </summary>
    private int _mainBuiltFrame = -1;

    public StartUpTests()
    {
        PreferenceStorage.Store = _store;
        // Install hands back the gateway that was there before, which Dispose needs to restore it.
        _previous = VantorixWrapper.Install(_gateway);
        _runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 5, 4, 8, 0, 0)) });
    }

    public void Dispose()
    {
        // The runtime goes first, while this test's store and gateway are still in place, so that
        // whatever its objects do on the way out does not reach the ones put back afterwards.
        _runtime.Dispose();
        VantorixWrapper.Install(_previous);
        _logs.Dispose();
        PreferenceStorage.Store = new MemoryPreferenceStore();
    }

    /// <summary>
    /// Searched for on each use. It is null before the entry scene is built and again once the
    /// scene is gone, so null means "finished" only after start-up has begun.
    /// </summary>
    private YomziEntryPoint? Entry => SceneObject.FindFirstOfType<YomziEntryPoint>();

    /// <summary>
    /// The builders run when their scene is loaded, not here. limits changes the entry point right
    /// after it is built, notifications does the same for the service inside the new meta app, and
    /// withMetaApp: false leaves the main scene with the level host alone.
    /// </summary>
    private void Register(Action<NotificationsService>? notifications = null, bool withMetaApp = true, Action<YomziEntryPoint>? limits = null)
    {
        _runtime.Scenes.Register("Entry", _ =>
        {
            var entry = EntrySceneBuilder.Build("Entry", "Main");
            limits?.Invoke(entry);
        });
        _runtime.Scenes.Register("Main", _ =>
        {
            _mainBuiltFrame = Time.FrameCount;
            _host = new SceneObject("Level").AddComponent<FakeLevelHost>();
            if (!withMetaApp) return;
            _meta = MetaAppBuilder.Build(new EconomicsConfig(), Sounds.Value);
            _meta.EventMainScreenEntered += () => _mainScreens++;
            if (notifications is not null) notifications(_meta.App!.GetComponentInChildren<NotificationsService>()!);
        });
    }

    /// <summary>
    /// Writes the record by hand in its stored form, so it has to be called before the scenes load
    /// and the services read it.
    /// </summary>
    private void SaveLevel(int level) =>
        _store.SetString(SaveDataKey.SaveDataProgressLevel, "{\"SaveKey\":\"SaveDataProgressLevel\",\"Version\":\"1.0\",\"LevelNumber\":{\"Value\":" + level + "}}");

    /// <summary>
    /// Keeps the start-up lines in the order they were logged, so comparing the whole list checks
    /// order, gaps and repeats at once.
    /// </summary>
    private IEnumerable<string> Steps => _logs.Entries.Select(e => e.Message)
        .Where(m => m.StartsWith(YomziEntryPoint.LogPrefix, StringComparison.Ordinal));

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Start_up_runs_in_order_and_starts_the_meta_app_once_the_first_level_is_loaded(int savedLevel, bool mainScreen)
    {
        SaveLevel(savedLevel);
        Register();
        _runtime.Scenes.LoadAsync("Entry").Forget();
        // The second condition matters because Entry is also null before its scene is built. 2000
        // frames, about 33 s of game time, are the limit.
        Assert.True(_runtime.RunUntil(() => Entry is null && _meta is not null, 2000, Frame));

        Assert.Equal(1, _gateway.Starts);
        Assert.Equal([savedLevel - 1], _host!.LoadEvents);
        Assert.Equal("Main", _runtime.Scenes.ActiveScene.Name);
        Assert.Null(_runtime.Scenes.GetSceneByName("Entry"));
        Assert.Equal(mainScreen ? 1 : 0, _mainScreens);
        // With level 1 or 2 reached, the player goes straight into a level, so it is requested.
        // From level 3 the main screen opens and nothing is requested yet.
        Assert.Equal(mainScreen ? [] : [savedLevel], _host.Requests);
        Assert.Equal(
        [
            "Start-up: the SDK starts", "Start-up: the SDK is ready", "Start-up: loading the scene \"Main\"", "Start-up: setting the meta app up",
            "Start-up: notification permission", $"Start-up: loading level {savedLevel}", "Start-up: starting the meta app",
            .. mainScreen ? (string[])["Start-up: the main screen is open"] : [],
        ], Steps);
        // Set up once: the save system is created a single time.
        Assert.Single(_logs.Entries, e => e.Message == "Meta services: SaveLoadService created, loaded, registered");
        Assert.DoesNotContain(_logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_bar_waits_for_consent_rests_at_the_first_mark_until_the_sdk_has_started_then_fills()
    {
        _gateway.Consent = false;
        _gateway.Started = false;
        Register();
        _runtime.Scenes.LoadAsync("Entry").Forget();
        // Two seconds pass without consent and the bar must not move at all.
        _runtime.Run(120, Frame);
        var screen = Entry!.preLoadingScreen!;
        Assert.Equal(0f, screen.Value);

        _gateway.Consent = true;
        _runtime.Run(60, Frame); // one second: still on its way
        Assert.InRange(screen.Value, 0.3f, 0.69f);
        _runtime.Run(60, Frame);
        Assert.Equal(UIPreLoadingScreen.FirstPartValue, screen.Value, 3);
        // Two more seconds at the mark show that the bar really rests there and is not just
        // passing through.
        _runtime.Run(120, Frame);
        Assert.Equal(UIPreLoadingScreen.FirstPartValue, screen.Value, 3);
        Assert.Null(_meta); // the main scene waits for the SDK

        _gateway.Started = true;
        // Half a second after the SDK has started the bar is between the mark and full, so it
        // moves on gradually instead of jumping to the end.
        _runtime.Run(30, Frame);
        Assert.InRange(screen.Value, 0.75f, 0.95f);
        Assert.True(_runtime.RunUntil(() => Entry is null, 200, Frame));
        Assert.Equal(1f, screen.Value, 3);
    }

    [Fact]
    public void A_failing_notification_set_up_does_not_hold_the_start_up()
    {
        Register(n => n.AskPermission = _ => throw new InvalidOperationException("no permission service"));
        _runtime.Scenes.LoadAsync("Entry").Forget();
        // One frame lets the entry scene be built. Without it Entry would still be null and
        // RunUntil would stop before start-up had begun.
        _runtime.Run(1, Frame);
        Assert.True(_runtime.RunUntil(() => Entry is null, 2000, Frame));

        Assert.Contains(_logs.Of(LogLevel.Error), e => e.Message.Contains("no permission service"));

        Assert.False(ServiceLocator.Resolve<NotificationsService>().IsNotificationsAllowed);
        // Level 1 is still asked for, so the failure costs the permission and not the start.
        Assert.Equal([1], _host!.Requests);
    }

    [Fact]
    public void A_notification_set_up_that_never_answers_is_left_after_its_limit_with_a_message()
    {
        // The task is never completed, so only the limit of 1 s can end this wait.
        Register(n => n.AskPermission = _ => new TaskCompletionSource<bool>().Task, limits: e => e.notificationsLimitSec = 1f);
        _runtime.Scenes.LoadAsync("Entry").Forget();
        _runtime.Run(1, Frame);
        // The label is fetched now because Entry is null once start-up has finished, while its
        // text is checked after that.
        var message = Entry!.preLoadingScreen!._messageText!;

        Assert.True(_runtime.RunUntil(() => Entry is null, 2000, Frame));
        Assert.Single(_logs.Of(LogLevel.Error), e => e.Message.Contains("the notification set-up has not finished after 1 s"));
        Assert.Contains("notification set-up", message.Text);
        Assert.Equal([1], _host!.Requests);
    }

    [Fact]
    public void A_meta_app_that_never_registers_is_reported_while_start_up_keeps_waiting()
    {
        Register(withMetaApp: false, limits: e => e.metaAppLimitSec = 1f);
        _runtime.Scenes.LoadAsync("Entry").Forget();
        // 120 frames are two seconds, well past the limit of 1 s. Asking for a single error also
        // shows that it is not repeated on each further frame.
        _runtime.Run(120, Frame);

        Assert.NotNull(Entry);
        Assert.Single(_logs.Of(LogLevel.Error), e => e.Message.Contains("the meta app's registration has not finished after 1 s; still waiting"));
        Assert.True(Entry!.preLoadingScreen!._messageText!.SceneObject.ActiveSelf);
        // No level load is raised before the meta app is there, since its saved progress decides
        // which level to load.
        Assert.Empty(_host!.LoadEvents);
    }

    [Fact]
    public void With_the_main_scene_already_loaded_the_entry_scene_is_unloaded_instead()
    {
        Register();
        _runtime.Scenes.LoadAsync("Main").Forget();
        _runtime.Scenes.LoadAsync("Entry", LoadSceneMode.Additive).Forget();
        // Entry is null at the very start too, so the wait also asks for the one level request
        // that comes near the end of start-up.
        Assert.True(_runtime.RunUntil(() => Entry is null && _host?.Requests.Count == 1, 2000, Frame));

        Assert.Contains("Start-up: unloading the scene \"Entry\"", Steps);
        Assert.Equal("Main", _runtime.Scenes.ActiveScene.Name);
        Assert.Null(_runtime.Scenes.GetSceneByName("Entry"));
    }

    // A frame that builds the main scene and sets the meta app up as well holds the pre-loading bar still
    // for both; the set-up waits for the frame after the build.
    [Fact]
    public void The_meta_app_is_set_up_in_a_later_frame_than_the_main_scene_is_built()
    {
        SaveLevel(3);
        Register();
        var setUpFrame = -1;
        // Added before the scene loads so that the line cannot be missed; using removes the sink
        // even when an assertion fails.
        using var frames = new FrameOfLine("Start-up: setting the meta app up", f => setUpFrame = f);
        _runtime.Scenes.LoadAsync("Entry").Forget();
        Assert.True(_runtime.RunUntil(() => Entry is null && _meta is not null, 2000, Frame));

        // Both frames start at -1, so an event that never happened fails this check as well.
        Assert.True(_mainBuiltFrame >= 0 && setUpFrame > _mainBuiltFrame, $"built in frame {_mainBuiltFrame}, set up in frame {setUpFrame}");
    }

    /// <summary>
    /// Calls back with the current frame number at the moment a line with exactly this text is
    /// logged. It adds itself to the static Log when constructed, so it has to be disposed or it
    /// would go on listening during other tests.
    /// </summary>
    private sealed class FrameOfLine : ILogSink, IDisposable
    {
        private readonly string _line;
        private readonly Action<int> _seen;

        public FrameOfLine(string line, Action<int> seen)
        {
            _line = line;
            _seen = seen;
            Log.AddSink(this);
        }

        public void Write(in LogEntry entry)
        {
            if (entry.Message == _line) _seen(Time.FrameCount);
        }

        public void Dispose() => Log.RemoveSink(this);
    }
}
