/*
 * Carries a full-screen ad unit through its cycle of load, show and reload on behalf of the module
 * that owns it. Load results arrive through the network's shared event in OnNetworkEvent, while
 * the events of a show arrive in OnShowEvent, the callback given to the network with that show.
 * Both turn them into parameters and calls on the module, whose availability flag follows the
 * loads and shows. Reloads go through the module's LoadAd rather than this class's own Load.
 */
using System.Collections;
using Platform.Ads;
using VantorixSDK.Core.Dispatching;
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>
/// The part the interstitial and rewarded modules share: their one unit on the network, its loads
/// (after the custom adapters' bids; retried with a growing delay after a failure), its shows, and
/// the module events they report. The unit reloads after every close or failed show.
/// </summary>
internal sealed class AppLovinFullScreenUnit<TModule>(TModule module, Func<AppLovinAdvertisingServiceImplementor?> service, Func<IRoutineRunner> runner, string kind,
    Func<IAppLovinCustomAdapter, string, IEnumerator?> requestOf)
    where TModule : EventAdsImplementor, IAppLovinFullScreenModule
{
    private readonly AppLovinModuleSupport _support = new(service, runner);
    private string _adUnitId = "";

    /// <summary>
    /// A missing network gives null, which the comparison with true turns into false.
    /// </summary>
    public bool IsReady => _support.Network?.IsReady(_adUnitId) == true;

    public string AdUnitId => _adUnitId;

    /// <summary>
    /// Call it once and before Load or Show: until then the unit id is empty and no load events
    /// arrive, and a second call would subscribe twice. The id is set before subscribing because
    /// OnNetworkEvent filters by it.
    /// </summary>
    public void Initialize(Func<AppLovinSdkSettings, string> adUnitId)
    {
        _adUnitId = adUnitId(Vantorix.ServiceLocator.Resolve<AppLovinSdkSettings>() ?? new AppLovinSdkSettings());
        _support.AdUnitCount = 1;
        if (_support.Network is { } network) network.Event += OnNetworkEvent;
    }

    /// <summary>
    /// Both lambdas read the unit id when they run. OnAdRequested is raised just before the network
    /// is asked, not when Load is called.
    /// </summary>
    public void Load() => _support.StartLoad(a => requestOf(a, _adUnitId), () =>
    {
        module.Invoke_OnAdRequested(module.Params(AdActionResultType.Unknown));
        _support.Network?.Load(_adUnitId);
    });

    public void Show(string placement)
    {
        module.Invoke_OnAdTryShow(module.Params(AdActionResultType.Unknown));
        var network = _support.Network;
        // The unit counts as unavailable from here, whether or not the show succeeds; in this
        // class only a Loaded event makes it available again.
        module.SetAvailable(false);
        if (network is null || !network.IsReady(_adUnitId))
        {
            // Not ready after all: a failed show, so the controller and the banner lock are released.
            module.Invoke_OnAdShow(ErrorParams(SimulatedAdNetwork.NotReadyCode, "Ad not ready"));
            module.LoadAd();
            return;
        }
        network.Show(_adUnitId, placement, OnShowEvent);
    }

    private AppLovinMediationAdActionParams ErrorParams(int errorCode, string errorMessage)
    {
        var p = module.Params(AdActionResultType.Error);
        p.SetError(errorCode, errorMessage);
        return p;
    }

    private void OnNetworkEvent(AdNetworkEvent e)
    {
        // Only events of this unit with request id 0 are handled here; a show's own events come
        // through its callback.
        if (e.AdUnitId != _adUnitId || e.RequestId != 0) return;
        if (e.Kind == AdNetworkEventKind.Loaded && e.Info is { } info)
        {
            service()?.AbTestHandler.SetAbTestInfoIfNeeded(_adUnitId, info.WaterfallName);
            // A successful load ends the run of failures, so the retry count starts again from
            // zero.
            _support.RetryAttempt = 0;
            module.SetAvailable(true);
            var p = module.Params(AdActionResultType.Success);
            p.SetBaseParameters(info, _support.CountryCode);
            module.Invoke_OnAdRespond(p);
        }
        else if (e.Kind == AdNetworkEventKind.LoadFailed)
        {
            module.SetAvailable(false);
            _support.ScheduleRetry(kind, module.LoadAd);
            module.Invoke_OnAdRespond(ErrorParams(e.ErrorCode, e.ErrorMessage));
        }
    }

    private void OnShowEvent(AdNetworkEvent e)
    {
        // Kinds other than DisplayFailed start as a success. Base values are added only when the
        // event carries Info, the request id in either case.
        var p = e.Kind == AdNetworkEventKind.DisplayFailed ? ErrorParams(e.ErrorCode, e.ErrorMessage) : module.Params(AdActionResultType.Success);
        if (e.Info is { } info) p.SetBaseParameters(info, _support.CountryCode);
        p.SetRequestId(e.RequestId);
        switch (e.Kind)
        {
            case AdNetworkEventKind.Displayed: module.Invoke_OnAdShow(p); break;
            case AdNetworkEventKind.DisplayFailed:
                module.Invoke_OnAdShow(p);
                module.LoadAd();
                break;
            case AdNetworkEventKind.Clicked: module.Invoke_OnAdClick(p); break;
            case AdNetworkEventKind.ReceivedReward: module.OnRewarded(p); break;
            // The shown ad is used up, so the next load is asked for as soon as the module has
            // handled the close.
            case AdNetworkEventKind.Hidden:
                module.OnClosed(p);
                module.LoadAd();
                break;
            case AdNetworkEventKind.RevenuePaid when e.Info is { } paid:
                p.SetImpressionParameters(paid, _support.CountryCode);
                module.Invoke_OnImpressionDataReceive(p);
                break;
        }
    }
}
