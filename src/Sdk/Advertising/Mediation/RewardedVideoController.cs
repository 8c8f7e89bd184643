/*
 * Adapts the shared AdvertisingController to rewarded videos: it supplies the type, the
 * availability test and the module's show call, while choosing a module and running the show stay
 * in the base class.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

public sealed class RewardedVideoController : AdvertisingController<RewardedVideoModuleImplementor>, IRewardedVideoController
{
    protected override string AdTypeLabel => "RewardedVideo";
    protected override AdType ControlledAdType => AdType.RewardedVideo;

    public bool IsRewardedVideoAvailable(string placement) => TryGetAvailable(placement, out _);

    public void ShowRewardedVideo(string placement, Action<AdActionResultType>? callback) =>
        ShowFullScreen(placement, callback, (module, p) => module.ShowVideo(p));

    /// <summary>
    /// Passes Error to CancelShow as the result of the show.
    /// </summary>
    public void HideRewardedVideo(Action<AdActionResultType>? callback) => CancelShow(AdActionResultType.Error);

    protected override bool IsModuleAvailable(RewardedVideoModuleImplementor module) => module.IsVideoAvailable;
}
