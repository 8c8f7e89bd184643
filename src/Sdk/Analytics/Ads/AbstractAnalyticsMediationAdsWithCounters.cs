/*
 * Turns the life of a mediated advert, from request to close, into analytics events that share a
 * number and a retry count. The Send methods build their fields with CreateParameters or
 * ShowParameters and pass them to Send, which drops events whose name is null. Failed loads raise
 * Retry, and a close resets it and moves Number on, so an advert's events must be reported before
 * its close to carry its number. SendAdNeeded also keeps a log of recent reports to hold back
 * repeats. Derived classes supply the event names.
 */
using VantorixSDK.Core.Device;
using VantorixSDK.Core.Utilities;
using Engine.Core;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Game;

namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>
/// Base of a provider's ad adapter for one ad type that numbers the adverts of this launch and
/// counts failed loads since the last success. "Needed" reports repeat only after their window,
/// a change of cache state or a level event. Interstitial and rewarded events are the defaults;
/// the banner base replaces them.
/// </summary>
public abstract class AbstractAnalyticsMediationAdsWithCounters : IAnalyticsMediationAds
{
    protected readonly Dictionary<int, AdNeededEventLog> lastAdNeededLogByMediation = [];
    protected readonly IAnalytics analytics;

    protected AbstractAnalyticsMediationAdsWithCounters(IAnalyticsGameService analyticsGameService, IAnalytics analytics)
    {
        this.analytics = analytics;
        // A null game service is accepted. The "needed" log is then emptied only by an explicit
        // reset, and repeats wait for the window to pass or the cache state to change.
        if (analyticsGameService is not null) analyticsGameService.OnAnyEventSent += ResetAdNeededLastEvents;
    }

    /// <summary>
    /// Stays as it is when a load succeeds and returns to 0 on close: after two failed loads, the
    /// third request and its loaded event both send 2.
    /// </summary>
    public int Retry { get; protected set; }
    /// <summary>
    /// Starts at 1 because it is raised after an advert ends, not before it begins.
    /// </summary>
    public int Number { get; protected set; } = 1;

    /// <summary>The local clock of the "needed" windows; the running engine's unless set.</summary>
    public IClock? Clock { get; set; }

    protected virtual string MediationParameter => "med";
    protected virtual string RetryParameter => "retry";
    protected virtual string NumberParameter => "num";
    protected virtual string ErrorCodeParameter => "errcode";
    protected virtual string ErrorMessageParameter => "errtext";
    protected virtual string IsAdCachedParameter => "ad_in_cache";
    protected virtual string PlacementParameter => "placement";
    protected virtual string RevenueParameter => "revenue";
    protected virtual string CreativeIdParameter => "creative_id";
    protected virtual string AdNetworkParameter => "ad_network";
    protected virtual string DeviceVolumeParameter => "volume_music_value";
    protected virtual string DeviceIsMutedParameter => "volume_music_muted";
    /// <summary>
    /// The limit is inclusive: a repeat exactly 60 seconds after the last sent report is still held
    /// back.
    /// </summary>
    protected virtual double AdNeededEventDelaySeconds => 60;

    protected abstract string RequestedEventName { get; }
    protected abstract string LoadedEventName { get; }
    protected abstract string LoadFailedEventName { get; }
    /// <summary>
    /// The nullable names let a derived class switch an event off by returning null.
    /// </summary>
    protected abstract string? NeededEventName { get; }
    protected abstract string? TryShowEventName { get; }
    protected abstract string? ShowRequestedEventName { get; }
    protected abstract string? ShowFailedEventName { get; }
    protected abstract string? ClosedEventName { get; }
    protected abstract string? FullyWatchedEventName { get; }
    protected abstract string ImpressionEventName { get; }
    protected abstract string ClickedEventName { get; }

    /// <summary>The device's music volume, 0 to 1, and whether it is muted, as sent with a try-show.</summary>
    protected virtual float DeviceVolume => SoundUtility.Volume;
    protected virtual bool IsDeviceMuted => SoundUtility.IsMuted;

    public virtual void SendAdRequested(IMediationAdActionParams p)
    {
        var properties = CreateParameters(p, false, true, false);
        properties[NumberParameter] = Number;
        properties[RetryParameter] = Retry;
        Send(RequestedEventName, properties);
    }

    public virtual void SendAdLoaded(IMediationAdActionParams p)
    {
        var properties = CreateParameters(p, false, true, true);
        properties[NumberParameter] = Number;
        properties[RetryParameter] = Retry;
        properties[RevenueParameter] = p.Revenue;
        properties[CreativeIdParameter] = p.CreativeId ?? "";
        Send(LoadedEventName, properties);
    }

    public virtual void SendAdLoadFailed(IMediationAdActionParams p)
    {
        var properties = CreateParameters(p, false, true, false);
        properties[NumberParameter] = Number;
        properties[RetryParameter] = Retry;
        properties[ErrorCodeParameter] = p.ErrorCode;
        properties[ErrorMessageParameter] = p.ErrorMessage ?? "";
        Send(LoadFailedEventName, properties);
        // Raised after sending, so the failure carries the same retry value as the request it
        // answers.
        Retry++;
    }

