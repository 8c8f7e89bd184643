/*
 * Adds the mediation values to the ad event writer; AbstractMediationAdActionParams implements it
 * together with the read side, IMediationAdActionParams.
 */
namespace VantorixSDK.Module.Advertising;

public interface IMediationAdActionParamsWriter : IAdActionParamsWriter
{
    void SetMediationName(string mediationName);
    void SetAdNetworkName(string adNetworkName);
    void SetAdFormatName(string adFormatName);
    void SetCountryCode(string countryCode);
    void SetRevenue(double revenue);
    void SetImpressionParameter(string key, object value);
}
