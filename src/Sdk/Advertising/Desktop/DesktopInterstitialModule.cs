/*
 * Joins the generic interstitial module to a DesktopFullScreenUnit. Load and show calls go down to
 * the unit; it reports back through IDesktopFullScreenModule, whose members set availability,
 * build parameters and raise the module's events.
 */
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.Desktop;

/// <summary>Interstitials of the desktop network: a close counts as fully watched, then the unit reloads.</summary>
public sealed class DesktopInterstitialModule : GenericInterstitialModule<DesktopAdvertisingService>, IDesktopFullScreenModule
{
    private DesktopFullScreenUnit<DesktopInterstitialModule>? _unit;
    private bool _isInterstitialAvailable;

    /// <summary>
    /// Created on first use. Service and runner are passed as functions, so they are read when
    /// called, not when the unit is built.
    /// </summary>
    private DesktopFullScreenUnit<DesktopInterstitialModule> Unit => _unit ??= new(this, () => AdvertisingService, () => Runner, "Interstitial");

    public override bool IsInterstitialAvailable
    {
        // The stored flag alone is not enough; the unit must also be ready at the moment of
        // asking.
        get => _isInterstitialAvailable && Unit.IsReady;
        protected set => _isInterstitialAvailable = value;
    }

    public override void InitializeModule() => Unit.Initialize(settings => settings.InterstitialAdUnitId);

    public override void StartLoadingAd()
    {
        base.StartLoadingAd();
        Unit.Load();
    }

    public override void AdNeeded(string placement) =>
        Invoke_OnAdNeeded(CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Success, placement));

    public override void ShowInterstitial(string placement)
    {
        base.ShowInterstitial(placement);
        Unit.Show(placement);
    }

    DesktopMediationAdActionParams IDesktopFullScreenModule.Params(AdActionResultType result, string? placement) =>
        CreateParams<DesktopMediationAdActionParams>(result, placement);

    void IDesktopFullScreenModule.SetAvailable(bool available) => IsInterstitialAvailable = available;

    // An interstitial pays nothing.
    void IDesktopFullScreenModule.OnRewarded(DesktopMediationAdActionParams p) { }

    void IDesktopFullScreenModule.OnClosed(DesktopMediationAdActionParams p)
    {
        // OnRewarded does nothing here, so the full watch is raised on close, before the hide. The
        // hide event gets new parameters with Success and no placement argument, whatever p holds.
        Invoke_OnAdFullyWatch(p);
        Invoke_OnAdHide(CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Success));
    }
}
