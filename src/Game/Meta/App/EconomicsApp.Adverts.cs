using Engine.Diagnostics;
using Game.Store;
using Platform.Ads;

namespace VazezeZezureduv.App;

// The meta app's advert requests. Until the video-ads service is built they go straight to the
// advert wrapper: rewarded adverts show through it, interstitials are only logged.
public partial class EconomicsApp
{
    /// <summary>Whether the end screen offers the roulette multiply.</summary>
    private static bool IsRewardedMultiplyByRouletteEnabled() => true;

    /// <summary>Whether an interstitial may follow the end screen.</summary>
    private static bool IsInterAfterWinScreenEnabled() => true;

    /// <summary>Answers rewarded requests in place of the advert wrapper (tests).</summary>
    internal Func<string, Task<bool>>? RewardedAdvertStandIn { get; set; }

    /// <summary>A rewarded advert for <paramref name="placement"/>; true when the reward was earned.</summary>
    public Task<bool> AsyncShowRewarded(string placement, string? spendSkipitsPlacement)
    {
        if (RewardedAdvertStandIn is { } standIn) return standIn(placement);
        var done = new TaskCompletionSource<bool>();
        AdsWrapper.ShowRewardedVideo(placement, result => done.TrySetResult(result == RewardedAdResult.Rewarded));
        return done.Task;
    }

    private Task AsyncShowInterstitialAfterWinScreen()
    {
        Log.Info($"Interstitial requested: {InterPlacementWin} ({AnalyticsValueKey.InterRewardWinScreen}).", this);
        return Task.CompletedTask;
    }
}
