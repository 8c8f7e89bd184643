/*
 * Adds custom-adapter request reports to the mediation start reports; AnalyticsMediationAdsService
 * recognises implementers by a type test when they are registered.
 */
namespace VantorixSDK.Module.Analytics.Ads;

public interface IAnalyticsAdMediationsWithCustomAdapters : IAnalyticsAdMediations
{
    void SendCustomAdapterAdRequestStart(ICustomAdapterRequestAdData requestData);
    void SendCustomAdapterAdRequestSuccess(ICustomAdapterRequestAdData requestData);
    void SendCustomAdapterAdRequestFail(ICustomAdapterRequestAdData requestData);
    void SendCustomAdapterAdRequestTimeout(ICustomAdapterRequestAdData requestData);
}
