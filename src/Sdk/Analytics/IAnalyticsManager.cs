/*
 * Gives access to the analytics sub-services and started providers. Initialize returns an
 * enumerator that the caller must step through to the end. The sub-services can be null, so
 * callers check first, as LocalAnalyticsInstaller does with the game service before it adds ad
 * adapters.
 */
using System.Collections;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.Remote;

namespace VantorixSDK.Module.Analytics;

public interface IAnalyticsManager
{
    bool IsInitialized { get; }
    IAnalyticsMediationAdsService? AnalyticsMediationAdsService { get; }
    IAnalyticsGameService? AnalyticsGameService { get; }
    IAnalyticsInAppPurchasesService? AnalyticsInAppPurchasesService { get; }
    IAnalyticsCrossPromoAdsService? AnalyticsCrossPromoAdsService { get; }
    IApplicationHealthAnalyticsService? ApplicationHealthAnalyticsService { get; }
    IRemoteConfigAnalyticsService? RemoteConfigAnalyticsService { get; }

    /// <summary>Starts every provider; runs over several frames.</summary>
    IEnumerator Initialize();

    /// <summary>The started provider of exactly type <typeparamref name="T"/>, or null (logged).</summary>
    T? GetService<T>() where T : class, IAnalytics;
}
