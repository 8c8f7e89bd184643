/*
 * Stages of the in-game view, which InGameAdsViewController uses to gate its calls.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

public enum InGameAdsViewStatus
{
    NoAdAvailable = 0,
    WaitingForAdAvailable = 1,
    PreparingVideoPlayer = 2,
    Ready = 3,
    Failed = 4,
    Playing = 5,
    Timeout = 6,
}
