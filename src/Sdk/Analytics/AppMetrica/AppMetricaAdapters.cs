/*
 * Adapts level, ad, purchase and deep-link events to AppMetrica. Level and ad adapters let their
 * base classes build and send the event, then call ForceSendEvents so that it doesn't wait in a
 * queue. The ad adapters report only show attempts and impressions and silence the rest, though
 * closing an ad still moves their counters. Purchases are filtered by a mask, and deep links are
 * forwarded from one source only.
 */
using System.Globalization;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.DeepLink;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Overrides;
using VantorixSDK.Module.Analytics.Purchases;
using E = VantorixSDK.Module.Analytics.AppMetrica.AppMetricaConstants.EventName;
using P = VantorixSDK.Module.Analytics.AppMetrica.AppMetricaConstants.ParameterName;

namespace VantorixSDK.Module.Analytics.AppMetrica;

// The second analytics service's adapters: its own level names, and flushes at the moments that matter for revenue.

internal sealed class AppMetricaAnalyticsGame(IAnalyticsGameService service, IAnalytics analytics)
    : AbstractAnalyticsGame(service, analytics, AnalyticsOverridableModule.AppMetrica)
{
    protected override bool IsSendFailedLevelEventsEnabled => true;
    protected override string LevelStartEventName => E.LevelStart;
    protected override string LevelCompleteEventName => E.LevelFinish;
    protected override string LevelFailEventName => E.LevelFail;

    /// <summary>
    /// Replaces the caller's data with a new map that includes level number and id before the base
    /// class sends it. The flush comes last so that it covers this event.
    /// </summary>
    public override void NotifyLevelStart(int level, string levelId, Dictionary<string, object>? data)
    {
        base.NotifyLevelStart(level, levelId, Properties(level, levelId, data));
        AppMetricaUtility.ForceSendEvents();
    }

    public override void NotifyLevelCompleted(int level, string levelId, bool completed, Dictionary<string, object>? data)
    {
        base.NotifyLevelCompleted(level, levelId, completed, Properties(level, levelId, data));
        AppMetricaUtility.ForceSendEvents();
    }

    /// <summary>
    /// Sends directly instead of through the base class, and makes no ForceSendEvents call of its
    /// own, unlike start and completion.
    /// </summary>
    public override void NotifyLevelContinue(int level, string levelId, Dictionary<string, object>? data) =>
        Analytics.SendEvent(E.LevelContinue, Properties(level, levelId, data), true);

    /// <summary>
    /// Builds a new map, so the caller's dictionary isn't changed. Level 7 with a blank id gets "7"
    /// as its id, written in the invariant culture so that the text doesn't depend on the device
    /// language.
    /// </summary>
    private static Dictionary<string, object> Properties(int level, string levelId, Dictionary<string, object>? data)
    {
        var map = new Dictionary<string, object>
        {
            [P.LevelNumber] = level,
            [P.LevelId] = string.IsNullOrWhiteSpace(levelId) ? level.ToString(CultureInfo.InvariantCulture) : levelId,
        };
        // The level number and id are already in the map, so they win over caller entries with the
        // same key; such an entry is logged as an error and left out.
        if (data is null) return map;
        foreach (var (key, value) in data)
            if (!map.TryAdd(key, value)) Vantorix.Logger.LogError("AppMetricaAnalyticsGame already contain key " + key);
        return map;
    }
}

