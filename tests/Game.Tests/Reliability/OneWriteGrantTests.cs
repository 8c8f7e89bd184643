/*
 * Checks that paying a reward and recording its claim cost exactly one save of the store. Each
 * case prepares its feature and supplies two delegates: one performs the grant, the other tells
 * whether its record was made. The shared end of the test takes the save count, runs the grant and
 * compares. Preparation must be finished before that count is taken, or its own saves would be
 * added to the grant's.
 */
using Common.ServiceLocator;
using Engine.Content;
using Engine.Core;
using Game.Tests.Meta;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.WinStreak;

namespace Game.Tests.Reliability;

/// <summary>
/// A grant and the record that it was granted reach the disk in one write, so a stop between two
/// writes can neither pay part of a reward nor lose it after its claim was saved.
/// </summary>
public sealed class OneWriteGrantTests
{
    private static EconomicsConfig Config()
    {
        var config = EconomicsConfigLoader.Load(new ContentStore(ContentStore.FindDefaultRoot()));
        config.FeaturesOrderConfig.FeatureOrderListOnEnterMainScreen = [];
        config.FeaturesOrderConfig.FeatureOrderListTryExitWinScreen = [];
        config.WinStreakConfig.EnableFromLevelNumber = 1;
        config.LeaderboardConfig.EnableFromLevelNumber = 1;
        return config;
    }

    [Theory]
    [InlineData("reward of three kinds")]
    [InlineData("weekly collect")]
    [InlineData("win-streak milestone")]
    public void A_grant_and_its_record_are_one_write(string grant)
    {
        using var scope = new MetaAppScope(config: Config());
        scope.Meta.Setup();
        MetaUIBuilder.Create();
        scope.Step(3);
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(30);
        var coins = ServiceLocator.Resolve<CoinsService>();
        var before = coins.Coins;
        Action act;
        Func<bool> recorded;
        switch (grant)
        {
            case "reward of three kinds":
                // A direct grant has no claim to record, so this case relies on the coins and the
                // save count alone.
                act = () => new RewardConfig(10, 600, null, 1).Acquire("test");
                recorded = () => true;
                break;
            case "weekly collect":
            {
                var weekly = ServiceLocator.Resolve<LeaderboardService>();
                Assert.True(weekly.TryCreateFirstWeeklyContest());
                // Puts the end one minute in the past so the contest can be collected without
                // moving the clock; the change is saved here to keep it out of the counted write.
                weekly.SaveModel.Data.WeeklyContestEndTime.Value = scope.Runtime.Clock.UtcNow.AddMinutes(-1);
                weekly.SaveModel.SaveNow();
                act = () => Assert.NotNull(weekly.CollectWeeklyReward(0));
                // The first contest counts as 1, and collecting it starts the second.
                recorded = () => weekly.SaveModel.Data.WeeklyContestTimesStarted.Value == 2;
                break;
            }
            default:
            {
                var streak = ServiceLocator.Resolve<WinStreakService>();
                streak.Activation.HandleActivation(out _, out _);
                streak.Join(true);
                // Exactly the first milestone's score, enough to have a reward waiting.
                streak.Progression.SetCurrentScore(streak.Progression.ProgressionConfig.Milestones[0].Score);
                act = streak.Progression.AcquireNotAcquiredRewards;
                // The seen score catching up with the current one is the record that the milestone
                // was paid.
                recorded = () => streak.Progression.LastSeenScore == streak.Progression.CurrentScore;
                break;
            }
        }
        var saves = scope.Store.SaveCount;
        act();
        // Checked first, because a grant that did nothing could still make one save and pass the
        // count.
        Assert.True(coins.Coins > before && recorded(), $"the {grant} paid nothing or left no record");
        // Equality catches both faults: two writes give saves + 2, and a grant left unsaved gives
        // saves.
        Assert.Equal(saves + 1, scope.Store.SaveCount);
    }
}
