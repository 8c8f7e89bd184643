/*
 * Gives attribution modules a neutral base: the setters store what a module may use, the lifecycle
 * steps are empty and the TryGet methods offer no adapter. AppsFlyerAnalyticsService.PreInitialize
 * calls SetDebug, then SetAppsFlyerListener, then Init; Start follows in Initialize, after the
 * client has started and only if consent allowed it. A module overrides just the steps and
 * adapters it has something for.
 */
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.User;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>Keeps what the provider hands over; does nothing and offers nothing unless a module overrides it.</summary>
public abstract class AbstractAppsFlyerModule : IAppsFlyerModule
{
    /// <summary>
    /// Null until SetAppsFlyerListener runs, and still null afterwards if the factory created no
    /// listener, so an Init override has to allow for that.
    /// </summary>
    protected IAppsFlyerListener? AppsFlyerListener { get; private set; }
    protected IAppsFlyerAnalytics? Analytics { get; private set; }
    protected IAnalyticsMediationAdsService? AnalyticsMediationAdsService { get; private set; }
    protected IAnalyticsCrossPromoAdsService? AnalyticsCrossPromoAdsService { get; private set; }
    protected IAnalyticsGameService? AnalyticsGameService { get; private set; }
    protected IAnalyticsUserService? AnalyticsUserService { get; private set; }
    protected IAnalyticsInAppPurchasesService? AnalyticsPurchaseService { get; private set; }

    public virtual void Install() { }
    public virtual void Init() { }
    public virtual void Start() { }
    public virtual void SetDebug(bool isDebug) { }

    /// <summary>
    /// The property setters are private, so an override that leaves out the base call also leaves
    /// the matching property null.
    /// </summary>
    public virtual void SetAppsFlyerListener(IAppsFlyerListener? listener) => AppsFlyerListener = listener;
    public virtual void SetAnalytics(IAppsFlyerAnalytics analytics) => Analytics = analytics;
    public virtual void SetAnalyticsMediationAdsService(IAnalyticsMediationAdsService service) => AnalyticsMediationAdsService = service;
    public virtual void SetAnalyticsCrossPromoService(IAnalyticsCrossPromoAdsService service) => AnalyticsCrossPromoAdsService = service;
    public virtual void SetAnalyticsGameService(IAnalyticsGameService service) => AnalyticsGameService = service;
    public virtual void SetAnalyticsIapService(IAnalyticsInAppPurchasesService service) => AnalyticsPurchaseService = service;
    public virtual void SetAnalyticsUserService(IAnalyticsUserService service) => AnalyticsUserService = service;

    public virtual bool TryGetMediationAdsAnalytics(AdType adType, out IAnalyticsMediationAds? adapter) => None(out adapter);
    public virtual bool TryGetCrossPromoAnalytics(AdType adType, out IAnalyticsCrossPromoAds? adapter) => None(out adapter);
    public virtual bool TryGetGameAnalytics(out IAnalyticsGame? adapter) => None(out adapter);
    public virtual bool TryGetIapAnalytics(out IAnalyticsInAppPurchases? adapter) => None(out adapter);
    public virtual bool TryGetUserAnalytics(out IAnalyticsUser? adapter) => None(out adapter);

    /// <summary>
    /// One body serves the five TryGet methods, with T inferred from the out argument. The class
    /// constraint makes null available as the empty answer.
    /// </summary>
    private static bool None<T>(out T? adapter) where T : class
    {
        adapter = null;
        return false;
    }
}
