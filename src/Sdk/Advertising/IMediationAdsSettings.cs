/*
 * Tells the mediation side whether tracking is enabled, as a read-only value.
 */
namespace VantorixSDK.Module.Advertising;

public interface IMediationAdsSettings
{
    bool IsTrackingEnabled { get; }
}
