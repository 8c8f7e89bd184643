/*
 * Checks the milestone track on its own, without an app: finding the milestones around a score,
 * counting rewards between two scores, rotating rewards and validating the configuration. Track
 * builds the configurations, and the win streak service tests share its ThreeSixTen track.
 */
using VazezeZezureduv.Rewards;
using VazezeZezureduv.WinStreak;

namespace Game.Tests.Features.WinStreak;

/// <summary>The milestone track's arithmetic over milestones at 3, 6 and 10.</summary>
public sealed class WinStreakTrackTests
{
    /// <summary>
    /// Milestones are added in the order given, with no sorting or checks, so that invalid tracks
    /// can be built too. Each number becomes one coin reward.
    /// </summary>
    internal static WinStreakProgressionConfig Track(params (int Score, int[] Coins)[] milestones)
    {
        var track = new WinStreakProgressionConfig();
        foreach (var (score, coins) in milestones)
        {
            var m = new MilestoneConfig(score);
            foreach (var c in coins) m._rewardList.Add(new RewardConfig(c, 0, null, 0));
            track.Milestones.Add(m);
        }
        return track;
    }

    internal static WinStreakProgressionConfig ThreeSixTen() => Track((3, [100]), (6, [150, 200, 250]), (10, [500]));

    /// <summary>
    /// A score on a milestone starts the next segment, so 3 gives 3 to 6. Below the first milestone
    /// the lower end is 0, and from the top upwards both ends are 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, true)]
    [InlineData(2, 0, 3, true)]
    [InlineData(3, 3, 6, false)]
    [InlineData(5, 3, 6, false)]
    [InlineData(10, 10, 10, false)]
    [InlineData(99, 10, 10, false)]
    [InlineData(-4, 0, 3, true)]
    public void Milestones_around_a_score(int score, int from, int to, bool below)
    {
        ThreeSixTen().GetMilestonesByScore(score, out var f, out var t, out var isBelow);
        Assert.Equal((from, to, below), (f.Score, t.Score, isBelow));
    }

    /// <summary>
    /// The first score is excluded and the second included: 2 to 6 counts milestones 3 and 6, while
    /// 3 to 5 counts none. A reversed range gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 2)]
    [InlineData(3, 5, 0)]
    [InlineData(5, 6, 1)]
    [InlineData(0, 10, 3)]
    [InlineData(6, 6, 0)]
    [InlineData(10, 10, 0)]
    [InlineData(7, 3, 0)]
    public void Rewards_between_two_scores_count_the_rewarded_milestones_above_the_first_up_to_the_second(int fromExclusive, int toInclusive, int count) =>
        Assert.Equal(count, ThreeSixTen().GetRewardsCountBetweenScore(fromExclusive, toInclusive));

    [Fact]
    public void A_milestone_without_rewards_is_not_counted()
    {
        var track = Track((3, []), (6, [150]));
        Assert.Equal(1, track.GetRewardsCountBetweenScore(0, 6));
        Assert.Equal(0, track.GetRewardsCountBetweenScore(2, 3));
    }

    [Fact]
    public void Rewards_rotate_from_one_event_to_the_next()
    {
        var six = ThreeSixTen().Milestones[1];
        int Coins(int held) { six.GetRewardConfig(held).TryGetCoins(out var c); return c; }
        // The held count wraps around the three rewards, so a count of 3 returns to 150.
        Assert.Equal([150, 200, 250, 150], new[] { Coins(0), Coins(1), Coins(2), Coins(3) });
    }

    [Theory]
    [InlineData(new[] { 3, 6, 10 }, true)]
    [InlineData(new[] { 0, 6 }, false)]
    [InlineData(new[] { 6, 3 }, false)]
    [InlineData(new[] { 3, 3 }, false)]
    [InlineData(new int[0], false)]
    public void An_enabled_track_must_rise_from_above_zero(int[] scores, bool valid)
    {
        var config = new WinStreakConfig { IsWinStreakFlowEnabled = true, ProgressionConfig = Track([.. scores.Select(s => (s, new[] { 10 }))]) };
        Assert.Equal(valid, config.FindError() is null);
        // The same scores pass once the flow is off, so a faulty track matters only when enabled.
        config.IsWinStreakFlowEnabled = false;
        Assert.Null(config.FindError());
    }
}
