/*
 * Extends the ad event writer with the cross-promotion values that ICrossPromoAdActionParams
 * exposes for reading; retry and timeout are set together in one call.
 */
namespace VantorixSDK.Module.Advertising;

public interface ICrossPromoAdActionParamsWriter : IAdActionParamsWriter
{
    void SetCrossPromoAdType(CrossPromoAdType crossPromoAdType);
    void SetCreativeName(string creativeName);
    void SetAppName(string appName);
    void SetCampaignName(string campaignName);
    void SetPlatformAppId(string platformAppId);
    void SetSourceType(string sourceType);
    void SetTimeoutData(int retry, int timeout);
}
