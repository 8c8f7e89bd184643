/*
 * Checks the arithmetic of the star track without a running game. Track builds a small table from
 * per-step requirements, and the tests ask it, or the static helpers of BattlePassProgression, for
 * the step reached, the fill towards the next one and the rewards left.
 */
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Rewards;

namespace Game.Tests.Features.BattlePass;

public sealed class BattlePassTableTests
{
    /// <summary>
    /// Step i pays 10 * (i + 1) coins on the free track and i + 1 skip tickets on the gold one, so
    /// a sum shows which steps went into it. Setup has to run before the table is queried, as it
    /// prepares the cumulative sums.
    /// </summary>
    internal static BattlePassProgressionConfig Track(params int[] stars)
    {
        var track = new BattlePassProgressionConfig
        {
            Steps = [.. stars.Select((s, i) => new StepConfig
            {
                StarsRequiredCount = s,
                RewardRegular = new RewardConfig(10 * (i + 1), 0, null, 0),
                RewardPremium = new RewardConfig(0, 0, null, i + 1),
            })],
        };
        track.Setup();
        return track;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(59, 2)]
    [InlineData(60, 3)]
    [InlineData(99, 3)]
    public void Stars_reach_the_last_step_whose_cumulative_sum_they_cover(int stars, int step)
    {
        var track = Track(0, 10, 20, 30);
        Assert.Equal([0, 10, 30, 60], track.StarsSumList);
        Assert.Equal(60, track.MaxStarsCount);
        Assert.Equal(step, track.GetStepIndexByStarsCount(stars, false));
    }

    /// <summary>
    /// The sums are 10, 20 and 30. With the edge flag 20 stars still belong to step 0, and 21 are
    /// needed for step 1. Step 0 is the floor: 10 on the edge and 5 below the first threshold both
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(20, true, 0)]
    [InlineData(10, true, 0)]
    [InlineData(21, true, 1)]
    [InlineData(20, false, 1)]
    [InlineData(5, false, 0)]
    public void The_edge_form_answers_the_step_before_a_threshold_hit_exactly(int stars, bool edge, int step) =>
        Assert.Equal(step, Track(10, 10, 10).GetStepIndexByStarsCount(stars, edge));

    [Fact]
    public void The_fill_counts_towards_the_next_steps_own_requirement_and_a_zero_requirement_is_full()
    {
        var track = Track(0, 10, 20);
        // The sums are 0, 10 and 30, so 15 stars are 5 past step 1 and the next step asks for 20:
        // 5 / 20 = 0.25.
        Assert.Equal(0.25f, track.GetFillPercentToNextStep(1, 15, out var current, out var total));
        Assert.Equal((5, 20), (current, total));
        BattlePassProgression.GetProgressFillData(15, 1, track, out var next, out _, out _, out _, out var last);
        Assert.Equal((3, false), (next, last));
        // At the last step there is no next one, so the last step's own numbers are given, filled
        // to 20 of 20.
        BattlePassProgression.GetProgressFillData(30, 2, track, out next, out var fill, out current, out total, out last);
        Assert.Equal((3, 1f, 20, 20, true), (next, fill, current, total, last));

        // A track that breaks the rules (a later step of 0 stars) still gives a finite fill, and is reported.
        var broken = Track(0, 0, 5);
        Assert.Equal(1f, broken.GetFillPercentToNextStep(0, 0, out _, out _));
        Assert.Equal("Steps[1].StarsRequiredCount", broken.FindError()?.Member);
        Assert.Null(track.FindError());
    }

    [Fact]
    public void The_unclaimed_rewards_count_both_tracks_with_the_gold_pass_and_sum_what_is_left()
    {
        var track = Track(0, 10, 20);
        // Steps 0 to 2 on two tracks make 6 rewards, less 2 and 1 claimed.
        Assert.Equal(3, BattlePassProgression.GetNotAcquiredRewardsCount(2, true, 2, 1));
        var sum = BattlePassProgression.GetNotAcquiredRewardsAsConfig(2, track, true, [0, 1], [0]);
        Assert.True(sum.TryGetCoins(out var coins));
        Assert.True(sum.TryGetSkipits(out var skipits));
        Assert.Equal((30, 3 + 2), (coins, skipits));
        // Without the gold pass the gold track is left out, and the free one gives 10 + 20 + 30
        // coins.
        var free = BattlePassProgression.GetNotAcquiredRewardsAsConfig(2, track, false, [], [0]);
        Assert.True(free.TryGetCoins(out coins));
        Assert.Equal((60, false), (coins, free.TryGetSkipits(out _)));
    }
}
