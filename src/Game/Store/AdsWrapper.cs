using Engine.Core;
using Engine.Diagnostics;
using Game.Gameplay.Events;
using Platform.Ads;

namespace Game.Store;

/// <summary>
/// The in-level rewarded-video layer: starts videos on the advert network and turns each reward into
/// <see cref="GameEvent.RewardedVideoShown"/> with the placement last started here.
/// </summary>
public sealed class AdsWrapper : Behaviour
{
    private static bool _skipAds;
    private TestRewardedAds? _network;

    /// <summary>The placement last passed to <see cref="ShowRewardedVideo"/>, as given.</summary>
    public static string lastRewardedVideoPlacement = "";

    public static AdsWrapper? Instance { get; private set; }

    /// <summary>Developer switch: every video counts as watched at once. Off outside development builds, whatever is set.</summary>
    public static bool IsSkipAds
    {
        get => _skipAds && Log.IsDevelopmentBuild;
        set => _skipAds = value;
    }

    /// <summary>The advert network; the running stand-in when none is set.</summary>
    public TestRewardedAds? Network
    {
        get => _network ?? TestRewardedAds.Instance;
        set
        {
            if (_network is not null) _network.AdRewarded -= OnRewardedVideoAdRewarded;
            _network = value;
            if (_network is not null) _network.AdRewarded += OnRewardedVideoAdRewarded;
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        if (_network is null && TestRewardedAds.Instance is { } running) Network = running;
    }

    protected override void OnDestroy()
    {
        Network = null;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public static bool IsRewardedVideoAvailable(string placement)
    {
        if (IsSkipAds) return true;
        return Instance?.Network?.IsAvailable(Lower(placement)) ?? false;
    }

    /// <summary>Starts the video; <paramref name="done"/> hears how the show ended (at once when none could start).</summary>
    public static void ShowRewardedVideo(string placement, Action<RewardedAdResult>? done = null)
    {
        lastRewardedVideoPlacement = placement ?? "";
        if (IsSkipAds)
        {
            OnRewardedVideoSuccess();
            done?.Invoke(RewardedAdResult.Rewarded);
            return;
        }
        if (Instance?.Network is not { } network)
        {
            done?.Invoke(RewardedAdResult.Unavailable);
            return;
        }
        network.ShowRewarded(Lower(placement), done);
    }

    public static void OnRewardedVideoSuccess() => GameEvent.RewardedVideoShown?.Invoke(lastRewardedVideoPlacement);

    private void OnRewardedVideoAdRewarded(string _) => OnRewardedVideoSuccess();

    private static string Lower(string? placement) => (placement ?? "").ToLowerInvariant();
}
