/*
 * Starts the meta game's services at launch and takes them down at shutdown. Registration creates
 * each service, hands it the earlier ones it depends on through Load, and then puts it in the
 * service locator; the lose-on-exit service alone stays out of the locator. Services with an
 * unload step are kept in fields so that shutdown can reach them, while the others live on in the
 * locator and are removed by type. Shutdown begins with the save system and then goes largely in
 * start order, not in reverse. A new service therefore needs a place after its dependencies in the
 * first method and a matching line in the second.
 */
using Common;
using Common.ServiceLocator;
using Engine.Diagnostics;
using Platform.Store;
using Game.Store;
using VazezeZezureduv.Ads;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.Coins;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Lose;
using VazezeZezureduv.LuckySpin;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.PiggyBank;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Roulette;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Skipits;
using VazezeZezureduv.Store;
using VazezeZezureduv.WinStreak;

namespace VazezeZezureduv.App;

/// <summary>
/// Creates, loads and registers the meta game's plain services in a fixed order, the save system
/// first: a service is loaded before it is registered, so its load can resolve every earlier one but
/// not itself. Each step writes one line of the start log ("Meta services: ...").
/// </summary>
public class PlainClassBootstrapEconomics : PlainClassBootstrap
{
    /// <summary>
    /// Shared by all log lines of this class, so the start and stop of the services can be filtered
    /// by one text.
    /// </summary>
    public const string LogPrefix = "Meta services: ";

    /// <summary>
    /// These fields are null until registration has run and again after shutdown; the unload steps
    /// use that null to tell whether there is anything to unload.
    /// </summary>
    private SaveLoadService? _saveLoadService;
    private ProgressLevelService? _progressLevelService;
    private CoinsService? _coinsService;
    private LivesService? _livesService;
    private BoostersService? _boostersService;
    private StoreService? _storeService;
    private ProgressFeaturesService? _progressFeaturesService;
    private MetaCurrencyService? _metaCurrencyService;
    private WinStreakService? _winStreakService;
    private LoseOnExitAppService? _loseOnExitAppService;
    private AdsMinDelayService? _adsMinDelayService;
    private BattlePassService? _battlePassService;
    private PiggyBankService? _piggyBankService;
    private SkipitsService? _skipitsService;
    private UIOpenedPopupsService? _uiOpenedPopupsService;

    // Held only so that their unload steps run at shutdown too; the other services they stand beside have none.
    private LeaderboardService? _leaderboardService;
    private ChainOfferStoreService? _chainOfferStoreService;

    /// <summary>The store back-end the store service buys through; none sells nothing.</summary>
    public IStoreBackEnd? StoreBackEnd { get; set; }

    /// <summary>The booster list the first boosters save version imports older keys by.</summary>
    public BoostersConfig? BoostersConfig { get; set; }

