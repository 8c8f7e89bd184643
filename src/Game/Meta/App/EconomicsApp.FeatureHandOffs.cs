using VazezeZezureduv.Ads;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.LuckySpin;
using VazezeZezureduv.WinStreak;

namespace VazezeZezureduv.App;

// The ways a feature's button, screen or service runs that feature's flow outside the main-screen
// entry, or asks for the rewarded advert that belongs to it; the features never look flows up themselves.
public partial class EconomicsApp
{
    public const string FlowIdBattlePass = "BattlePass";

    public Task AsyncHandleBattlePass() => AsyncHandleFeatureFlow(FlowIdBattlePass, null);

    public Task AsyncHandleDailyReward(bool isForceShowDailyRewardScreen) =>
        AsyncHandleFeatureFlow(FeatureFlowDailyReward.FlowId,
            new FeatureFlowDailyReward.ContextOnEnterMainScreen { IsForceShowDailyRewardScreen = isForceShowDailyRewardScreen });

    public Task AsyncHandleLuckySpin(bool isForceShowLuckySpinPopup) =>
        AsyncHandleFeatureFlow(FeatureFlowLuckySpin.FlowId,
            new FeatureFlowLuckySpin.ContextOnEnterMainScreen { IsForceShowLuckySpinPopup = isForceShowLuckySpinPopup });

    public Task AsyncHandleWinStreak(bool isForceShowWinStreakScreen) =>
        AsyncHandleFeatureFlow(FeatureFlowWinStreak.FlowId,
            new FeatureFlowWinStreak.ContextOnEnterMainScreen { IsForceShowWinStreakScreen = isForceShowWinStreakScreen });

    /// <summary>The timer-driven variant: the flow only reacts to the phase change.</summary>
    public Task AsyncHandleWinStreak() => AsyncHandleWinStreak(false);

    // A skip ticket that stands in for these adverts is spent by the feature, in the commit of what it pays (RewardedEarning.Commit).
    public Task<RewardedEarning> AsyncTryGetRewardedDailyReward() => AsyncEarnRewarded(AnalyticsValueKey.DAILY_REWARD, null);

    public Task<RewardedEarning> AsyncTryGetRewardedLuckySpin() => AsyncEarnRewarded(AnalyticsValueKey.LuckySpin, null);

    // A missing flow fails the hand-off's task, so the button or the feature queue that awaited it hears of it.
    private Task AsyncHandleFeatureFlow(string flowId, object? context)
    {
        if (FeatureFlowListConfig.GetFeatureFlow(flowId) is not { } flow)
            return Task.FromException(new InvalidOperationException($"No feature flow '{flowId}' is in the flow list."));
        return flow.AsyncHandleOnEnterMainScreen(context);
    }
}
