/*
 * Builds an offers controller with the runtime, save service and level progress it depends on,
 * over a manual clock and preferences kept in memory. The constructor installs the preference
 * store and then calls Start; Restart is Stop followed by Start, so clock, store and config
 * outlive it while the runtime, services and controller are built anew. Tests move time with
 * Advance or Step and read the outcome from Data and Expired. The preference store is a static
 * setting, so Dispose replaces it with an empty one.
 */
using Engine.Core;
using Engine.Persistence;
using Platform.Store;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Store;

namespace Game.Tests.Store;

/// <summary>An offers controller on a hand-set clock and an in-memory save, restartable on the same save.</summary>
internal sealed class OffersRig : IDisposable
{
    public const string DailyA = "app.offer.daily_1";
    public const string DailyB = "app.offer.daily_2";
    public const string Permanent = "app.offer.permanent_1";
    public const string Lose = "app.offer.lose_1";
    public const string EnterLevel = "app.offer.enter_level_1";

    public OffersRig(DateTime localStart, StoreConfig? config = null)
    {
        // SpecifyKind changes only the label, not the hour: a start of 09:00 stays 09:00 in
        // whatever time zone the machine runs.
        Clock = new ManualClock(DateTime.SpecifyKind(localStart, DateTimeKind.Utc));
        // Has to come before Start, which loads the save from the store installed here.
        PreferenceStorage.Store = Prefs;
        Config = config ?? DefaultConfig();
        Start();
    }

    public ManualClock Clock { get; }
    public MemoryPreferenceStore Prefs { get; } = new();
    public StoreConfig Config { get; }
    public Runtime Runtime { get; private set; } = null!;
    public SaveLoadService Save { get; private set; } = null!;
    public ProgressLevelService Progress { get; private set; } = null!;
    public OffersController Offers { get; private set; } = null!;
    /// <summary>
    /// Looked up on each read, so after a Restart it gives the model of the new save service; a
    /// reference kept from before belongs to the unloaded one.
    /// </summary>
    public SaveDataOffers Data => Save.GetSaveModel<SaveModelOffers>()!.Data;
    /// <summary>
    /// Clock times of daily expiries as HH:mm:ss. Restart does not clear it, so entries from
    /// several runs add up.
    /// </summary>
    public List<string> Expired { get; } = [];

    public static StoreConfig DefaultConfig()
    {
        var config = new StoreConfig();
        config.OffersConfigMainDaily._productList = [Product(DailyA, 1000), Product(DailyB, 2000)];
        config.OffersConfigMainDaily._offersPool = Pool(DailyA, DailyB);
        config.OffersConfigMainPermanent._productList = [Product(Permanent, 500)];
        config.OffersConfigMainPermanent._offersPool = Pool(Permanent);
        config.OffersConfigLoseHasLives._productList = [Product(Lose, 300)];
        config.OffersConfigLoseHasLives._offersPool = Pool(Lose);
        config.OffersConfigLoseNoLives._offersPool = Pool(Lose);
        config.OffersConfigEnterLevel._productList = [Product(EnterLevel, 200)];
        config.OffersConfigEnterLevel._poolByBoosterIdList = [new() { BoosterId = new() { BoosterId = "magnet" }, Pool = Pool(EnterLevel) }];
        return config;
    }

    public static StoreProductConfig Product(string id, int coins) => new()
    {
        ProductId = id, ProductType = StoreProductKind.Consumable, DefaultPriceString = "$0.99", _rewardConfig = new RewardConfig(coins, 0, null, 0),
    };

    public static OffersIdPoolWrapper Pool(params string[] ids) =>
        new() { _defaultOffersIdPool = ids.Select(id => new OffersIdPoolWrapper.ProductIdWrapper { ProductId = id }).ToList() };

    public DateTime Now => Clock.Now;

    /// <summary>Advances the clock and steps frames, so the daily expiry poll sees the new time.</summary>
    public void Advance(TimeSpan by)
    {
        Clock.Advance(by);
        Runtime.Run(2, 1f / 60f);
    }

    /// <summary>
    /// Rounds up to whole frames, so 0.51 seconds runs 31 of them.
    /// </summary>
    public void Step(float seconds) => Runtime.Run((int)MathF.Ceiling(seconds * 60f), 1f / 60f);

    /// <summary>Tears the controller down and builds it again on the same save, as a new run does.</summary>
    public void Restart()
    {
        Stop();
        Start();
    }

    public void Dispose()
    {
        Stop();
        PreferenceStorage.Store = new MemoryPreferenceStore();
    }

    /// <summary>
    /// The order follows the dependencies: the save is loaded before progress and the offers model
    /// are taken from it, and the config is set up before the controller receives it. The expiry
    /// handler is attached last, so an expiry raised during Initialize would not be listed.
    /// </summary>
    private void Start()
    {
        Runtime = new Runtime(new RuntimeOptions { Clock = Clock });
        Save = new SaveLoadService();
        Save.Load();
        Progress = new ProgressLevelService();
        Progress.Load(Save);
        Config.Setup();
        Offers = new OffersController();
        Offers.Initialize(Config, new DateTimeServiceLocal(Clock), Save.GetSaveModel<SaveModelOffers>()!, Progress);
        Offers.OffersMainDaily.EventExpireTimerCompleted += () => Expired.Add(Clock.Now.ToString("HH:mm:ss"));
    }

    /// <summary>
    /// Undoes Start from the top down: the controller closes while its save and runtime still
    /// exist.
    /// </summary>
    private void Stop()
    {
        Offers.DeInitialize();
        Save.UnLoad();
        Runtime.Dispose();
    }
}
