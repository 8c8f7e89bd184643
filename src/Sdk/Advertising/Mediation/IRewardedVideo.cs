/*
 * Lets callers query and show one module's rewarded video.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

public interface IRewardedVideo
{
    bool IsVideoAvailable { get; }
    void ShowVideo(string placement);
}
