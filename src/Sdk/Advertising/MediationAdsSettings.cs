/*
 * Holds the tracking choice that MediationAdsManager reads at start-up.
 */
namespace VantorixSDK.Module.Advertising;

public sealed class MediationAdsSettings(bool isTrackingEnabled) : IMediationAdsSettings
{
    public bool IsTrackingEnabled { get; } = isTrackingEnabled;
}
