/*
 * Connects the local provider to each kind of analytics report. LocalAnalyticsInstaller creates
 * these adapters and hands each the same provider. Most add nothing to their base class; the level
 * adapter sets event names and adds the level to the data, and the remote-config adapter writes
 * user properties directly to the provider.
 */
using VantorixSDK.Module.Analytics.Health;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Overrides;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.Remote;
using VantorixSDK.Module.Analytics.User;

namespace VantorixSDK.Module.Analytics.Local;

// The local provider's adapters take the bases as they are; only the level events need names.

internal sealed class LocalAnalyticsGame(IAnalyticsGameService service, IAnalytics analytics)
    : AbstractAnalyticsGame(service, analytics, AnalyticsOverridableModule.None)
{
    protected override string LevelStartEventName => "level_start";
    protected override string LevelCompleteEventName => "level_complete";
    protected override string LevelFailEventName => "level_fail";
    protected override bool IsSendFailedLevelEventsEnabled => true;

    // A tester reading the log needs to know which level an event is about; the caller's map stays as it was.
    public override void NotifyLevelStart(int level, string levelId, Dictionary<string, object>? data) =>
        base.NotifyLevelStart(level, levelId, WithLevel(level, levelId, data));

    /// <summary>
    /// Adds the level for won and lost levels alike. NotifyLevelContinue is not overridden, so a
    /// continue gets no level keys from this class.
    /// </summary>
    public override void NotifyLevelCompleted(int level, string levelId, bool completed, Dictionary<string, object>? data) =>
        base.NotifyLevelCompleted(level, levelId, completed, WithLevel(level, levelId, data));

    /// <summary>
    /// Copies the map first, then sets both keys, so the adapter's values replace the caller's.
    /// Level 3, id "forest" and data { moves: 12, level_number: 9 } give { moves: 12, level_number:
    /// 3, level_id: "forest" }; null data gives just the two level keys.
    /// </summary>
    private static Dictionary<string, object> WithLevel(int level, string levelId, Dictionary<string, object>? data) =>
        new(data ?? new Dictionary<string, object>()) { ["level_number"] = level, ["level_id"] = levelId };
}

internal sealed class LocalAnalyticsInAppPurchases(IAnalytics analytics) : AbstractAnalyticsInAppPurchases(analytics);

/// <summary>
/// The counter-based ad adapters also need the game service, which is why the installer adds none
/// of them without it.
/// </summary>
internal sealed class LocalAnalyticsInterAds(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationInterAdsWithCounters(game, analytics);

internal sealed class LocalAnalyticsRewardedAds(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationRewardedAdsWithCounters(game, analytics);

internal sealed class LocalAnalyticsBannerAds(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationBannerAdsWithCounters(game, analytics);

internal sealed class LocalAnalyticsAdMediations(IAnalytics analytics) : AbstractAnalyticsAdMediations(analytics);

internal sealed class LocalUserAnalytics(IAnalytics analytics) : AbstractUserAnalytics(analytics);

internal sealed class LocalRemoteConfigAnalytics(IAnalytics analytics) : AbstractRemoteConfigAnalytics(analytics)
{
    /// <summary>
    /// Replaces the base behaviour and sends no event.
    /// </summary>
    public override void SetAbProperties(string remoteServiceAbbreviation, Dictionary<string, string>? properties)
    {
        // Provider is null until LocalAnalyticsService.Initialize creates it, so properties set
        // before that are not kept. Null or empty properties leave the provider's existing ones
        // untouched.
        if (properties is { Count: > 0 } && Analytics is LocalAnalyticsService { Provider: { } provider })
            provider.SetUserProperties(remoteServiceAbbreviation, properties);
    }
}

internal sealed class LocalApplicationHealthAnalytics(IAnalytics analytics) : AbstractApplicationHealthAnalytics(analytics);
