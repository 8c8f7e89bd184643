/*
 * Selects the value-supplying service, from which AbTestControl derives its tag.
 */
namespace VantorixSDK.Module.RemoteConfig;

public enum PreferredRemoteConfigService
{
    Firebase = 0,
    GameAnalytics = 1,
}
