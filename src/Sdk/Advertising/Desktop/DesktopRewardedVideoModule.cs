using Platform.Ads;
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.Desktop;

/// <summary>Rewarded videos of the desktop network: one unit, reloaded after every close or failed show.</summary>
public sealed class DesktopRewardedVideoModule : GenericRewardedVideoModule<DesktopAdvertisingService>
{
    private DesktopModuleSupport? _support;
    private string _adUnitId = "";
    private bool _isRewardedVideoAvailable;

    private DesktopModuleSupport Support => _support ??= new DesktopModuleSupport(() => AdvertisingService, () => Runner);

    public override bool IsVideoAvailable
    {
        get => _isRewardedVideoAvailable && Support.Network?.IsReady(_adUnitId) == true;
        protected set => _isRewardedVideoAvailable = value;
    }

    public override void InitializeModule()
    {
        _adUnitId = (Vantorix.ServiceLocator.Resolve<DesktopAdvertisingSettings>() ?? new DesktopAdvertisingSettings()).RewardedAdUnitId;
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

    public override void ShowVideo(string placement)
    {
        base.ShowVideo(placement);
        Invoke_OnAdTryShow(CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Unknown));
        var network = Support.Network;
        IsVideoAvailable = false;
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
            IsVideoAvailable = true;
            var p = CreateParams<DesktopMediationAdActionParams>(AdActionResultType.Success);
            p.SetBaseParameters(info, Support.CountryCode);
            Invoke_OnAdRespond(p);
        }
        else if (e.Kind == AdNetworkEventKind.LoadFailed)
        {
            IsVideoAvailable = false;
            var delay = Support.NextRetryDelay();
            Vantorix.Logger.LogInfo($"Rewarded timeout added on {Support.RetryAttempt} retry, delay = {delay}");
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
            case AdNetworkEventKind.ReceivedReward: Invoke_OnAdFullyWatch(p); break;
            case AdNetworkEventKind.Hidden:
                Invoke_OnAdHide(p);
                LoadAd();
                break;
            case AdNetworkEventKind.RevenuePaid when e.Info is { } paid:
                p.SetImpressionParameters(paid, Support.CountryCode);
                Invoke_OnImpressionDataReceive(p);
                break;
        }
    }
}