/// <summary>
/// Interstitial adapter that sends only show attempts and impressions. The events it doesn't want
/// are overridden with empty bodies, because the base class would otherwise handle them.
/// </summary>
internal sealed class AppMetricaAnalyticsMediationInterAds(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationInterAdsWithCounters(game, analytics)
{
    public override void SendAdTryShow(IMediationAdActionParams p)
    {
        base.SendAdTryShow(p);
        AppMetricaUtility.ForceSendEvents();
    }

    public override void SendAdImpressionReceived(IMediationAdActionParams p)
    {
        base.SendAdImpressionReceived(p);
        AppMetricaUtility.ForceSendEvents();
    }

    /// <summary>
    /// Doesn't call the base class, so only the counters move: with Number 3 and Retry 2, a close
    /// leaves Number 4 and Retry 0.
    /// </summary>
    public override void SendAdClosed(IMediationAdActionParams p)
    {
        Retry = 0;
        Number++;
    }

    /// <summary>
    /// Empty on purpose: removing one of these overrides hands that event back to the base class.
    /// </summary>
    public override void SendAdRequested(IMediationAdActionParams p) { }
    public override void SendAdLoaded(IMediationAdActionParams p) { }
    public override void SendAdLoadFailed(IMediationAdActionParams p) { }
    public override void SendAdShow(IMediationAdActionParams p) { }
    public override void SendAdShowFailed(IMediationAdActionParams p) { }
    public override void SendAdNeeded(IMediationAdActionParams p) { }
    public override void SendAdClicked(IMediationAdActionParams p) { }
    public override void SendAdFullyWatched(IMediationAdActionParams p) { }
}

/// <summary>
/// Rewarded counterpart of the interstitial adapter, with the same choice of events. It has its own
/// instance and so its own counters, and takes its event names from the rewarded base class.
/// </summary>
internal sealed class AppMetricaAnalyticsMediationRewardedAds(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationRewardedAdsWithCounters(game, analytics)
{
    public override void SendAdTryShow(IMediationAdActionParams p)
    {
        base.SendAdTryShow(p);
        AppMetricaUtility.ForceSendEvents();
    }

    /// <summary>
    /// The flush follows the base call so that the impression just recorded is part of what gets
    /// sent.
    /// </summary>
    public override void SendAdImpressionReceived(IMediationAdActionParams p)
    {
        base.SendAdImpressionReceived(p);
        AppMetricaUtility.ForceSendEvents();
    }

    /// <summary>
    /// Counter step only, as for interstitials: the retry count starts over and the ad number goes
    /// up by one for the next ad.
    /// </summary>
    public override void SendAdClosed(IMediationAdActionParams p)
    {
        Retry = 0;
        Number++;
    }

    public override void SendAdRequested(IMediationAdActionParams p) { }
    public override void SendAdLoaded(IMediationAdActionParams p) { }
    public override void SendAdLoadFailed(IMediationAdActionParams p) { }
    public override void SendAdShow(IMediationAdActionParams p) { }
    public override void SendAdShowFailed(IMediationAdActionParams p) { }
    public override void SendAdNeeded(IMediationAdActionParams p) { }
    public override void SendAdClicked(IMediationAdActionParams p) { }
    /// <summary>
    /// A full watch sends nothing here, even though the rewarded base class has a name for it; the
    /// running total is kept by AnalyticsMediationAdsService.
    /// </summary>
    public override void SendAdFullyWatched(IMediationAdActionParams p) { }
}

/// <summary>Purchases under the service's own names, as far as the settings' mask lets them through; store and offer views send nothing.</summary>
public sealed class AppMetricaPurchasesAnalytics : AbstractAnalyticsInAppPurchases
{
    /// <summary>
    /// Passes the service's own purchase names to the base class and sets the filter during
    /// construction, so the mask is in place before a purchase can be logged.
    /// </summary>
    public AppMetricaPurchasesAnalytics(IAnalytics analytics, PurchaseEventsMask mask) : base(analytics, new AppMetricaPurchasesAnalyticsConstants()) => SetFilter(mask);

    public override void LogStoreShow() { }

    public override void LogOfferShow(string offerType, string offerName, string productName) { }
}

/// <summary>
/// Forwards received deep links as an analytics event, depending on which service reported them.
/// </summary>
internal sealed class AppMetricaDeeplinkAnalytics(IAnalytics analytics) : AbstractDeepLinkAnalytics
{
    public override void SendDeepLinkReceived(string serviceName, Dictionary<string, object>? deepLink)
    {
        // The comparison ignores case, so "AppsFlyer" passes, while another name or null is
        // dropped without a log line. The link data is handed on as received and may be null.
        if (string.Equals(serviceName, "appsflyer", StringComparison.OrdinalIgnoreCase)) analytics.SendEvent(E.DeepLinkReceived, deepLink, false);
    }
}
