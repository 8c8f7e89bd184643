namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>A provider's adapter for the start of the ad mediation SDK.</summary>
public interface IAnalyticsAdMediations
{
    void SendMediationInit(string mediationName, string version);
    void SendMediationInitSuccess(string mediationName, string version);
    void SendMediationInitFail(string mediationName, string version);
}