    public virtual void SendAdTryShow(IMediationAdActionParams p)
    {
        var properties = ShowParameters(p);
        properties[DeviceVolumeParameter] = GeneralUtility.ToStringInvariant(DeviceVolume, 2);
        properties[DeviceIsMutedParameter] = IsDeviceMuted;
        Send(TryShowEventName, properties);
    }

    public virtual void SendAdShow(IMediationAdActionParams p) => Send(ShowRequestedEventName, ShowParameters(p));

    public virtual void SendAdShowFailed(IMediationAdActionParams p)
    {
        var properties = CreateParameters(p, false, true, true);
        properties[NumberParameter] = Number;
        properties[PlacementParameter] = p.Placement ?? "";
        properties[ErrorCodeParameter] = p.ErrorCode;
        properties[ErrorMessageParameter] = p.ErrorMessage ?? "";
        properties[CreativeIdParameter] = p.CreativeId ?? "";
        Send(ShowFailedEventName, properties);
    }

    public virtual void SendAdFullyWatched(IMediationAdActionParams p) => Send(FullyWatchedEventName, ShowParameters(p));

    public virtual void SendAdClosed(IMediationAdActionParams p)
    {
        // Sent before the counters move, so the close still carries the number of the advert that
        // ended. The counters move even when the close event has no name.
        Send(ClosedEventName, ShowParameters(p));
        Retry = 0;
        Number++;
    }

    /// <summary>
    /// Clicks are sent with force; the other events here leave it false.
    /// </summary>
    public virtual void SendAdClicked(IMediationAdActionParams p) => Send(ClickedEventName, ShowParameters(p), force: true);

    public virtual void SendAdImpressionReceived(IMediationAdActionParams p)
    {
        var properties = CreateParameters(p, true, true, false);
        // Set after the impression data is copied in, so the adapter's own number and creative id
        // win over entries with the same keys.
        properties[NumberParameter] = Number;
        properties[CreativeIdParameter] = p.CreativeId ?? "";
        Send(ImpressionEventName, properties);
    }

    public virtual void SendAdNeeded(IMediationAdActionParams p)
    {
        // Leaves before anything is logged, so an adapter without this event keeps no history.
        if (NeededEventName is null) return;
        // Any result other than NotAvailable counts as an advert in the cache.
        var log = new AdNeededEventLog(Now, p.MediationName ?? "", p.Placement ?? "", p.ActionResultType != AdActionResultType.NotAvailable);
        var key = log.GetHashCode();
        // Different placements can share a hash code, so the names are compared as well. On such a
        // clash the report is sent and takes over the entry.
        if (lastAdNeededLogByMediation.TryGetValue(key, out var last)
            && string.Equals(last.Mediation, log.Mediation, StringComparison.Ordinal)
            && string.Equals(last.Placement, log.Placement, StringComparison.Ordinal)
            && (log.TimeStamp - last.TimeStamp).TotalSeconds <= AdNeededEventDelaySeconds
            && last.IsAdCached == log.IsAdCached)
            return;

        var properties = CreateParameters(p, false, true, false);
        properties[NumberParameter] = Number;
        properties[IsAdCachedParameter] = log.IsAdCached;
        properties[PlacementParameter] = log.Placement;
        Send(NeededEventName, properties);
        // Stored only for reports that were sent, so held-back ones do not stretch the window:
        // with one sent at 0 seconds, a repeat at 40 is dropped and one at 61 goes out.
        lastAdNeededLogByMediation[key] = log;
    }

    public void ResetAdNeededLastEvents() => lastAdNeededLogByMediation.Clear();

    /// <summary>
    /// The order of the steps settles clashes: impression data may replace the mediation name
    /// written before it, while the ad network name is written last and replaces an impression
    /// entry with the same key.
    /// </summary>
    protected Dictionary<string, object> CreateParameters(IMediationAdActionParams p, bool includeImpressionData, bool includeMediation, bool includeAdNetwork)
    {
        var properties = new Dictionary<string, object>();
        if (includeMediation) properties[MediationParameter] = p.MediationName ?? "";
        if (includeImpressionData && p.GetImpressionParameters() is { } impression)
            foreach (var (key, value) in impression)
                if (key is not null && value is not null) properties[key] = value;
        if (includeAdNetwork) properties[AdNetworkParameter] = p.AdNetworkName ?? "";
        return properties;
    }

    protected void Send(string? eventName, Dictionary<string, object>? properties, bool force = false)
    {
        // Only the sending is skipped. Counter changes in the calling method still happen.
        if (eventName is null) return;
        analytics.SendEvent(eventName, properties, force);
    }

    /// <summary>
    /// Looked up on each read, so a Clock set later takes effect at once. The system clock serves
    /// when neither a set clock nor a running engine is there.
    /// </summary>
    private DateTime Now => (Clock ?? Runtime.Current?.Clock ?? SystemClock.Instance).Now;

    // med, ad_network, num, placement, creative_id: what every show-side event carries.
    private Dictionary<string, object> ShowParameters(IMediationAdActionParams p)
    {
        var properties = CreateParameters(p, false, true, true);
        properties[NumberParameter] = Number;
        properties[PlacementParameter] = p.Placement ?? "";
        properties[CreativeIdParameter] = p.CreativeId ?? "";
        return properties;
    }
}
