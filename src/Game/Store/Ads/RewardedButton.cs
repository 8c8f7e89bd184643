using Engine.Core;
using Engine.Diagnostics;
using Game.Gameplay.Events;

namespace VazezeZezureduv.Ads;

/// <summary>
/// A button paid for with a rewarded video of its placement: reports whether a video is available
/// when enabled and every 30 frames, starts one when pressed, and reports watched only when the video
/// it started earned its reward, so another button of the same placement is not paid for it.
/// </summary>
public sealed class RewardedButton : Behaviour
{
    public const int CHECK_PERIOD = 30;

    public string placement = "";
    public int counter;

    // Set from the press until its video ends, so a reward for someone else's video never pays this button.
    private bool _awaitingReward;

    public event Action? OnAdAvailable;
    public event Action? OnAdUnavailable;
    public event Action? OnAdWatched;

    protected override void OnStart() => GameEvent.RewardedVideoShown += OnRewardedVideoShown;

    protected override void OnDestroy() => GameEvent.RewardedVideoShown -= OnRewardedVideoShown;

    protected override void OnEnable()
    {
        counter = 0;
        TryCheckUpdateState(true);
    }

    protected override void OnUpdate() => TryCheckUpdateState(false);

    public void OnButtonPress()
    {
        try
        {
            if (AdsWrapper.IsSkipAds)
            {
                AdWatched();
                return;
            }
            _awaitingReward = true;
            AdsWrapper.ShowRewardedVideo(placement, OnShowEnded);
        }
        catch (Exception e)
        {
            _awaitingReward = false;
            Log.Warning($"Rewarded button '{placement}': {e.Message}", this);
        }
    }

    public void AdWatched() => OnAdWatched?.Invoke();

    public void OnRewardedVideoShown(string? shownPlacement)
    {
        if (!_awaitingReward || !string.Equals(shownPlacement, placement, StringComparison.Ordinal)) return;
        _awaitingReward = false;
        AdWatched();
    }

    public void TryCheckUpdateState(bool force)
    {
        counter++;
        if (counter < CHECK_PERIOD && !force) return;
        counter = 0;
        if (AdsWrapper.IsRewardedVideoAvailable(placement)) OnAdAvailable?.Invoke();
        else OnAdUnavailable?.Invoke();
    }

    private void OnShowEnded(bool isPaid)
    {
        // A paid reward has reached the button as the gameplay event before the show ends; any end frees it.
        _awaitingReward = false;
        if (IsAlive) TryCheckUpdateState(true);
    }
}
