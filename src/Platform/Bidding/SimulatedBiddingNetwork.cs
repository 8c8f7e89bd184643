/*
 * Simulates a bidder with a queue of delayed answers. LoadAd logs the request and queues a closure
 * with its due time; OnUpdate moves the clock through Advance, which runs the closures that have
 * come due, and these call the caller's callbacks. Both sides share the clock and the queue, so no
 * answer comes while frames are not running. Requests are accepted whether or not Initialize was
 * called.
 */
using Engine.Core;
using Engine.Diagnostics;
using Newtonsoft.Json;
using Platform.Diagnostics;

namespace Platform.Bidding;

/// <summary>
/// The bidding network on the desktop: each kind of request answers after its delay with a bid, a
/// failure, or never, as the settings say. Answers come from the frame loop, on unscaled time.
/// </summary>
public sealed class SimulatedBiddingNetwork : Behaviour, IBiddingNetwork
{
    public const string Role = "bidding";
    public const int NoBidCode = 204;

    private readonly List<(double Due, Action Answer)> _pending = [];
    private readonly Dictionary<BidRequestKind, BidSettings> _settings = [];
    /// <summary>
    /// Seconds summed from the frame steps, starting at 0; due times and the log's "at" use this
    /// clock.
    /// </summary>
    private double _now;
    private int _nextToken = 1;

    public StandInLog StandInLog { get; set; } = new(Role);

    public bool IsInitialized { get; private set; }
    public bool IsTestMode { get; private set; }
    public bool IsLocationEnabled { get; private set; }

    /// <summary>Every request asked for, in order.</summary>
    public List<BidRequest> Requests { get; } = [];

    /// <summary>
    /// A kind that was never set gets the defaults, so its bid succeeds after 0.8 s.
    /// </summary>
    public BidSettings SettingsFor(BidRequestKind kind) => _settings.TryGetValue(kind, out var s) ? s : new BidSettings();

    public void Set(BidRequestKind kind, BidSettings settings) => _settings[kind] = settings;

    public void Initialize(string appId)
    {
        IsInitialized = true;
        Write("initialize", new { appId });
    }

    public void EnableLogging(bool enabled) => Write("logging", new { enabled });

    public void UseGeoLocation(bool enabled)
    {
        IsLocationEnabled = enabled;
        Write("geolocation", new { enabled });
    }

    public void SetMraidPolicy(int policy) => Write("mraid policy", new { policy });

    public void SetMraidSupportedVersions(params string[] versions) => Write("mraid versions", new { versions });

    public void LoadAd(BidRequest request, Action<BidResponse> onSuccess, Action<BidError> onFailed)
    {
        Requests.Add(request);
        var settings = SettingsFor(request.Kind);
        Write("request", new { kind = request.Kind.ToString(), request.SlotId, request.Width, request.Height, outcome = settings.Outcome.ToString() });
        if (settings.Outcome == BidOutcome.NeverAnswer) return;
        // The settings were read above, so a later Set does not change a request already queued.
        // With the clock at 2 and a delay of 0.5, the answer is due at 2.5.
        _pending.Add((_now + settings.DelaySeconds, () =>
        {
            if (settings.Outcome == BidOutcome.Fail)
            {
                Write("failed", new { kind = request.Kind.ToString() });
                onFailed(new BidError(NoBidCode, "No bid"));
                return;
            }
            // Numbered when the answer runs, so tokens count successful bids in answer order and
            // failures use no number.
            var token = $"bid-{request.Kind.ToString().ToLowerInvariant()}-{_nextToken++}";
            Write("bid", new { kind = request.Kind.ToString(), token });
            onSuccess(new BidResponse(token, 0.5));
        }));
    }

    protected override void OnUpdate() => Advance(Time.UnscaledDeltaTime);

    internal void Advance(double dt)
    {
        _now += dt;
        // Due answers are copied out and removed before any runs, because a callback may call
        // LoadAd and add to the queue. Such a new request waits for a later Advance, even with no
        // delay. Answers due in one step run in request order.
        var due = _pending.Where(p => p.Due <= _now).ToList();
        _pending.RemoveAll(p => p.Due <= _now);
        foreach (var (_, answer) in due)
        {
            // Caught one by one, so a callback that throws does not stop the remaining answers,
            // which have already left the queue.
            try { answer(); }
            catch (Exception e) { Log.Exception(e, this); }
        }
    }

    private void Write(string what, object? details) => StandInLog.Write(JsonConvert.SerializeObject(new { at = Math.Round(_now, 3), what, details }));
}
