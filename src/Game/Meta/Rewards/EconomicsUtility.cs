/*
 * Pays coins, infinite lives, skip tickets or boosters into the service that owns them, then sends
 * an analytics event with the amount held and the amount gained. Services are looked up on each
 * call, so they must be registered before a reward is granted. Amounts are not checked for being
 * positive, except that booster counts from a list are raised to at least 0.
 */
using Common.ServiceLocator;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Skipits;

namespace VazezeZezureduv.Rewards;

/// <summary>Grants one kind of reward: changes the owning service first, then reports the earn with the current level.</summary>
public static class EconomicsUtility
{
    public static void EarnCoins(int coins, string analyticsPlacement)
    {
        ServiceLocator.Resolve<CoinsService>().AddCoins(coins, out var before);
        Analytics.EarnVirtualCurrency(AnalyticsValueKey.Coins, analyticsPlacement, before, coins, false);
    }

    public static void EarnLivesInfinity(int durationInSec, string analyticsPlacement)
    {
        var lives = ServiceLocator.Resolve<LivesService>();
        lives.LivesTimer.TryApplyInfinity(durationInSec);
        // A stretch of time has no item count, so the fixed infinity number is reported as the
        // gain in place of the seconds.
        Analytics.EarnVirtualCurrency(AnalyticsValueKey.Lives, analyticsPlacement, lives.Lives, AnalyticsValueKey.InfinityAsNumber, false);
    }

    public static void EarnSkipits(int skipits, string analyticsPlacement)
    {
        ServiceLocator.Resolve<SkipitsService>().AddSkipits(skipits, out var before);
        Analytics.EarnVirtualCurrency(AnalyticsValueKey.Skipits, analyticsPlacement, before, skipits, false);
    }

    public static void EarnBoosters(List<BoosterCountConfig> boosters, string analyticsPlacement)
    {
        // An empty list ends here, before any lookup, so rewards without boosters do not need the
        // boosters service.
        if (boosters.Count == 0) return;
        var boostersService = ServiceLocator.Resolve<BoostersService>();
        var analytics = Analytics;
        // A negative count becomes 0 before the cast; a plain cast would turn -1 into 4294967295.
        foreach (var entry in boosters)
            EarnBooster(boostersService, analytics, entry.BoosterId, (uint)Math.Max(entry.Count, 0), analyticsPlacement);
    }

    public static void EarnBooster(BoostersService boostersService, AnalyticsWrapperService analyticsService, string boosterId, uint boosterCount, string analyticsPlacement)
    {
        boostersService.AddBooster(boosterId, boosterCount, out var countBeforeAdd);
        // Only the report is capped to the int range: 3000000000 is sent as 2147483647, while the
        // service got the full count.
        analyticsService.EarnVirtualCurrency(AnalyticsValueKey.GetBoostValue(boosterId), analyticsPlacement, (int)Math.Min(countBeforeAdd, int.MaxValue), (int)Math.Min(boosterCount, int.MaxValue), false);
    }

    private static AnalyticsWrapperService Analytics => ServiceLocator.Resolve<AnalyticsWrapperService>();
}
