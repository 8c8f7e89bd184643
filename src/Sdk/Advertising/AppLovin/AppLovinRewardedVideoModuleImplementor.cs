/*
 * Connects the generic rewarded video module to the shared full-screen unit. Initialize, load and
 * show are passed down to the unit, which reports back through IAppLovinFullScreenModule. Reward
 * and close arrive as two separate calls, so a video closed without a reward is only hidden.
 */
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>Rewarded videos of the desktop network: one unit, reloaded after every close or failed show.</summary>
public sealed class AppLovinRewardedVideoModuleImplementor : GenericRewardedVideoModule<AppLovinAdvertisingServiceImplementor>, IAppLovinFullScreenModule
{
    private AppLovinFullScreenUnit<AppLovinRewardedVideoModuleImplementor>? _unit;
    private bool _isRewardedVideoAvailable;

    /// <summary>
    /// Made on first use. The functions let the unit look up the service and the runner later than
    /// its own creation. The last one gives a request only for a rewarded adapter that has not been
    /// requested yet, and null for others.
    /// </summary>
    private AppLovinFullScreenUnit<AppLovinRewardedVideoModuleImplementor> Unit => _unit ??= new(this, () => AdvertisingService, () => Runner, "Rewarded",
        (adapter, adUnitId) => adapter is IAppLovinCustomRewardedAdapter { IsRewardedRequested: false } custom ? custom.RequestRewardedAd(adUnitId) : null);

    public override bool IsVideoAvailable
    {
        // True only while the flag is set and the unit itself is ready, so either one can withdraw
        // the video.
        get => _isRewardedVideoAvailable && Unit.IsReady;
        protected set => _isRewardedVideoAvailable = value;
    }

    public override void InitializeModule() => Unit.Initialize(settings => settings.AdUnitIdFor(AdType.RewardedVideo));

    public override void StartLoadingAd()
    {
        base.StartLoadingAd();
        Unit.Load();
    }

    public override void AdNeeded(string placement) =>
        Invoke_OnAdNeeded(CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Success, placement));

    public override void ShowVideo(string placement)
    {
        base.ShowVideo(placement);
        Unit.Show(placement);
    }

    AppLovinMediationAdActionParams IAppLovinFullScreenModule.Params(AdActionResultType result, string? placement) =>
        CreateParams<AppLovinMediationAdActionParams>(result, placement);

    void IAppLovinFullScreenModule.SetAvailable(bool available) => IsVideoAvailable = available;

    /// <summary>
    /// The only place that raises fully watched; closing the video does not.
    /// </summary>
    void IAppLovinFullScreenModule.OnRewarded(AppLovinMediationAdActionParams p) => Invoke_OnAdFullyWatch(p);

    void IAppLovinFullScreenModule.OnClosed(AppLovinMediationAdActionParams p) => Invoke_OnAdHide(p);
}
