/*
 * Tells which callback of the advert network an AdNetworkEvent reports.
 */
namespace Platform.Ads;

public enum AdNetworkEventKind
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Hidden,
    ReceivedReward,
    RevenuePaid,
}
