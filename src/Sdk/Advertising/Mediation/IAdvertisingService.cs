namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>One ad network behind the mediation manager.</summary>
public interface IAdvertisingService
{
    bool IsSupportedByCurrentPlatform { get; }
    string ServiceName { get; }
    string ServiceVersion { get; }
    IReadOnlyList<IEventAds> SupportedAdsModules { get; }
    void ValidateIntegration();
}
