/*
 * Joins the generic rewarded video module to a DesktopFullScreenUnit. Load and show calls go down
 * to the unit, and its reports come back through IDesktopFullScreenModule, where reward and close
 * are raised as separate events.
 */
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.Desktop;

/// <summary>Rewarded videos of the desktop network: one unit, reloaded after every close or failed show.</summary>
public sealed class DesktopRewardedVideoModule : GenericRewardedVideoModule<DesktopAdvertisingService>, IDesktopFullScreenModule
{
    private DesktopFullScreenUnit<DesktopRewardedVideoModule>? _unit;
    private bool _isRewardedVideoAvailable;

    /// <summary>
    /// Created on first use; the two functions defer reading the service and the runner until they
    /// are called.
    /// </summary>
    private DesktopFullScreenUnit<DesktopRewardedVideoModule> Unit => _unit ??= new(this, () => AdvertisingService, () => Runner, "Rewarded");

    public override bool IsVideoAvailable
    {
        // Needs both the flag set through SetAvailable and a unit that is ready now.
        get => _isRewardedVideoAvailable && Unit.IsReady;
        protected set => _isRewardedVideoAvailable = value;
    }

    public override void InitializeModule() => Unit.Initialize(settings => settings.RewardedAdUnitId);

    public override void StartLoadingAd()
    {
        base.StartLoadingAd();
        Unit.Load();
    }

    public override void AdNeeded(string placement) =>
        Invoke_OnAdNeeded(CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Success, placement));

    public override void ShowVideo(string placement)
    {
        base.ShowVideo(placement);
        Unit.Show(placement);
    }

    DesktopMediationAdActionParams IDesktopFullScreenModule.Params(AdActionResultType result, string? placement) =>
        CreateParams<DesktopMediationAdActionParams>(result, placement);

    void IDesktopFullScreenModule.SetAvailable(bool available) => IsVideoAvailable = available;

    /// <summary>
    /// The reward is what counts as fully watched here, so a close without one raises only the hide
    /// event.
    /// </summary>
    void IDesktopFullScreenModule.OnRewarded(DesktopMediationAdActionParams p) => Invoke_OnAdFullyWatch(p);

    /// <summary>
    /// Passes p on unchanged, so the hide event carries the result and placement it was given.
    /// </summary>
    void IDesktopFullScreenModule.OnClosed(DesktopMediationAdActionParams p) => Invoke_OnAdHide(p);
}
