/*
 * Shows one banner at a time through a ready service. ShowBanner stores the callback, marks the
 * request in IsShowing and calls the module; the module's open report reaches HandleOpened through
 * the base class and answers the caller. IsShowing follows the requests, while IsBannerShowing
 * follows what the module reports and is also cleared by DestroyBanner. No open timer runs here,
 * since only ShowFullScreen starts it.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>
/// The banner across the ready services. Each show request hears back once: a show that has to
/// wait for a service is answered NotAvailable at once and performed later without calling back again.
/// </summary>
public sealed class BannerController : AdvertisingController<BannerModuleImplementor>, IBannerController
{
    private AdvertisingServiceInfo<BannerModuleImplementor>? _activeBannerServiceInfo;

    public bool IsBannerShowing { get; private set; }

    protected override string AdTypeLabel => "Banner";
    protected override AdType ControlledAdType => AdType.Banner;

    public bool IsBannerAvailable() => advertisingServiceInfos.Any(i => i.controlledElement.IsBannerAvailable);

    public void ShowBanner(string placement, Action<AdActionResultType>? callback)
    {
        if (!string.IsNullOrEmpty(placement)) AdvertisingPlacement = placement;
        Vantorix.Logger.LogInfo(string.Format("Banner Show is showing {0}", IsShowing));
        // Success here means that a banner is already requested; it may not be on screen yet.
        if (IsShowing)
        {
            callback?.Invoke(AdActionResultType.Success);
            return;
        }
        // A module that has a banner wins; otherwise the first ready service is used, so with A
        // and B both empty the request goes to A.
        var info = advertisingServiceInfos.FirstOrDefault(i => i.controlledElement.IsBannerAvailable) ?? advertisingServiceInfos.FirstOrDefault();
        if (info is null)
        {
            // Queued with a null callback because the caller is answered on the spot. If several
            // requests wait, the first to run sets IsShowing and the rest stop at that check.
            _operationsQueue.Enqueue(() => ShowBanner(placement, null));
            callback?.Invoke(AdActionResultType.NotAvailable);
            return;
        }
        // Callback and state are set before the module call, as the module may report back from
        // inside it.
        advertisingHideCallback = callback;
        _activeBannerServiceInfo = info;
        IsShowing = true;
        info.controlledElement.ShowBanner(AdvertisingPlacement);
    }

    public void HideBanner(Action<AdActionResultType>? callback)
    {
        if (!IsShowing)
        {
            callback?.Invoke(AdActionResultType.Success);
            return;
        }
        if (_activeBannerServiceInfo is not { } active)
        {
            Vantorix.Logger.LogError("Banner is showing without a module to hide it");
            callback?.Invoke(AdActionResultType.Error);
            return;
        }
        IsShowing = false;
        // A show still waiting for its banner ends here, unanswered no more.
        TakeCallback()?.Invoke(AdActionResultType.NotAvailable);
        // IsBannerShowing is not touched here; it turns false when the module reports the close.
        active.controlledElement.HideBanner();
        _activeBannerServiceInfo = null;
        callback?.Invoke(AdActionResultType.Success);
    }

    public void DestroyBanner(Action<AdActionResultType>? callback)
    {
        IsShowing = false;
        IsBannerShowing = false;
        _activeBannerServiceInfo = null;
        TakeCallback()?.Invoke(AdActionResultType.NotAvailable);
        // Covers the modules of all ready services, not just the one on show.
        foreach (var info in advertisingServiceInfos) info.controlledElement.DestroyBanner();
        callback?.Invoke(AdActionResultType.Success);
    }

    protected override bool IsModuleAvailable(BannerModuleImplementor module) => module.IsBannerAvailable;

    /// <summary>
    /// The first open report after a request answers the caller; later ones find no callback and
    /// just update IsBannerShowing.
    /// </summary>
    protected override void HandleOpened(IMediationAdActionParams p)
    {
        IsBannerShowing = p.ActionResultType == AdActionResultType.Success;
        TakeCallback()?.Invoke(p.ActionResultType);
    }

    /// <summary>
    /// Leaves IsShowing and the callback alone, unlike the base class, so a close report does not
    /// end the request.
    /// </summary>
    protected override void HandleClosed(IMediationAdActionParams p)
    {
        IsBannerShowing = false;
        RaiseClosed(p);
    }
}