    /// <summary>
    /// Dependencies are passed as arguments, so a service can be moved no higher than the last one
    /// it takes. StoreBackEnd and BoostersConfig are read once in here and must be set before the
    /// call.
    /// </summary>
    protected override void DoRegisterPlainClassServices()
    {
        // The booster list comes from the property if it was set, otherwise from the economics
        // app's config, and is null when that app is not registered or has no config.
        _saveLoadService = new SaveLoadService(BoostersConfig ?? TryGetEconomicsConfig()?.BoostersConfig);
        _saveLoadService.Load();
        Registered(_saveLoadService, "loaded");
        var save = _saveLoadService;

        // A local is enough for a service without an unload step; shutdown removes it by its type.
        var banner = new BannerAdsService();
        banner.Load(save);
        Registered(banner, "loaded");

        _progressLevelService = new ProgressLevelService();
        _progressLevelService.Load(save);
        Registered(_progressLevelService, "loaded");
        // A non-null local for the many Load calls below, where the nullable field would need a
        // check or a null-forgiving mark.
        var progress = _progressLevelService;

        // Takes the progress service, and the lives service further down takes this one, which
        // fixes its place between the two.
        var analytics = new AnalyticsWrapperService();
        analytics.Load(progress);
        Registered(analytics, "loaded");

        // The interface type matters: Registered infers its type from the variable, so the clock
        // is registered as IDateTimeService. With var it would be registered as
        // DateTimeServiceLocal, and the unregister call for the interface would not match it.
        IDateTimeService clock = new DateTimeServiceLocal();
        Registered(clock, "no load");

        _coinsService = new CoinsService();
        _coinsService.Load(save);
        Registered(_coinsService, "loaded");

        _livesService = new LivesService();
        // The argument order differs from the neighbours here: clock first and save last.
        _livesService.Load(clock, analytics, save);
        Registered(_livesService, "loaded");

        _boostersService = new BoostersService();
        _boostersService.Load(save, progress);
        Registered(_boostersService, "loaded");

        // The back-end is set in the initializer so that it is already there when Load runs; it
        // may be null.
        _storeService = new StoreService { BackEnd = StoreBackEnd };
        _storeService.Load(clock, save, progress);
        Registered(_storeService, "loaded");

        _progressFeaturesService = new ProgressFeaturesService();
        _progressFeaturesService.Load(save);
        Registered(_progressFeaturesService, "loaded");

        _metaCurrencyService = new MetaCurrencyService();
        _metaCurrencyService.Load(save);
        Registered(_metaCurrencyService, "loaded");

        _winStreakService = new WinStreakService();
        _winStreakService.Load(save, clock, progress);
        Registered(_winStreakService, "loaded");

        // Nothing resolves the lose-on-exit service; it only listens on the bus.
        _loseOnExitAppService = new LoseOnExitAppService();
        // Loaded like the others, but logged by hand, because Registered would also add it to the
        // locator.
        _loseOnExitAppService.Load();
        Log.Info($"{LogPrefix}{nameof(LoseOnExitAppService)} created, loaded, not registered");

        _adsMinDelayService = new AdsMinDelayService();
        _adsMinDelayService.Load(save);
        Registered(_adsMinDelayService, "loaded");

        _battlePassService = new BattlePassService();
        _battlePassService.Load(save, clock, progress);
        Registered(_battlePassService, "loaded");

        _piggyBankService = new PiggyBankService();
        _piggyBankService.Load(save, clock, progress);
        Registered(_piggyBankService, "loaded");

        var luckySpin = new LuckySpinService();
        luckySpin.Load(save, clock, progress);
        Registered(luckySpin, "loaded");

        var roulette = new RouletteService();
        roulette.Load(save, progress);
        Registered(roulette, "loaded");

        var profile = new PlayerProfileService();
        profile.Load(save);
        Registered(profile, "loaded");

        _leaderboardService = new LeaderboardService();
        // Needs the profile service, so the profile has to be created and loaded above it.
        _leaderboardService.Load(save, progress, profile, clock);
        Registered(_leaderboardService, "loaded");

        var dailyReward = new DailyRewardService();
        dailyReward.Load(save, clock, progress);
        Registered(dailyReward, "loaded");

        _chainOfferStoreService = new ChainOfferStoreService();
        _chainOfferStoreService.Load(save, clock, progress);
        Registered(_chainOfferStoreService, "loaded");

        _skipitsService = new SkipitsService();
        _skipitsService.Load(save, progress);
        Registered(_skipitsService, "loaded");

        _uiOpenedPopupsService = new UIOpenedPopupsService();
        // Takes no other service, so its place at the end is not forced by its arguments.
        _uiOpenedPopupsService.Load();
        Registered(_uiOpenedPopupsService, "loaded");
    }

