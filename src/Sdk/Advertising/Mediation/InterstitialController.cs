/*
 * Adapts the shared AdvertisingController to interstitials: it supplies the type, the availability
 * test and the module's show call, while choosing a module and running the show stay in the base
 * class.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

public sealed class InterstitialController : AdvertisingController<InterstitialModuleImplementor>, IInterstitialController
{
    protected override string AdTypeLabel => "Interstitial";
    protected override AdType ControlledAdType => AdType.Interstitial;

    public bool IsInterstitialAvailable(string placement) => TryGetAvailable(placement, out _);

    public void ShowInterstitial(string placement, Action<AdActionResultType>? callback) =>
        ShowFullScreen(placement, callback, (module, p) => module.ShowInterstitial(p));

    /// <summary>
    /// Passes Error to CancelShow as the result of the show.
    /// </summary>
    public void HideInterstitial(Action<AdActionResultType>? callback) => CancelShow(AdActionResultType.Error);

    protected override bool IsModuleAvailable(InterstitialModuleImplementor module) => module.IsInterstitialAvailable;
}
