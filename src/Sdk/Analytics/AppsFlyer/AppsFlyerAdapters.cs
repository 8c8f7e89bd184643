/*
 * Translates level, ad, purchase and cross-promotion calls into attribution events. The game
 * adapters mostly supply names and limits to their base class, and full-view milestones go out as
 * ordinary events through SendEvent. Ad revenue, purchases and cross-promotion impressions call
 * the provider's client directly instead, so each of them writes its own log line through the
 * provider's LogEvent.
 */
using Platform.Attribution;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Overrides;
using VantorixSDK.Module.Analytics.Purchases;
using C = VantorixSDK.Module.Analytics.AppsFlyer.AppsFlyerConstants;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>Level milestones: "af_level_achieved" with the level appended, at every fifth completed level up to 20.</summary>
internal sealed class AppsFlyerAnalyticsGame(IAnalyticsGameService service, IAnalytics analytics)
    : AbstractAnalyticsGame(service, analytics, AnalyticsOverridableModule.AppsFlyer)
{
    protected override bool IsSendFailedLevelEventsEnabled => false;
    /// <summary>
    /// Can stay empty for level starts, because NotifyLevelStart below is overridden to send
    /// nothing.
    /// </summary>
    protected override string LevelStartEventName => "";
    protected override string LevelCompleteEventName => C.LevelAchievedEventName;
    protected override string LevelFailEventName => "";
    protected override int NotifyEveryNEvent => 5;
    protected override int MaxNotifyLevel => C.MaxNotifyLevel;

    public override void NotifyLevelStart(int level, string levelId, Dictionary<string, object>? data) { }

    /// <summary>
    /// The level becomes part of the event name, so each milestone is an event of its own: level 10
    /// gives "af_level_achieved10". The completed flag plays no part in the name.
    /// </summary>
    protected override string GetLevelCompleteEventName(int level, bool completed) => C.LevelAchievedEventName + AppsFlyerAnalyticsService.Decimal(level);
}

/// <summary>Every completed level as "af_level_achieved" with the level in "af_level".</summary>
internal sealed class AppsFlyerAnalyticsGameNew(IAnalyticsGameService service, IAnalytics analytics)
    : AbstractAnalyticsGame(service, analytics, AnalyticsOverridableModule.None)
{
    protected override bool IgnoreLastNotifiedLevelCompleteValue => true;
    protected override bool IsSendFailedLevelEventsEnabled => false;
    protected override string LevelStartEventName => "";
    protected override string LevelCompleteEventName => C.LevelAchievedEventName;
    protected override string LevelFailEventName => "";

    public override void NotifyLevelStart(int level, string levelId, Dictionary<string, object>? data) { }

    /// <summary>
    /// Overridden as empty so that the base handling of a continued level does not run;
    /// AppsFlyerAnalyticsGame leaves this method to the base class.
    /// </summary>
    public override void NotifyLevelContinue(int level, string levelId, Dictionary<string, object>? data) { }

    public override void NotifyLevelCompleted(int level, string levelId, bool completed, Dictionary<string, object>? data)
    {
        // The caller's map is shared with every other adapter of the call: the level goes into a copy.
        var own = data is null ? [] : new Dictionary<string, object>(data);
        // Assigned through the indexer, so an entry already stored under this key is replaced,
        // where Add would throw.
        own[C.LevelParameterName] = level;
        base.NotifyLevelCompleted(level, levelId, completed, own);
    }
}

/// <summary>Full-view milestones of rewarded videos and interstitials, and every impression's revenue.</summary>
internal sealed class AppsFlyerAnalyticsMediationAds : AbstractAnalyticsMediationAds
{
    private readonly AppsFlyerAnalyticsService _provider;
    /// <summary>
    /// Both sets stay null when no override exists for this module; IsShouldNotify gets the set, or
    /// null, together with the usual limit.
    /// </summary>
    private readonly HashSet<int>? _rewardedEventsOverride;
    private readonly HashSet<int>? _interstitialEventsOverride;

    public AppsFlyerAnalyticsMediationAds(IAnalyticsMediationAdsService service, AppsFlyerAnalyticsService provider) : base(service, provider)
    {
        _provider = provider;
        if (GetConstantsOverride(AnalyticsOverridableModule.AppsFlyer) is { } overrides)
        {
            _rewardedEventsOverride = overrides.RewardedEventsOverrideHash;
            _interstitialEventsOverride = overrides.InterstitialEventsOverrideHash;
        }
    }

    /// <summary>
    /// The number comes from the ads service as it stands at the moment of the call; nothing is
    /// counted here. If a rewarded count of 5 passes IsShouldNotify, the event is RewardedEventName
    /// followed by 5, sent without properties and without forcing a flush.
    /// </summary>
    public override void SendAdFullyWatched(IMediationAdActionParams p)
    {
        switch (p.AdType)
        {
            case AdType.RewardedVideo:
            {
                var count = AnalyticsMediationAdsService.GetFullViewsCount(AdType.RewardedVideo);
                if (IsShouldNotify(count, C.MaxRewardedVideosCount, _rewardedEventsOverride))
                    analytics.SendEvent(C.RewardedEventName + AppsFlyerAnalyticsService.Decimal(count), null, false);
                break;
            }
            case AdType.Interstitial:
            {
                var count = AnalyticsMediationAdsService.GetFullViewsCount(AdType.Interstitial);
                if (IsShouldNotify(count, C.MaxInterstitialsCount, _interstitialEventsOverride))
                    analytics.SendEvent(C.InterstitialEventName + AppsFlyerAnalyticsService.Decimal(count), null, false);
                break;
            }
            default:
                // Only rewarded videos and interstitials have milestones; another type leaves a
                // warning and sends nothing.
                Vantorix.Logger.LogWarning(string.Format("{0}: Not supported AdType ({1})", nameof(AppsFlyerAnalyticsMediationAds), p.AdType));
                break;
        }
    }

