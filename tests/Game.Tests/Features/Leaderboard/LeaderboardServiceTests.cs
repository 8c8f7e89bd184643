/*
 * Checks the rules of the weekly contest: when it ends, which reward a place draws and when a win
 * scores. The first two tests call the calculations directly with fixed dates and seeds. The last
 * one composes the meta app over the fixture's store, resolves the service from the locator and
 * moves a manual clock from the contest's start to its end.
 */
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.Rewards;

namespace Game.Tests.Features.Leaderboard;

public sealed class LeaderboardServiceTests
{
    [Theory]
    [InlineData("2027-01-03T23:30:00", "2027-01-04T00:00:00")] // a Sunday: less than a day
    [InlineData("2027-01-04T00:00:00", "2027-01-11T00:00:00")] // a Monday at midnight: the full week
    [InlineData("2026-12-30T10:00:00", "2027-01-04T00:00:00")] // a Wednesday
    [InlineData("2027-01-09T23:59:59", "2027-01-11T00:00:00")] // a Saturday
    public void A_contest_ends_at_the_next_monday_midnight_utc(string start, string end)
    {
        // Parsing text without a zone gives an unspecified kind, so the kind is set by hand.
        var utc = DateTime.SpecifyKind(DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var expected = DateTime.SpecifyKind(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        Assert.Equal(expected, LeaderboardService.GetWeekEndUtc(utc));
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, LeaderboardService.GetWeekEndUtc(utc).Kind);
    }

    /// <summary>
    /// The seven rewards pay 1 to 7 coins, so a payout minus one tells which index was drawn.
    /// </summary>
    private static RewardConfig Coins(int n) => new(n, 0, null, 0);

    [Fact]
    public void A_place_draws_its_reward_from_its_tier_with_the_contests_seed()
    {
        var tier = new LeaderboardWeeklyRewards(Coins(1), Coins(2), Coins(3), Coins(4), Coins(5), Coins(6), Coins(7));
        int Pick(int place, int seed) { tier.GetReward(place, seed).TryGetCoins(out var c); return c; }
        for (var seed = 0; seed < 20; seed++)
        {
            // Places 0 and 1 take the first draw; place 2 the one after a discarded draw.
            var first = new Random(seed).Next(0, 7);
            Assert.Equal(first + 1, Pick(0, seed));
            Assert.Equal(first + 1, Pick(1, seed));
            var stream = new Random(seed);
            var index = stream.Next(0, 7);
            // The discarded draw is bounded by the first index; replaying it keeps this generator
            // in step with the one that serves place 2.
            stream.Next(index);
            Assert.Equal(stream.Next(0, 7) + 1, Pick(2, seed));
            Assert.Equal(Pick(5, seed), Pick(5, seed));
        }
        var config = LeaderboardFixture.ShippedConfig;
        // A place past the tiers takes the last one; the shipped last tier pays coins only.
        var last = config.WeeklyRewards[^1].Rewards;
        Assert.Contains(config.GetReward(40, 7), last);
        Assert.Contains(config.GetReward(3, 7), last);
        Assert.Contains(config.GetReward(0, 7), config.WeeklyRewards[0].Rewards);
    }

    /// <summary>
    /// A contest created on Friday 1 January 2027 at noon ends on Monday 4 January at 00:00. The
    /// out value is the score before the win, or -1 when the win is refused.
    /// </summary>
    [Fact]
    public void A_win_scores_only_while_a_contest_runs_and_not_at_its_end()
    {
        using var f = new LeaderboardFixture(new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        using var scope = new Meta.MetaAppScope(f.Save.Store, new VazezeZezureduv.App.EconomicsConfig());
        scope.Meta.Setup();
        var service = Common.ServiceLocator.ServiceLocator.Resolve<LeaderboardService>();
        var clock = (Engine.Core.ManualClock)scope.Runtime.Clock;
        clock.SetUtc(new DateTime(2027, 1, 1, 12, 0, 0));

        Assert.False(service.TryAddScorePoint(out var before));
        Assert.Equal(-1, before);
        Assert.True(service.TryCreateFirstWeeklyContest());
        Assert.False(service.TryCreateFirstWeeklyContest());
        Assert.True(service.TryAddScorePoint(out before));
        Assert.Equal(0, before);
        Assert.True(service.TryAddScorePoint(out before));
        Assert.Equal(1, before);
        // This is the exact end instant: it already counts as over, while the two points scored
        // earlier stay in the save.
        clock.SetUtc(new DateTime(2027, 1, 4, 0, 0, 0));
        Assert.False(service.TryAddScorePoint(out before));
        Assert.Equal(-1, before);
        Assert.Equal(2, service.SaveModel.Data.WeeklyContestPlayerScore.Value);
        Assert.False(service.TryGetActiveExpireTime(out _));
    }
}
