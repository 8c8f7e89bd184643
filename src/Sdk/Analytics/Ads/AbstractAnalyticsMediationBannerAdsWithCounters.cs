/*
 * Adapts the numbered ad events to banners, which are counted by load instead of by close. A
 * successful load sends the current number, clears Retry and moves Number on, and a later
 * impression steps back by one to match it. Failed loads use the inherited code and raise Retry.
 * Showing and closing both become a visibility event with "on" or "off" and leave the counters
 * alone.
 */
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Game;

namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>Banner adverts: a banner is numbered when it loads, and showing or hiding it is one visibility event.</summary>
public abstract class AbstractAnalyticsMediationBannerAdsWithCounters(IAnalyticsGameService analyticsGameService, IAnalytics analytics)
    : AbstractAnalyticsMediationAdsWithCounters(analyticsGameService, analytics)
{
    protected virtual string VisibilityParameter => "visible";
    protected virtual string VisibilityEventName => "ad_banner_visible";

    protected override string RequestedEventName => "ad_banner_request";
    protected override string LoadedEventName => "ad_banner_response";
    protected override string LoadFailedEventName => "ad_banner_response_error";
    /// <summary>
    /// The null names match the empty overrides below, so these events stay silent even if a
    /// derived class calls Send with them.
    /// </summary>
    protected override string? NeededEventName => null;
    protected override string? TryShowEventName => null;
    protected override string? ShowRequestedEventName => VisibilityEventName;
    protected override string? ShowFailedEventName => null;
    protected override string? ClosedEventName => null;
    protected override string? FullyWatchedEventName => null;
    protected override string ImpressionEventName => "ad_banner_ilrd";
    protected override string ClickedEventName => "ad_banner_click";

    /// <summary>
    /// Leaves out the number and retry count that the base version sends with a request.
    /// </summary>
    public override void SendAdRequested(IMediationAdActionParams p) => Send(RequestedEventName, CreateParameters(p, false, true, false));

    public override void SendAdLoaded(IMediationAdActionParams p)
    {
        var properties = CreateParameters(p, false, true, true);
        properties[NumberParameter] = Number;
        properties[RetryParameter] = Retry;
        properties[CreativeIdParameter] = p.CreativeId ?? "";
        Send(LoadedEventName, properties);
        // Both counters change after sending: the first banner loads as 1 and leaves Number at 2,
        // so its impression sends 2 - 1 = 1.
        Retry = 0;
        Number++;
    }

    // The impression belongs to the banner loaded last, which the load has already counted past.
    public override void SendAdImpressionReceived(IMediationAdActionParams p)
    {
        var properties = CreateParameters(p, true, true, false);
        properties[NumberParameter] = Number - 1;
        properties[CreativeIdParameter] = p.CreativeId ?? "";
        Send(ImpressionEventName, properties);
    }

    public override void SendAdShow(IMediationAdActionParams p) => SendVisibility(p, "on");

    /// <summary>
    /// Replaces the base version, which would also reset Retry and raise Number. Here the load has
    /// done both, and doing it again would skip a number.
    /// </summary>
    public override void SendAdClosed(IMediationAdActionParams p) => SendVisibility(p, "off");

    public override void SendAdNeeded(IMediationAdActionParams p) { }
    public override void SendAdTryShow(IMediationAdActionParams p) { }
    public override void SendAdShowFailed(IMediationAdActionParams p) { }
    public override void SendAdFullyWatched(IMediationAdActionParams p) { }

    /// <summary>
    /// Builds its own map because a visibility event carries just the state and the placement,
    /// without mediation name or number.
    /// </summary>
    private void SendVisibility(IMediationAdActionParams p, string visible) =>
        Send(VisibilityEventName, new Dictionary<string, object> { [VisibilityParameter] = visible, [PlacementParameter] = p.Placement ?? "" });
}
