using Engine.Core;
using Engine.Diagnostics;
using Game.Gameplay.Events;
using Platform.Ads;

namespace Game.Store;

/// <summary>
/// The in-level rewarded-video layer: starts videos on the advert network and turns each reward of a
/// video it started into <see cref="GameEvent.RewardedVideoShown"/> with the placement last started here.
/// It keeps the network's rewarded unit loaded.
/// </summary>
public sealed class AdsWrapper : Behaviour
{
    private static bool _skipAds;
    private SimulatedAdNetwork? _network;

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
    public SimulatedAdNetwork? Network
    {
        get => _network ?? SimulatedAdNetwork.Instance;
        set
        {
            _network = value;
            _network?.Load(SimulatedAdNetwork.RewardedUnitId);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        Network?.Load(SimulatedAdNetwork.RewardedUnitId);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public static bool IsRewardedVideoAvailable(string placement)
    {
        if (IsSkipAds) return true;
        if (Instance?.Network is not { } network) return false;
        if (network.IsRewardedReady()) return true;
        // A unit that lost its advert (a failed load, a new scenario) loads again.
        network.Load(SimulatedAdNetwork.RewardedUnitId);
        return false;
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
        network.ShowRewarded(Lower(placement), result =>
        {
            if (result == RewardedAdResult.Rewarded) OnRewardedVideoSuccess();
            done?.Invoke(result);
        });
    }

    public static void OnRewardedVideoSuccess() => GameEvent.RewardedVideoShown?.Invoke(lastRewardedVideoPlacement);

    private static string Lower(string? placement) => (placement ?? "").ToLowerInvariant();
}
