/*
 * Drives one banner unit through direct calls and network events. ShowBanner shows a loaded banner
 * at once or else starts a load; the bidding adapters get their turn before RequestBanner creates
 * the banner, and the Loaded event shows it if a show was asked for. _isBannerSet records that the
 * banner was created and _isBannerLoaded that it has content, and DestroyBanner resets both.
 * InitializeModule must come first, since it supplies the unit id and subscribes to the events.
 */
using Platform.Ads;
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>The banner of the desktop network: made and loaded on the first show, then shown and hidden.</summary>
public sealed class AppLovinBannerModuleImplementor : GenericBannerModule<AppLovinAdvertisingServiceImplementor>
{
    private AppLovinModuleSupport? _support;
    private string _adUnitId = "";
    private bool _isBannerLoaded;
    private bool _isBannerSet;
    private bool _isInitialized;
    private AppLovinSdkSettings _settings = new();

    /// <summary>
    /// Made on first use; the lambdas read the service and the runner when they are called, not
    /// when this object is built.
    /// </summary>
    private AppLovinModuleSupport Support => _support ??= new AppLovinModuleSupport(() => AdvertisingService, () => Runner);

    /// <summary>A banner can be asked for once the service runs; it loads on its first show.</summary>
    public override bool IsBannerAvailable => _isInitialized && AdvertisingReachability.HasInternet;

    public bool IsBannerLoaded => _isBannerLoaded;

    /// <summary>
    /// Run this once: another call would attach the handler again, and each network event would be
    /// reported twice. Without a network nothing is subscribed, yet the module still counts as
    /// initialized.
    /// </summary>
    public override void InitializeModule()
    {
        _settings = Vantorix.ServiceLocator.Resolve<AppLovinSdkSettings>() ?? new AppLovinSdkSettings();
        _adUnitId = _settings.AdUnitIdFor(AdType.Banner);
        if (Support.Network is { } network) network.Event += OnNetworkEvent;
        _isInitialized = true;
    }

    public override void StartLoadingAd()
    {
        base.StartLoadingAd();
        // An adapter takes part only while its banner bid has not been requested; for others the
        // selector gives null, so later loads ask for no new bid.
        Support.StartLoad(adapter => adapter is IAppLovinCustomBannerAdapter { IsBannerRequested: false } custom ? custom.RequestBannerAd(_adUnitId) : null, RequestBanner);
    }

    // The banner is made once; later loads only ask the network again.
    private void RequestBanner()
    {
        Invoke_OnAdRequested(CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Unknown));
        if (Support.Network is not { } network) return;
        // The first pass creates the banner and calls no Load itself; the else branch serves the
        // passes after it.
        if (!_isBannerSet)
        {
            _isBannerSet = true;
            network.CreateBanner(_adUnitId, (int)_settings.AppLovinBannerPosition);
            network.SetBannerPlacement(_adUnitId, cachedPlacement);
            network.SetBannerBackgroundColor(_adUnitId, _settings.BannerBackgroundColor);
            Vantorix.Logger.LogInfo("Banner loaded and created");
        }
        else network.Load(_adUnitId);
    }

    public override void ShowBanner(string placement)
    {
        base.ShowBanner(placement);
        // The try is reported in both cases, but only a loaded banner is shown from here. One
        // without content is left to the Loaded event.
        isBannerReadyToShow = _isBannerLoaded;
        if (!_isBannerLoaded) LoadAd();
        Invoke_OnAdTryShow(CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Unknown));
        if (_isBannerLoaded) ShowLoaded();
    }

    public override void HideBanner()
    {
        base.HideBanner();
        Support.Network?.HideBanner(_adUnitId);
        Invoke_OnAdHide(CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Success));
    }

    public override void DestroyBanner()
    {
        Support.Network?.DestroyBanner(_adUnitId);
        Invoke_OnAdHide(CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Success));
        // With both flags cleared, the next show starts a load and RequestBanner creates a new
        // banner instead of reloading the destroyed one.
        _isBannerLoaded = false;
        _isBannerSet = false;
        base.DestroyBanner();
    }

    private void ShowLoaded()
    {
        Support.Network?.ShowBanner(_adUnitId);
        // The placement may have changed since the banner was created, so it is sent again with
        // each show.
        Support.Network?.SetBannerPlacement(_adUnitId, cachedPlacement);
        Vantorix.Logger.LogInfo("Actually show ad ===========");
        Invoke_OnAdShow(CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Success));
    }

    private void OnNetworkEvent(AdNetworkEvent e)
    {
        if (e.AdUnitId != _adUnitId) return;
        switch (e.Kind)
        {
            // A Loaded event without Info matches no case and leaves the flags as they are.
            case AdNetworkEventKind.Loaded when e.Info is { } info:
                AdvertisingService?.AbTestHandler.SetAbTestInfoIfNeeded(_adUnitId, info.WaterfallName);
                Support.RetryAttempt = 0;
                _isBannerLoaded = true;
                isBannerReadyToShow = true;
                var p = CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Success);
                p.SetBaseParameters(info, Support.CountryCode);
                // Completes a show that was asked for before the content arrived, when ShowBanner
                // could only start the load.
                if (_isBannerShowInvoked) Support.Network?.ShowBanner(_adUnitId);
                Invoke_OnAdRespond(p);
                break;
            // The banner view retries by itself; a failure is only reported.
            case AdNetworkEventKind.LoadFailed:
                Invoke_OnAdRespond(CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Error, e.ErrorCode, e.ErrorMessage));
                break;
            case AdNetworkEventKind.Clicked:
                Invoke_OnAdClick(CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Success));
                break;
            // Revenue is reported only when the event carries Info, since the impression values
            // are filled from it.
            case AdNetworkEventKind.RevenuePaid when e.Info is { } paid:
                var r = CreateParams<AppLovinMediationAdActionParams>(AdActionResultType.Success);
                r.SetBaseParameters(paid, Support.CountryCode);
                r.SetImpressionParameters(paid, Support.CountryCode);
                Invoke_OnImpressionDataReceive(r);
                break;
        }
    }
}
