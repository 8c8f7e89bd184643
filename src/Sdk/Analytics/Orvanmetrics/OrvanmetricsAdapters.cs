/*
 * Turns SDK events about ads, levels, screens, start-up, consent, deep links and remote
 * configuration into what this analytics service receives. OrvanmetricsInstaller creates the
 * adapters and registers them with the SDK's sub-services, which then call the overrides.
 * Behaviour comes from the abstract bases unless overridden: an empty override keeps that event
 * from being sent, and the classes without a body accept the base as it is. Events built here go
 * out through the IAnalytics object given to the constructor, whose last argument is true for the
 * start-up and consent events and false for the others.
 */
using System.Globalization;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Utilities;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.DeepLink;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Health;
using VantorixSDK.Module.Analytics.Overrides;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.Remote;
using VantorixSDK.Module.Analytics.User;
using VantorixSDK.Privacy;
using E = VantorixSDK.Module.Analytics.Orvanmetrics.OrvanmetricsConstants.EventName;
using P = VantorixSDK.Module.Analytics.Orvanmetrics.OrvanmetricsConstants.ParameterName;

namespace VantorixSDK.Module.Analytics.Orvanmetrics;

// The publisher's analytics adapters: which SDK events reach the service, and in which shape.

internal sealed class OrvanmetricsAdMediations(IAnalytics analytics) : AbstractAnalyticsAdMediations(analytics)
{
    /// <summary>
    /// Empty on purpose of the override: the mediation's name and version are not reported to this
    /// service.
    /// </summary>
    public override void SendMediationInit(string mediationName, string version) { }
}

