using Engine.Core;
using Engine.Diagnostics;
using Game.Gameplay.Events;
using Platform.Network;
using VantorixSDK.Module.Advertising;
using VazezeZezureduv.Ads;

namespace VazezeZezureduv.Ads;

/// <summary>
/// The in-level rewarded-video layer over the SDK's advertising module, without the meta game's
/// gates: starts a video and turns its reward into <see cref="GameEvent.RewardedVideoShown"/> with
/// the placement it was started for. The SDK reports every rewarded video to every listener, the
/// meta game's too, so a reward pays only the show this layer started and is still waiting for:
/// the network's request id ties the reward to that show, and a reward after the show has ended
/// (after the SDK's own wait for a late reward) or a second one for the same show pays nothing.
/// </summary>
public sealed class AdsWrapper : Behaviour
{
    /// <summary>The placement last passed to <see cref="ShowRewardedVideo"/>, as given.</summary>
    public static string lastRewardedVideoPlacement = "";

    private static Request? _pending;
    private static int _alive;

    /// <summary>The developer switch of the adverts: every video counts as watched at once.</summary>
    public static bool IsSkipAds
    {
        get => VideoAdsSettings.IsSkipAds;
        set => VideoAdsSettings.IsSkipAds = value;
    }

    /// <summary>Whether an in-level video is on its way or on screen.</summary>
    public static bool IsWaitingForRewardedVideo => _pending is not null;

    /// <summary>The network's request id of the in-level show on screen; 0 before it opens or when none waits.</summary>
    public static int WaitingRequestId => _pending is { IsOpened: true } request ? request.RequestId : 0;

    protected override void OnCreate()
    {
        _alive++;
        VantorixAdvertising.OnAdLoaded += OnAdLoaded;
        VantorixAdvertising.OnAdTryShow += OnAdTryShow;
        VantorixAdvertising.OnAdOpened += OnAdOpened;
        VantorixAdvertising.OnAdClosed += OnAdClosed;
        VantorixAdvertising.OnAdClicked += OnAdClicked;
        VantorixAdvertising.OnAdShowFailed += OnAdShowFailed;
        VantorixAdvertising.OnRewardedVideoAdRewarded += OnRewardedVideoAdRewarded;
        VantorixAdvertising.OnRewardedVideoAdOpenedForRequest += OnRewardedVideoOpened;
        VantorixAdvertising.OnRewardedVideoAdRewardedForRequest += OnRewardedVideoRewarded;
    }

    protected override void OnDestroy()
    {
        VantorixAdvertising.OnAdLoaded -= OnAdLoaded;
        VantorixAdvertising.OnAdTryShow -= OnAdTryShow;
        VantorixAdvertising.OnAdOpened -= OnAdOpened;
        VantorixAdvertising.OnAdClosed -= OnAdClosed;
        VantorixAdvertising.OnAdClicked -= OnAdClicked;
        VantorixAdvertising.OnAdShowFailed -= OnAdShowFailed;
        VantorixAdvertising.OnRewardedVideoAdRewarded -= OnRewardedVideoAdRewarded;
        VantorixAdvertising.OnRewardedVideoAdOpenedForRequest -= OnRewardedVideoOpened;
        VantorixAdvertising.OnRewardedVideoAdRewardedForRequest -= OnRewardedVideoRewarded;
        // With the last wrapper gone nothing hears the show's end any more; it pays nothing and frees the layer.
        if (--_alive > 0 || _pending is not { } request) return;
        _pending = null;
        request.Finish();
    }

    public static bool IsRewardedVideoAvailable(string placement)
    {
        if (IsSkipAds) return true;
        if (!IsInternetAvailable) return false;
        return VantorixAdvertising.IsAdAvailable(AdType.RewardedVideo, Lower(placement));
    }

    /// <summary>
    /// Starts a video for <paramref name="placement"/>; <paramref name="done"/> hears, once, whether this
    /// show paid its reward (at once when none could start).
    /// </summary>
    public static void ShowRewardedVideo(string placement, Action<bool>? done = null)
    {
        lastRewardedVideoPlacement = placement ?? "";
        if (IsSkipAds)
        {
            OnRewardedVideoSuccess();
            done?.Invoke(true);
            return;
        }
        // One in-level video at a time: the SDK shows one full-screen advert at a time anyway.
        if (!IsInternetAvailable || _pending is not null)
        {
            done?.Invoke(false);
            return;
        }
        var request = new Request(lastRewardedVideoPlacement, done);
        _pending = request;
        VantorixAdvertising.ShowRewardVideo(Lower(placement), result => End(request, result));
    }

    public static void OnRewardedVideoSuccess() => GameEvent.RewardedVideoShown?.Invoke(lastRewardedVideoPlacement);

    public void OnAdLoaded(AdType adType) { }

    public void OnAdTryShow(AdType adType) { }

    public void OnAdOpened(AdType adType) { }

    public void OnAdClosed(AdType adType) { }

    public void OnAdClicked(AdType adType) { }

    public void OnAdShowFailed(AdType adType) { }

    // The reward without a request id pays nothing here; the request-tagged event that follows it does.
    public void OnRewardedVideoAdRewarded() { }

    private static bool IsInternetAvailable => NetworkReachability.Current != Reachability.NotReachable;

    // The only rewarded video that can open while ours waits is ours: the SDK refuses a second show.
    private static void OnRewardedVideoOpened(int requestId)
    {
        if (_pending is not { IsOpened: false } request) return;
        request.IsOpened = true;
        request.RequestId = requestId;
    }

    internal static void OnRewardedVideoRewarded(int requestId)
    {
        if (_pending is not { IsOpened: true, IsPaid: false } request || request.RequestId != requestId)
        {
            Log.Info($"Adverts: a rewarded video reward (request {requestId}) for no in-level video; nothing paid.");
            return;
        }
        request.IsPaid = true;
        GameEvent.RewardedVideoShown?.Invoke(request.Placement);
    }

    private static void End(Request request, AdActionResultType result)
    {
        if (ReferenceEquals(_pending, request)) _pending = null;
        if (!request.IsPaid && result == AdActionResultType.Success)
            Log.Warning($"Adverts: the in-level video at {request.Placement} closed as watched without its reward; nothing paid.");
        request.Finish();
    }

    private static string Lower(string? placement) => (placement ?? "").ToLowerInvariant();

    private sealed class Request(string placement, Action<bool>? done)
    {
        public string Placement { get; } = placement;
        public Action<bool>? Done { get; } = done;
        public bool IsOpened { get; set; }
        public int RequestId { get; set; }
        public bool IsPaid { get; set; }
        private bool _isFinished;

        // The caller hears of the end once, however many ends are reported.
        public void Finish()
        {
            if (_isFinished) return;
            _isFinished = true;
            Done?.Invoke(IsPaid);
        }
    }
}