    /// <summary>
    /// Reports the revenue of one impression, labelled as USD with no conversion here. A missing
    /// mediation name becomes empty text, which MediationCode logs as an error and maps to 13, so
    /// the revenue is still sent.
    /// </summary>
    public override void SendAdImpressionReceived(IMediationAdActionParams p)
    {
        var mediation = p.MediationName ?? "";
        var revenue = new AttributionAdRevenue(p.AdNetworkName ?? "", MediationCode(mediation), "USD", p.Revenue);
        // The invariant culture keeps the decimal point, so a revenue of 0.05 is not logged as
        // 0,05 on some systems.
        _provider.LogEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Revenue: Format: {0}, Mediation: {1}, AdNetwork: {2}, Revenue: {3}",
            p.AdTypeName, mediation, p.AdNetworkName, p.Revenue));
        _provider.Client.LogAdRevenue(revenue);
    }

    /// <summary>
    /// Turns the mediation name into the client's number. The match is exact, case included:
    /// "AppLovin" gives 3, while "applovin" falls to the default, logs an error and gives 13, the
    /// same number as "Desktop".
    /// </summary>
    internal static int MediationCode(string mediation)
    {
        switch (mediation)
        {
            case "IronSource": return 2;
            case "AppLovin": return 3;
            // The desktop's mediation stands where the editor's would.
            case "Editor" or "Desktop": return 13;
            default:
                Vantorix.Logger.LogError("Not supported mediation: " + mediation + ".");
                return 13;
        }
    }
}

/// <summary>Purchase revenue through the client's receipt validation, unless the purchase connector reports it.</summary>
internal sealed class AppsFlyerAnalyticsInAppPurchases(AppsFlyerAnalyticsService provider, IAppsFlyerListener? listener) : IAnalyticsInAppPurchases
{
    /// <summary>
    /// Only a successful purchase is reported to attribution; the interface requires the other
    /// steps, which stay empty.
    /// </summary>
    public void LogStoreShow() { }
    public void LogOfferShow(string offerType, string offerName, string productName) { }
    public void LogPurchaseInit(string placement, string productId, string productName, string currencyCode, string localizedPrice, string realPrice) { }
    public void LogPurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, string localizedPrice, string realPrice) { }

    public void LogPurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
        string localizedPrice, string realPrice, string receipt, bool isSandbox, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson)
    {
        // The connector reports the purchase itself, so sending it from here too would count the
        // revenue twice. Only a log line is left.
        if (provider.Settings.PurchaseConnectorEnabledAndroid)
        {
            provider.LogEvent("Event " + C.PurchaseEventName + " (productId: " + productId + ") is skipped due to AppsFlyer.PurchaseConnector being enabled");
            return;
        }
        // The listener is handed over only if it has a Component; otherwise the client gets null.
        provider.Client.ValidateAndSendInAppPurchase(googlePlayAppPublicKey, androidPurchaseSignature, androidPurchaseJson, localizedPrice, currencyCode, null,
            listener?.Component is null ? null : listener);
        provider.LogEvent(C.PurchaseEventName + " (productId: " + productId + ")");
    }
}

/// <summary>Records every cross-promotion impression with the client.</summary>
internal sealed class AppsFlyerAnalyticsCrossPromoAds(AppsFlyerAnalyticsService provider) : AbstractAnalyticsCrossPromoAds
{
    public override void SendAdImpressionReceived(ICrossPromoAdActionParams p)
    {
        base.SendAdImpressionReceived(p);
        // The campaign is left out of the map because the client call below takes it as an
        // argument of its own.
        var map = CrossPromoParameters.Build(p, provider.Settings.ProductName, withCampaign: false);
        provider.Client.RecordCrossPromoteImpression(p.PlatformAppId ?? "", p.CampaignName ?? "", map);
        // The log line needs its own map: the app id and the campaign are separate arguments of
        // the client call and would be missing from map. Entries from map are copied last and win
        // if a key is equal.
        var logged = new Dictionary<string, object> { [C.AppIdParameterName] = p.PlatformAppId ?? "", [C.CampaignParameterName] = p.CampaignName ?? "" };
        foreach (var (key, value) in map) logged[key] = value;
        provider.LogEvent(C.CrossPromotionImpressionEventName, logged);
    }
}

internal static class CrossPromoParameters
{
    /// <summary>
    /// Builds a new map on each call, so the caller may change it. The ad set, ad, ad id and site
    /// id keys are present even when their values are missing, with empty text in place of null;
    /// the campaign key appears only on request.
    /// </summary>
    public static Dictionary<string, string> Build(ICrossPromoAdActionParams p, string productName, bool withCampaign)
    {
        var map = new Dictionary<string, string>
        {
            [C.AdSetParameterName] = p.AdTypeName ?? "",
            [C.AdParameterName] = p.CreativeName ?? "",
            [C.AdIdParameterName] = p.CreativeId ?? "",
        };
        if (withCampaign) map[C.CampaignParameterName] = p.CampaignName ?? "";
        map[C.SiteIdParameterName] = productName ?? "";
        return map;
    }
}
