/*
 * Kinds of advert, by which AdNetworkScenario.For picks a unit's settings.
 */
namespace Platform.Ads;

public enum AdFormat
{
    Rewarded,
    Interstitial,
    Banner,
}
