using Common;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Loading;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.App;

/// <summary>
/// The meta app: owns the app-service host, registers itself as a service and listens to the level's
/// results. Start-up sets it up once and then starts it; from there on it drives the flows between levels.
/// It runs the level start and the main-screen entry itself; the level end, the pause and exits, the
/// lose popup, the booster requests and the adverts are flows of their own behind its members.
/// </summary>
public partial class EconomicsApp : Behaviour, IService,
    IMessageHandler<MessageGameLevelWin>,
    IMessageHandler<MessageGameLevelLose>,
    IMessageHandler<MessageUseBoosterResponse>,
    IMessageHandler<MessageBoosterIsAvailableOnLevel>,
    IMessageHandler<MessageGameLevelPause>,
    IMessageHandler<MessageGameLevelLoadCompleted>,
    IMessageHandler<MessageGameLevelRestartCompleted>
{
    public const string BannerPlacementGameplay = "gameplay";
    public const float DifficultLevelPopupDelayInSec = 2.1f;

    private Common.App? _app;
    private UILocalizationConfig _localizationConfig = new();
    private EconomicsConfig _economicsConfig = new();
    private readonly MetaAppServices _services = new();
    private readonly AdvertsFlow _adverts;
    private readonly LevelEndFlow _levelEnd;
    private readonly LevelPauseFlow _pause;
    private readonly LoseFlow _lose;
    private readonly BoosterRequestsFlow _boosters;
    private bool _isSetUp;
    private bool _isStartingLevel;
    private bool _isGameLevelLoadCompleted;
    private bool _isEnterLevelOfferPopupClosed;
    private object? _cachedUIContextGameScreen;

    /// <summary>The host of the app services; set before the object becomes active.</summary>
    public Common.App? App
    {
        get => _app;
        set => _app = value;
    }

    public UILocalizationConfig LocalizationConfig
    {
        get => _localizationConfig;
        set => _localizationConfig = value;
    }

    /// <summary>The store's result texts.</summary>
    public VazezeZezureduv.Store.UIStoreConfig UIStoreConfig { get; set; } = new();

    public EconomicsConfig EconomicsConfig
    {
        get => _economicsConfig;
        set => _economicsConfig = value;
    }

    /// <summary>The game-screen context the level handed over with its last load or restart.</summary>
    public object? UIContextGameScreen => _cachedUIContextGameScreen;

    /// <summary>Whether a level start is on its way; a second one is refused meanwhile.</summary>
    public bool IsStartingLevel => _isStartingLevel;

    internal AnalyticsWrapperService? CachedAnalyticsService => _services.Analytics;
    internal int LoseCountPerLevelSession => _lose.LoseCountPerLevelSession;
    internal bool IsSettingsPopupClosed => _pause.IsSettingsPopupClosed;
    internal bool IsEnterLevelOfferPopupClosed => _isEnterLevelOfferPopupClosed;
    internal bool IsGameLevelRestartCompleted => _pause.IsGameLevelRestartCompleted;

    // The flows come with the component, so they answer from the first message on, set up or not;
    // the services they use are looked up as they run.
    public EconomicsApp()
    {
        _adverts = new AdvertsFlow(this, _services);
        _levelEnd = new LevelEndFlow(this, _services, _adverts);
        _pause = new LevelPauseFlow(this, _services, _adverts);
        _lose = new LoseFlow(this, _services, _adverts, _levelEnd);
        _boosters = new BoosterRequestsFlow(this, _services, _adverts);
    }

    protected override void OnCreate()
    {
        RequireApp().Load();
        ServiceLocator.Register(this);
        this.RegisterHandler<MessageGameLevelWin>();
        this.RegisterHandler<MessageGameLevelLose>();
        this.RegisterHandler<MessageUseBoosterResponse>();
        this.RegisterHandler<MessageBoosterIsAvailableOnLevel>();
        this.RegisterHandler<MessageGameLevelPause>();
    }

    protected override void OnDestroy()
    {
        this.UnRegisterHandler<MessageGameLevelWin>();
        this.UnRegisterHandler<MessageGameLevelLose>();
        this.UnRegisterHandler<MessageUseBoosterResponse>();
        this.UnRegisterHandler<MessageBoosterIsAvailableOnLevel>();
        this.UnRegisterHandler<MessageGameLevelPause>();
        ServiceLocator.UnRegister<EconomicsApp>();
        // The save system unloads first of all the services; anything still unsaved is written before.
        this.DispatchMessage(new MessageAppQuitting());
        RequireApp().UnLoad();
    }

    protected override void OnFocusChanged(bool focused) =>
        this.DispatchMessage(new MessageAppOnApplicationFocus { HasFocus = focused });

    /// <summary>Loads every app service; start-up calls it once, and a second call is refused with an error.</summary>
    public void Setup()
    {
        if (_isSetUp)
        {
            Log.Error($"{nameof(EconomicsApp)}.{nameof(Setup)} was called again; the services are loaded once.", this);
            return;
        }
        _isSetUp = true;
        RequireApp().Setup();
        if (ServiceLocator.IsRegistered<AnalyticsWrapperService>())
            _services.Analytics = ServiceLocator.Resolve<AnalyticsWrapperService>();
        _levelEnd.PayEndScreenCoinsNotTaken();
    }

    /// <summary>After the first level has loaded: below the configured level go straight into it, else open the main screen.</summary>
    public void StartApp()
    {
        ReleaseStartUpGarbage();
        var levelNumber = ServiceLocator.Resolve<ProgressLevelService>().LevelNumber;
        if (levelNumber < _economicsConfig.ProgressLevelConfig.ShowMainScreenOnAppStartFromLeveNumber)
            AsyncTryStartCurrentLevel(isIgnoreLivesCheck: true).Forget();
        else
            AsyncEnterMainScreen(isPlayMusicMainMenu: true, isSkipMainOffer: false, funcBeforeActivities: null, isSkipAllActivities: false).Forget();
    }

    private static int _startUpGarbageReleased;

    // What the start-up leaves behind (parsed content, the level and the screens being built) would stay
    // committed all session: frames on the main screen allocate next to nothing, so no collection comes
    // by itself. One compacting collection, once a process, as the loading ends, returns it.
    private static void ReleaseStartUpGarbage()
    {
        if (Interlocked.Exchange(ref _startUpGarbageReleased, 1) != 0) return;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"Start-up garbage released in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms; {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB of managed heap committed.");
    }

    /// <summary>Starts opening the current level and returns at once.</summary>
    public void StartCurrentLevel(bool isIgnoreLivesCheck) => AsyncTryStartCurrentLevel(isIgnoreLivesCheck).Forget();


    /// <summary>
    /// The one way into a level: the lives check, the loading screen, the load, the game screen with
    /// the level's context, the start report, banner and music, then the start-up popups one after
    /// another. A start asked for while one runs is ignored.
    /// </summary>
    public async Task AsyncTryStartCurrentLevel(bool isIgnoreLivesCheck)
    {
        if (_isStartingLevel)
        {
            Log.Warning($"{nameof(EconomicsApp)}: a level start is already on its way; this one is ignored.", this);
            return;
        }
        _isStartingLevel = true;
        try
        {
            var lives = ServiceLocator.Resolve<LivesService>();
            if (!isIgnoreLivesCheck && !(await lives.AsyncCheckLives()).CanStartLevel) return;

            if (ServiceLocator.IsRegistered<AudioService>())
            {
                var audio = ServiceLocator.Resolve<AudioService>();
                audio.StopMusicMainMenu();
                audio.StopMusicGameplay();
            }
            var ui = Modules.UI.UI.Instance is { IsAlive: true } found ? found : null;
            var levelNumber = ServiceLocator.Resolve<ProgressLevelService>().LevelNumber;
            var previous = ui is null ? "" : CurrentScreenId(ui);
            Log.Info($"Level start: level {levelNumber} loading, coming from {(previous.Length == 0 ? "no screen" : previous)}.", this);
            ui?.OpenScreen(Modules.UI.UIPanelIds.LoadingScreen, new UILoadingScreen.UIContext { PreviousScreenName = previous });

            // The mark is cleared before the request, so a completion sent inside the request's own dispatch is kept.
            _cachedUIContextGameScreen = null;
            this.RegisterHandler<MessageGameLevelLoadCompleted>();
            try
            {
                _isGameLevelLoadCompleted = false;
                this.DispatchMessage(new MessageRequestGameLevelLoad { LevelNumber = levelNumber });
                if (!_isGameLevelLoadCompleted) await GameTask.WaitUntil(() => _isGameLevelLoadCompleted, DestroyCancellationToken);
            }
            finally
            {
                this.UnRegisterHandler<MessageGameLevelLoadCompleted>();
            }

            ui?.OpenScreen(Modules.UI.UIPanelIds.GameScreen, _cachedUIContextGameScreen);
            this.DispatchMessage(new MessageGameLevelSessionStarted());
            Log.Info($"Level start: level {levelNumber} on the game screen.", this);
            if (lives.CanRemoveLivesOnLevel()) _services.Analytics?.GameStartLevel();
            if (ServiceLocator.IsRegistered<BannerAdsService>()) ServiceLocator.Resolve<BannerAdsService>().ShowBanner(BannerPlacementGameplay);
            if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayMusicGameplay(1);

            await AsyncTryShowDifficultLevelPopup();
            await AsyncTryShowEnterLevelOffer();
            await AsyncTryShowUnlockedProgressFeature();
            await AsyncTryShowUnlockedBoosterOnLevelStart();
            this.DispatchMessage(new MessageCompletedActivitiesEnterGameLevel());
        }
        finally
        {
            _isStartingLevel = false;
        }
    }

    internal static string CurrentScreenId(Modules.UI.UI ui) => ui.Stack.Count > 0 ? ui.CurrentScreenId : "";

    // A level harder than regular is announced over the paused level until the popup has closed.
    // Without a screen framework that knows the popup nothing opens, and the step ends at once.
    private async Task AsyncTryShowDifficultLevelPopup()
    {
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        if (progress.ProgressLevelConfig.GetLevelDifficultyType(progress.LevelNumber) == LevelDifficultyType.Regular) return;
        if (Modules.UI.UI.Instance is not { } ui) return;
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        var closed = false;
        ui.OpenPopup(Modules.UI.UIPanelIds.DifficultLevelPopup,
            new UIDifficultyLevelPopup.UIContext { DelayToAutoCloseInSec = DifficultLevelPopupDelayInSec, ActionPopupClosed = () => closed = true });
        if (ui.IsPopupOpen(Modules.UI.UIPanelIds.DifficultLevelPopup))
            await GameTask.WaitUntil(() => closed, DestroyCancellationToken);
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
    }

    /// <summary>Flows subscribe it to the popup-closed event while they wait for one of these popups.</summary>
    public void OnPopupClosed(string popupName)
    {
        if (string.Equals(popupName, Modules.UI.UIPanelIds.SettingsPopup, StringComparison.Ordinal)) _pause.OnSettingsPopupClosed();
        else if (string.Equals(popupName, Modules.UI.UIPanelIds.EnterLevelOfferPopup, StringComparison.Ordinal)) _isEnterLevelOfferPopupClosed = true;
    }

    public void Handle(MessageGameLevelLoadCompleted message)
    {
        _cachedUIContextGameScreen = message.UIContextGameScreen;
        _isGameLevelLoadCompleted = true;
        _lose.ResetLoseCountPerLevelSession();
    }

    public void Handle(MessageGameLevelRestartCompleted message)
    {
        _pause.OnGameLevelRestartCompleted();
        if (message.UIContextGameScreen is not null) _cachedUIContextGameScreen = message.UIContextGameScreen;
        _lose.ResetLoseCountPerLevelSession();
    }

    // Every pause hides the banner and every resume asks for it again; the banner service decides whether one shows.
    public void Handle(MessageGameLevelPause message)
    {
        if (!ServiceLocator.IsRegistered<BannerAdsService>()) return;
        var banner = ServiceLocator.Resolve<BannerAdsService>();
        if (message.IsPaused) banner.HideBanner();
        else banner.ShowBanner(BannerPlacementGameplay);
    }

    private static T? Optional<T>() where T : class, IService => ServiceLocator.IsRegistered<T>() ? ServiceLocator.Resolve<T>() : null;

    private static Modules.UI.UI? UIInstance() => Modules.UI.UI.Instance is { IsAlive: true } found ? found : null;

    private Common.App RequireApp() =>
        _app ?? throw new InvalidOperationException($"{nameof(EconomicsApp)} on '{Name}' has no app-service host set.");
}
