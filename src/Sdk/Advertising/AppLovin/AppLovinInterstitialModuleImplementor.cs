/*
 * Connects the generic interstitial module to the shared full-screen unit. Calls to initialize,
 * load and show go down to the unit, and the unit comes back through IAppLovinFullScreenModule for
 * event records, availability and the close. The unit is made on first use and then kept.
 */
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>Interstitials of the desktop network: a close counts as fully watched, then the unit reloads.</summary>
public sealed class AppLovinInterstitialModuleImplementor : GenericInterstitialModule<AppLovinAdvertisingServiceImplementor>, IAppLovinFullScreenModule
{
    private AppLovinFullScreenUnit<AppLovinInterstitialModuleImplementor>? _unit;
    private bool _isInterstitialAvailable;

    /// <summary>
    /// The service and the runner go in as functions, so they can be looked up when needed rather
    /// than when the unit is made. An adapter of another kind, or one already requested, gives
    /// null, which means no request from it.
    /// </summary>
    private AppLovinFullScreenUnit<AppLovinInterstitialModuleImplementor> Unit => _unit ??= new(this, () => AdvertisingService, () => Runner, "Interstitial",
        (adapter, adUnitId) => adapter is IAppLovinCustomInterAdapter { IsInterRequested: false } custom ? custom.RequestInterAd(adUnitId) : null);

    public override bool IsInterstitialAvailable
    {
        // The stored flag is not enough: the unit must also be ready at the moment of asking.
        get => _isInterstitialAvailable && Unit.IsReady;
        protected set => _isInterstitialAvailable = value;
    }

    public override void InitializeModule() => Unit.Initialize(settings => settings.AdUnitIdFor(AdType.Interstitial));

    public override void StartLoadingAd()
    {
        base.StartLoadingAd();
        Unit.Load();
    }

    public override void AdNeeded(string placement) =>
        Invoke_OnAdNeeded(CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Success, placement));

    public override void ShowInterstitial(string placement)
    {
        base.ShowInterstitial(placement);
        Unit.Show(placement);
    }

    AppLovinMediationAdActionParams IAppLovinFullScreenModule.Params(AdActionResultType result, string? placement) =>
        CreateParams<AppLovinMediationAdActionParams>(result, placement);

    void IAppLovinFullScreenModule.SetAvailable(bool available) => IsInterstitialAvailable = available;

    // An interstitial pays nothing.
    void IAppLovinFullScreenModule.OnRewarded(AppLovinMediationAdActionParams p) { }

    void IAppLovinFullScreenModule.OnClosed(AppLovinMediationAdActionParams p)
    {
        // Fully watched is raised before hide, and hide gets a record of its own instead of p.
        Invoke_OnAdFullyWatch(p);
        Invoke_OnAdHide(CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Success));
    }
}
