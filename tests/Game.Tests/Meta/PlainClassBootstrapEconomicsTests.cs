/*
 * Pins the order in which the economics bootstrap starts and stops its services, by comparing its
 * log lines with two fixed lists. Setup writes the start lines; destroying the bootstrap's scene
 * object and stepping once writes the shutdown lines to the same log. The service locator is also
 * queried before and after, so the log is not the sole evidence. A second test calls Setup twice
 * to show that the services are loaded once.
 */
using Common;
using Common.ServiceLocator;
using Engine.Core;
using VazezeZezureduv.App;
using VazezeZezureduv.Lose;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Meta;

public class PlainClassBootstrapEconomicsTests
{
    /// <summary>
    /// Lines are compared whole and in sequence, so adding, moving or renaming a service means
    /// editing this list. Two entries differ from the rest: the date-time service has no load step,
    /// and the lose-on-exit service is loaded without being registered.
    /// </summary>
    private static readonly string[] LoadOrder =
    [
        "SaveLoadService created, loaded, registered",
        "BannerAdsService created, loaded, registered",
        "ProgressLevelService created, loaded, registered",
        "AnalyticsWrapperService created, loaded, registered",
        "IDateTimeService created, no load, registered",
        "CoinsService created, loaded, registered",
        "LivesService created, loaded, registered",
        "BoostersService created, loaded, registered",
        "StoreService created, loaded, registered",
        "ProgressFeaturesService created, loaded, registered",
        "MetaCurrencyService created, loaded, registered",
        "WinStreakService created, loaded, registered",
        "LoseOnExitAppService created, loaded, not registered",
        "AdsMinDelayService created, loaded, registered",
        "BattlePassService created, loaded, registered",
        "PiggyBankService created, loaded, registered",
        "LuckySpinService created, loaded, registered",
        "RouletteService created, loaded, registered",
        "PlayerProfileService created, loaded, registered",
        "LeaderboardService created, loaded, registered",
        "DailyRewardService created, loaded, registered",
        "ChainOfferStoreService created, loaded, registered",
        "SkipitsService created, loaded, registered",
        "UIOpenedPopupsService created, loaded, registered",
    ];

    /// <summary>
    /// Shutdown is neither the load order nor its reverse: analytics and date-time go before
    /// ProgressLevelService, though that one loads ahead of both. Services listed as just
    /// "unregistered" have no unload step, while the lose-on-exit service is unloaded with nothing
    /// to unregister.
    /// </summary>
    private static readonly string[] UnloadOrder =
    [
        "SaveLoadService unloaded, unregistered",
        "BannerAdsService unregistered",
        "AnalyticsWrapperService unregistered",
        "IDateTimeService unregistered",
        "ProgressLevelService unloaded, unregistered",
        "CoinsService unloaded, unregistered",
        "LivesService unloaded, unregistered",
        "BoostersService unloaded, unregistered",
        "StoreService unloaded, unregistered",
        "ProgressFeaturesService unloaded, unregistered",
        "MetaCurrencyService unloaded, unregistered",
        "WinStreakService unloaded, unregistered",
        "LoseOnExitAppService unloaded",
        "AdsMinDelayService unloaded, unregistered",
        "BattlePassService unloaded, unregistered",
        "PiggyBankService unloaded, unregistered",
        "LuckySpinService unregistered",
        "RouletteService unregistered",
        "PlayerProfileService unregistered",
        "LeaderboardService unloaded, unregistered",
        "DailyRewardService unregistered",
        "ChainOfferStoreService unloaded, unregistered",
        "SkipitsService unloaded, unregistered",
        "UIOpenedPopupsService unloaded, unregistered",
    ];

    [Fact]
    public void The_start_log_lists_the_services_in_load_order_and_the_shutdown_in_unload_order()
    {
        using var scope = new MetaAppScope();
        // Creating the scope alone must leave the save service unregistered; Setup is what
        // registers it.
        Assert.False(ServiceLocator.IsRegistered<SaveLoadService>());

        scope.Meta.Setup();
        Assert.Equal(LoadOrder, scope.Lines(PlainClassBootstrapEconomics.LogPrefix));
        Assert.True(ServiceLocator.IsRegistered<UIOpenedPopupsService>());

        // Counted before the destroy, so that skipping this many lines below leaves the shutdown
        // part.
        var loaded = scope.Lines(PlainClassBootstrapEconomics.LogPrefix).Count();
        SceneObject.Destroy(scope.Meta.SceneObject);
        scope.Step();

        Assert.Equal(UnloadOrder, scope.Lines(PlainClassBootstrapEconomics.LogPrefix).Skip(loaded));
        // These two registrations do not appear in the logged lists, so they are checked here
        // directly.
        Assert.False(ServiceLocator.IsRegistered<EconomicsApp>());
        Assert.False(ServiceLocator.IsRegistered<IAppService>());
        Assert.False(ServiceLocator.IsRegistered<UIOpenedPopupsService>());
    }

    [Fact]
    public void Setup_loads_the_services_once()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        scope.Meta.Setup();

        Assert.Single(scope.Lines(PlainClassBootstrapEconomics.LogPrefix), l => l.StartsWith("SaveLoadService created", StringComparison.Ordinal));
        // The repeated call is reported as one error and loads nothing again.
        Assert.Single(scope.Logs.Of(Engine.Diagnostics.LogLevel.Error));
    }
}
