/*
 * Turns the callbacks of a banner network into one opened event per shown banner and a well-timed
 * impression report. ShowBanner and HideBanner only record whether a banner is wanted; a
 * successful response then leads to Invoke_OnAdShow, which also needs isBannerReadyToShow. An
 * impression far from the last success is held in a routine that the next success cuts short.
 */
using System.Collections;
using Engine.Core;
using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>
/// A banner module: one opened event per shown banner, and an impression that comes long after the
/// last successful response waits half a second for a fresher response before it is reported.
/// </summary>
public abstract class BannerModuleImplementor : EventAdsImplementor, IBanner
{
    public const float ImpressionMaxWaitingThreshold = 0.5f;

    protected bool _isBannerShowInvoked;
    /// <summary>
    /// Only read in this class; while a derived class leaves it false, Invoke_OnAdShow raises
    /// nothing.
    /// </summary>
    protected bool isBannerReadyToShow;
    private bool _isBannerShown;
    /// <summary>
    /// Starts at MinValue, so an impression that precedes the first success takes the waiting path.
    /// </summary>
    private DateTime _lastSuccessfulResponseTime = DateTime.MinValue;
    private Routine? _impressionEventWaiter;
    private RealtimeWait? _impressionWait;

    public override AdType AdType => AdType.Banner;

    public abstract bool IsBannerAvailable { get; }

    protected override bool HasAdAvailable => IsBannerAvailable;

    public bool IsBannerShowInvoked => _isBannerShowInvoked;

    public override void AdNeeded(string placement) { }

    public virtual void ShowBanner(string placement)
    {
        cachedPlacement = placement ?? "";
        _isBannerShowInvoked = true;
    }

    public virtual void HideBanner() => _isBannerShowInvoked = false;

    public virtual void DestroyBanner()
    {
        cachedPlacement = "";
        _isBannerShowInvoked = false;
        LoadAd();
    }

    public override void Invoke_OnAdRespond(AbstractMediationAdActionParams actionParams)
    {
        base.Invoke_OnAdRespond(actionParams);
        if (actionParams.ActionResultType != AdActionResultType.Success) return;
        _lastSuccessfulResponseTime = Now;
        // The base call above has already raised the response event, so subscribers hear the
        // response before the held impression.
        _impressionWait?.Skip();
        if (_isBannerShowInvoked) Invoke_OnAdShow(actionParams);
    }

    public override void Invoke_OnAdShow(AbstractMediationAdActionParams actionParams)
    {
        if (_isBannerShown || !isBannerReadyToShow) return;
        _isBannerShown = true;
        base.Invoke_OnAdShow(actionParams);
    }

    public override void Invoke_OnAdHide(AbstractMediationAdActionParams actionParams)
    {
        if (_isBannerShown) base.Invoke_OnAdHide(actionParams);
        _isBannerShown = false;
    }

    public override void Invoke_OnImpressionDataReceive(AbstractMediationAdActionParams actionParams)
    {
        // With a success 0.3 s ago the impression is reported at once; with one 30 s ago it waits
        // up to 0.5 s.
        if ((Now - _lastSuccessfulResponseTime).TotalSeconds <= ImpressionMaxWaitingThreshold)
        {
            base.Invoke_OnImpressionDataReceive(actionParams);
            return;
        }
        // Only one impression waits at a time, and a newer one takes the place of the one still
        // held.
        Runner.Stop(_impressionEventWaiter);
        _impressionEventWaiter = Runner.Run(WaitThenReport(actionParams));
    }

    private IEnumerator WaitThenReport(AbstractMediationAdActionParams actionParams)
    {
        _impressionWait = new RealtimeWait(ImpressionMaxWaitingThreshold);
        yield return _impressionWait;
        _impressionWait = null;
        _impressionEventWaiter = null;
        base.Invoke_OnImpressionDataReceive(actionParams);
    }

    private static DateTime Now => Runtime.Current?.Clock.Now ?? DateTime.Now;
}