/// <summary>
/// Show, close and click send nothing. A load only updates the inherited counters: the retry count
/// returns to zero and the ad number rises by one, so the next banner is counted as a new ad.
/// </summary>
internal sealed class OrvanmetricsMediationBannerAds(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationBannerAdsWithCounters(game, analytics)
{
    public override void SendAdLoaded(IMediationAdActionParams p)
    {
        Retry = 0;
        Number++;
    }

    public override void SendAdShow(IMediationAdActionParams p) { }
    public override void SendAdClosed(IMediationAdActionParams p) { }
    public override void SendAdClicked(IMediationAdActionParams p) { }
}

/// <summary>
/// Here the counters move on when the ad closes, not when it loads as for banners, so Number keeps
/// its value through the whole showing.
/// </summary>
internal sealed class OrvanmetricsMediationInterAds(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationInterAdsWithCounters(game, analytics)
{
    public override void SendAdShow(IMediationAdActionParams p) { }
    public override void SendAdClicked(IMediationAdActionParams p) { }

    public override void SendAdClosed(IMediationAdActionParams p)
    {
        Retry = 0;
        Number++;
    }
}

internal sealed class OrvanmetricsMediationRewardedAds(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationRewardedAdsWithCounters(game, analytics)
{
    public override void SendAdShow(IMediationAdActionParams p) { }
    public override void SendAdFullyWatched(IMediationAdActionParams p) { }
    public override void SendAdClicked(IMediationAdActionParams p) { }
    public override void SendAdNeeded(IMediationAdActionParams p) { }

    /// <summary>
    /// Closing ends the cycle for a rewarded ad whether or not it was watched to the end;
    /// SendAdFullyWatched is empty and leaves the counters alone.
    /// </summary>
    public override void SendAdClosed(IMediationAdActionParams p)
    {
        Retry = 0;
        Number++;
    }
}

/// <summary>
/// These four overrides suppress click, show, close and visibility reports for cross-promo banners;
/// anything else follows the base class.
/// </summary>
internal sealed class OrvanmetricsCrossPromoBannerAds(IAnalytics analytics) : AbstractAnalyticsCrossPromoBannerAdsWithCounters(analytics)
{
    public override void SendAdClicked(ICrossPromoAdActionParams p) { }
    public override void SendAdShow(ICrossPromoAdActionParams p) { }
    public override void SendAdClosed(ICrossPromoAdActionParams p) { }
    public override void SendAdVisibilityChanged(ICrossPromoAdActionParams p, bool isVisible) { }
}

internal sealed class OrvanmetricsCrossPromoInGameAds(IAnalytics analytics) : AbstractAnalyticsCrossPromoInGameAdsWithCounters(analytics);

internal sealed class OrvanmetricsGame(IAnalyticsGameService service, IAnalytics analytics)
    : AbstractAnalyticsGame(service, analytics, AnalyticsOverridableModule.Orvanmetrics)
{
    /// <summary>
    /// These values configure the base class's level reporting: an interval of 1 and a ceiling of
    /// int.MaxValue put no practical limit on which levels qualify, and failed levels are enabled
    /// too. The module flag passed to the base constructor is the kind of key
    /// AnalyticsEventsOverrideSettings uses to look up replacement level lists.
    /// </summary>
    protected override bool IgnoreLastNotifiedLevelCompleteValue => true;
    protected override bool IsSendFailedLevelEventsEnabled => true;
    protected override int NotifyEveryNEvent => 1;
    protected override int MaxNotifyLevel => int.MaxValue;
    protected override string LevelStartEventName => E.LevelStart;
    protected override string LevelCompleteEventName => E.LevelFinish;
    protected override string LevelFailEventName => E.LevelFail;

    /// <summary>
    /// Adds the level number and id to the caller's data first, then leaves the decision to send to
    /// the base class.
    /// </summary>
    public override void NotifyLevelStart(int level, string levelId, Dictionary<string, object>? data) =>
        base.NotifyLevelStart(level, levelId, CreateLevelProperties(level, levelId, data));

    public override void NotifyLevelCompleted(int level, string levelId, bool completed, Dictionary<string, object>? data) =>
        base.NotifyLevelCompleted(level, levelId, completed, CreateLevelProperties(level, levelId, data));

    /// <summary>
    /// Sends directly instead of going through the base class, so the reporting settings above are
    /// not consulted here.
    /// </summary>
    public override void NotifyLevelContinue(int level, string levelId, Dictionary<string, object>? data) =>
        Analytics.SendEvent(E.LevelContinue, CreateLevelProperties(level, levelId, data), false);

    public override void SendScreenShow(string screenName, int? levelNumber, Dictionary<string, object>? data) =>
        SendScreen("screen_show", nameof(SendScreenShow), screenName, null, levelNumber, data);

    public override void SendScreenAction(string screenName, string screenActionName, int? levelNumber, Dictionary<string, object>? data) =>
        SendScreen("screen_action", nameof(SendScreenAction), screenName, screenActionName, levelNumber, data);

    private void SendScreen(string eventName, string operation, string screenName, string? action, int? levelNumber, Dictionary<string, object>? data)
    {
        // The "or" words belong to the pattern, so the null check applies to all three screen
        // names. The warning does not stop the event, which is still sent without a level number
        // of its own.
        if (levelNumber is null && screenName is "game" or "win" or "lose")
            Vantorix.Logger.LogWarning(operation + ": Please pass level argument for " + screenName + " screen!");
        var map = new Dictionary<string, object> { ["screen"] = screenName };
        if (action is not null) map["action"] = action;
        // The caller's data is added without overwriting, so "screen" and "action" keep the values
        // set above.
        GeneralUtility.Add(map, data, overwrite: false);
        // Written last through the indexer, so a given level number replaces one found in the
        // caller's data; when it is null, the data's own entry stays.
        if (levelNumber is { } n) map[P.LevelNumber] = n;
        Analytics.SendEvent(eventName, map, false);
    }

    /// <summary>
    /// Builds a new dictionary, leaving the caller's untouched. A blank level id falls back to the
    /// number as invariant text: level 7 with id " " gives level_number 7 and level_id "7".
    /// </summary>
    private static Dictionary<string, object> CreateLevelProperties(int level, string levelId, Dictionary<string, object>? data)
    {
        var map = new Dictionary<string, object>
        {
            [P.LevelNumber] = level,
            [P.LevelId] = string.IsNullOrWhiteSpace(levelId) ? level.ToString(CultureInfo.InvariantCulture) : levelId,
        };
        if (data is null) return map;
        foreach (var (key, value) in data)
        {
            // The computed level number and id win over the caller's entries of the same name; the
            // clash is logged and the remaining entries are still copied.
            if (!map.TryAdd(key, value)) Vantorix.Logger.LogError("OrvanmetricsGame already contain key " + key);
        }
        return map;
    }
}

internal sealed class OrvanmetricsUser(IAnalytics analytics) : AbstractUserAnalytics(analytics)
{
    public override void SendAppForeground() { }

    public override void SendTryShowUpdateCmp(int formNumber) { }

    /// <summary>
    /// Reports total start-up time and a nested map of times per module, leaving out time that
    /// depended on the user where there was any. With a total of 10, one module at 4 of which 3
    /// were user time, and no other user time, the module reports 4 and 1, and the SDK reports 10
    /// and 7.
    /// </summary>
    public override void SendVantorixSdkInited(IVantorixInitInfo initInfo)
    {
        var properties = new Dictionary<string, object>
        {
            [P.TimeSinceStartup] = initInfo.TimeSinceStartup,
            [P.SdkInitTime] = initInfo.InitTime,
        };
        var modules = new Dictionary<string, object>();
        var userTime = 0f;
        foreach (var (_, module) in initInfo.ModuleInfos)
        {
            var sub = new Dictionary<string, object>();
            foreach (var record in module.Records) sub[record.Name] = record.Time;
            // Set after the records are copied, so the module's total wins if a record has the
            // same name. Records that share a name keep the last time.
            sub[P.InitTime] = module.InitTime;
            var userDependent = module.UserDependentTime;
            if (userDependent > 0)
            {
                sub[P.WithoutUserInitTime] = module.InitTime - userDependent;
                userTime += userDependent;
            }
            // Keyed by module name, so a later module with the same name would replace the earlier
            // entry, though its user time would still count in the sum.
            modules[module.Name] = sub;
        }
        // The adjusted total is sent only when some module reported user time; its absence means
        // there was nothing to subtract.
        if (userTime > 0) properties[P.WithoutUserSdkInitTime] = initInfo.InitTime - userTime;
        if (modules.Count > 0) properties[P.ModulesInfo] = modules;
        analytics.SendEvent(E.VxSdkInit, properties, true);
    }

    /// <summary>
    /// Missing consent strings are sent as empty text so that both keys are present in the event,
    /// and the time is sent as culture-independent text, not as a number.
    /// </summary>
    public override void SendCmpClosed(ICmpInfo info) =>
        analytics.SendEvent(E.CmpChoice, new Dictionary<string, object>
        {
            [P.Num] = info.Num,
            [P.TcfString] = info.TcfString ?? "",
            [P.AdditionalConsents] = info.AdditionalConsents ?? "",
            [P.Time] = GeneralUtility.ToStringInvariant(info.Time, 2),
        }, true);
}

internal sealed class OrvanmetricsConversion(IAnalytics analytics) : AbstractAnalyticsConversion(analytics);

internal sealed class OrvanmetricsInAppPurchases(IAnalytics analytics) : AbstractAnalyticsInAppPurchases(analytics);

internal sealed class OrvanmetricsApplicationHealth(IAnalytics analytics) : AbstractApplicationHealthAnalytics(analytics);

internal sealed class OrvanmetricsDeepLinkAnalytics(IOrvanmetrics service) : AbstractDeepLinkAnalytics
{
    public override void SendDeepLinkReceived(string serviceName, Dictionary<string, object>? deepLink)
    {
        // Only links from AppsFlyer are reported, matched without regard to case, so "AppsFlyer"
        // passes and other names are ignored. The constructor takes IOrvanmetrics, which is why
        // the object is tested for IAnalytics before sending.
        if (string.Equals(serviceName, "appsflyer", StringComparison.InvariantCultureIgnoreCase) && service is IAnalytics analytics)
            analytics.SendEvent(E.DeepLinkReceived, deepLink, false);
    }
}

internal sealed class OrvanmetricsRemotes(IAnalytics analytics, IOrvanmetrics service) : AbstractRemoteConfigAnalytics(analytics)
{
    public override void SetAbProperties(string remoteServiceAbbreviation, Dictionary<string, string>? properties)
    {
        // The base handling runs first, then the same properties go to the service, which hands
        // them to the client's SetAbProperties.
        base.SetAbProperties(remoteServiceAbbreviation, properties);
        service.SetAbProperties(remoteServiceAbbreviation, properties);
    }
}
