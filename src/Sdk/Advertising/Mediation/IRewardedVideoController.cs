/*
 * Offers rewarded videos by placement, with results handed to an optional callback.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

public interface IRewardedVideoController
{
    bool IsRewardedVideoAvailable(string placement);
    void ShowRewardedVideo(string placement, Action<AdActionResultType>? callback);
    void HideRewardedVideo(Action<AdActionResultType>? callback);
}