    /// <summary>
    /// Undoes the registration type by type. The unregister calls are made even for services whose
    /// field is null, while an unload step runs just for those actually held, so the log shows
    /// which were really unloaded after this first one.
    /// </summary>
    protected override void DoUnRegisterPlainClassServices()
    {
        // The save system unloads first: it flushes what is pending, and no unload step below writes a saved value.
        if (_saveLoadService is not null)
        {
            _saveLoadService.UnLoad();
            _saveLoadService = null;
        }
        UnRegistered<SaveLoadService>(unloaded: true);
        // These three have no unload step, hence the flag false: their log lines say unregistered
        // without unloaded.
        UnRegistered<BannerAdsService>(unloaded: false);
        UnRegistered<AnalyticsWrapperService>(unloaded: false);
        UnRegistered<IDateTimeService>(unloaded: false);

        // From here on the save system is already out of the locator, so an unload step added to
        // one of these services must not try to resolve it.
        Unload(ref _progressLevelService, s => s.UnLoad());
        Unload(ref _coinsService, s => s.UnLoad());
        Unload(ref _livesService, s => s.UnLoad());
        Unload(ref _boostersService, s => s.UnLoad());
        Unload(ref _storeService, s => s.UnLoad());
        Unload(ref _progressFeaturesService, s => s.UnLoad());
        Unload(ref _metaCurrencyService, s => s.UnLoad());
        Unload(ref _winStreakService, s => s.UnLoad());

        // Handled outside the Unload helper because that would also unregister a service that was
        // never registered.
        if (_loseOnExitAppService is not null)
        {
            _loseOnExitAppService.UnLoad();
            _loseOnExitAppService = null;
            Log.Info($"{LogPrefix}{nameof(LoseOnExitAppService)} unloaded");
        }

        Unload(ref _adsMinDelayService, s => s.UnLoad());
        Unload(ref _battlePassService, s => s.UnLoad());
        Unload(ref _piggyBankService, s => s.UnLoad());

        // Locals of the registration method with no field to clear, so removing them from the
        // locator is all there is to do.
        UnRegistered<LuckySpinService>(unloaded: false);
        UnRegistered<RouletteService>(unloaded: false);
        UnRegistered<PlayerProfileService>(unloaded: false);
        // The leaderboard has an unload step of its own; leaving it out would keep its subscriptions alive.
        if (_leaderboardService is not null)
        {
            _leaderboardService.UnLoad();
            _leaderboardService = null;
            UnRegistered<LeaderboardService>(unloaded: true);
        }
        else UnRegistered<LeaderboardService>(unloaded: false);
        UnRegistered<DailyRewardService>(unloaded: false);
        // Its unload stops the timer to the next chain, which would otherwise still fire after shutdown.
        Unload(ref _chainOfferStoreService, s => s.UnLoad());

        Unload(ref _skipitsService, s => s.UnLoad());
        Unload(ref _uiOpenedPopupsService, s => s.UnLoad());
    }

    /// <summary>
    /// Asks the locator first and resolves second, so a start without the economics app gives null
    /// here instead of a failed resolve.
    /// </summary>
    private static EconomicsConfig? TryGetEconomicsConfig() =>
        ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig : null;

    /// <summary>
    /// The service is registered under T, the compile-time type of the argument, not its runtime
    /// type. The line is written after the registration, so it stands for a finished step, for
    /// example "Meta services: CoinsService created, loaded, registered".
    /// </summary>
    private static void Registered<T>(T service, string load) where T : class, IService
    {
        ServiceLocator.Register(service);
        Log.Info($"{LogPrefix}{typeof(T).Name} created, {load}, registered");
    }

    /// <summary>
    /// Clears the field before running the unload step, so a second call, or one after a failed
    /// step, finds null and does not unload again. The step runs while the service is still
    /// registered. A held CoinsService logs "CoinsService unloaded, unregistered"; with a null
    /// field it is just "CoinsService unregistered".
    /// </summary>
    private static void Unload<T>(ref T? service, Action<T> unload) where T : class, IService
    {
        var held = service;
        service = null;
        if (held is not null) unload(held);
        UnRegistered<T>(unloaded: held is not null);
    }

    /// <summary>
    /// T must be the type used at registration, since the locator is asked by type alone. The flag
    /// changes nothing but the wording of the log line.
    /// </summary>
    private static void UnRegistered<T>(bool unloaded) where T : class, IService
    {
        ServiceLocator.UnRegister<T>();
        Log.Info($"{LogPrefix}{typeof(T).Name} {(unloaded ? "unloaded, " : "")}unregistered");
    }
}
