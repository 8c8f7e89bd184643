using Platform.Ads;
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.Desktop;

/// <summary>Interstitials of the desktop network: a close counts as fully watched, then the unit reloads.</summary>
public sealed class DesktopInterstitialModule : GenericInterstitialModule<DesktopAdvertisingService>
{
    private DesktopModuleSupport? _support;
    private string _adUnitId = "";
    private bool _isInterstitialAvailable;

    private DesktopModuleSupport Support => _support ??= new DesktopModuleSupport(() => AdvertisingService, () => Runner);

    public override bool IsInterstitialAvailable
    {
        get => _isInterstitialAvailable && Support.Network?.IsReady(_adUnitId) == true;
        protected set => _isInterstitialAvailable = value;
    }

    public override void InitializeModule()
    {
        _adUnitId = (Vantorix.ServiceLocator.Resolve<DesktopAdvertisingSettings>() ?? new DesktopAdvertisingSettings()).InterstitialAdUnitId;
        if (Support.Network is { } network) network.Event += OnNetworkEvent;
    }

    public override void StartLoadingAd()
    {
        base.StartLoadingAd();
        Invoke_OnAdRequested(CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Unknown));
        Support.Network?.Load(_adUnitId);
    }

    public override void AdNeeded(string placement) =>
        Invoke_OnAdNeeded(CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Success, placement));

    public override void ShowInterstitial(string placement)
    {
        base.ShowInterstitial(placement);
        Invoke_OnAdTryShow(CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Unknown));
        var network = Support.Network;
        IsInterstitialAvailable = false;
        if (network is null || !network.IsReady(_adUnitId))
        {
            // Not ready after all: a failed show, so the controller and the banner lock are released.
            Invoke_OnAdShow(CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Error, SimulatedAdNetwork.NotReadyCode, "Ad not ready"));
            LoadAd();
            return;
        }
        network.Show(_adUnitId, placement, OnShowEvent);
    }

    private void OnNetworkEvent(AdNetworkEvent e)
    {
        if (e.AdUnitId != _adUnitId || e.RequestId != 0) return;
        if (e.Kind == AdNetworkEventKind.Loaded && e.Info is { } info)
        {
            Support.RetryAttempt = 0;
            IsInterstitialAvailable = true;
            var p = CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Success);
            p.SetBaseParameters(info, Support.CountryCode);
            Invoke_OnAdRespond(p);
        }
        else if (e.Kind == AdNetworkEventKind.LoadFailed)
        {
            IsInterstitialAvailable = false;
            var delay = Support.NextRetryDelay();
            Vantorix.Logger.LogInfo($"Interstitial timeout added on {Support.RetryAttempt} retry, delay = {delay}");
            Support.Later(LoadAd, delay);
            Invoke_OnAdRespond(CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Error, e.ErrorCode, e.ErrorMessage));
        }
    }

    private void OnShowEvent(AdNetworkEvent e)
    {
        var p = e.Kind == AdNetworkEventKind.DisplayFailed
            ? CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Error, e.ErrorCode, e.ErrorMessage)
            : CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Success);
        if (e.Info is { } info) p.SetBaseParameters(info, Support.CountryCode);
        p.SetRequestId(e.RequestId);
        switch (e.Kind)
        {
            case AdNetworkEventKind.Displayed: Invoke_OnAdShow(p); break;
            case AdNetworkEventKind.DisplayFailed:
                Invoke_OnAdShow(p);
                LoadAd();
                break;
            case AdNetworkEventKind.Clicked: Invoke_OnAdClick(p); break;
            case AdNetworkEventKind.Hidden:
                Invoke_OnAdFullyWatch(p);
                Invoke_OnAdHide(CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Success));
                LoadAd();
                break;
            case AdNetworkEventKind.RevenuePaid when e.Info is { } paid:
                p.SetImpressionParameters(paid, Support.CountryCode);
                Invoke_OnImpressionDataReceive(p);
                break;
        }
    }
}
