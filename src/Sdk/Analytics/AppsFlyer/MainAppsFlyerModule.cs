/*
 * Builds the attribution provider's adapters on request from the services and provider object held
 * by the base class. A TryGet call answers false with a null adapter while something it needs is
 * missing, so those objects must be set first. Advert and cross-promotion adapters are built once
 * and shared between advert types, whereas game and purchase adapters are new at every successful
 * call.
 */
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.User;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>The attribution provider's own adapters: level and advert milestones, ad revenue, purchases, cross-promotion, and the conversion source.</summary>
public sealed class MainAppsFlyerModule : AbstractAppsFlyerModule
{
    private AppsFlyerAnalyticsMediationAds? _mediationAds;
    private AppsFlyerAnalyticsCrossPromoAds? _crossPromoAds;
    private AppsFlyerConversionSource? _conversionSource;

    /// <summary>
    /// Null when Analytics is unset or is another implementation; the game, purchase and advert
    /// adapters are then all refused.
    /// </summary>
    private AppsFlyerAnalyticsService? Provider => Analytics as AppsFlyerAnalyticsService;

    public override bool TryGetGameAnalytics(out IAnalyticsGame? adapter)
    {
        adapter = AnalyticsGameService is { } game && Provider is { } provider ? new AppsFlyerAnalyticsGame(game, provider) : null;
        return adapter is not null;
    }

    public override bool TryGetIapAnalytics(out IAnalyticsInAppPurchases? adapter)
    {
        adapter = Provider is { } provider ? new AppsFlyerAnalyticsInAppPurchases(provider, AppsFlyerListener) : null;
        return adapter is not null;
    }

    /// <summary>
    /// Called for its side effect: it registers a conversion source with the user service and
    /// offers no adapter. The field keeps a second call from registering another source.
    /// </summary>
    public override bool TryGetUserAnalytics(out IAnalyticsUser? adapter)
    {
        adapter = null;
        if (AnalyticsUserService is { } users && _conversionSource is null)
        {
            _conversionSource = new AppsFlyerConversionSource();
            users.RegisterConversionSource(_conversionSource);
        }
        return false;
    }

    public override bool TryGetMediationAdsAnalytics(AdType adType, out IAnalyticsMediationAds? adapter)
    {
        adapter = null;
        if (adType is not (AdType.RewardedVideo or AdType.Interstitial or AdType.Banner) || AnalyticsMediationAdsService is not { } ads || Provider is not { } provider)
            return false;
        // Later calls reuse the first adapter, even for another advert type.
        adapter = _mediationAds ??= new AppsFlyerAnalyticsMediationAds(ads, provider);
        return true;
    }

    public override bool TryGetCrossPromoAnalytics(AdType adType, out IAnalyticsCrossPromoAds? adapter)
    {
        adapter = null;
        if (adType is not (AdType.Banner or AdType.InGameAds) || Provider is not { } provider) return false;
        adapter = _crossPromoAds ??= new AppsFlyerAnalyticsCrossPromoAds(provider);
        return true;
    }
}
