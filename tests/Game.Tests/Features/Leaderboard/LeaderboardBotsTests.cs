/*
 * Checks the leaderboard bots from random draws up to ranked lists. LeaderboardFixture builds a
 * controller over either the shipped configuration or Tiny, a configuration small enough to work
 * out points by hand. All-time points are computed for a given moment by a job, while weekly
 * points depend on the contest's start, its seed and the fixture's clock. Several tests compare
 * with fixed snapshots, so a change in the order or number of random draws breaks them even if the
 * results still look reasonable.
 */
using VazezeZezureduv.Leaderboard;

namespace Game.Tests.Features.Leaderboard;

public sealed class LeaderboardBotsTests
{
    /// <summary>
    /// This is 27 hours after the Monday start below, so a contest begun then is already running
    /// and its bots can have points.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Monday = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Xorshift_advances_once_at_creation_and_draws_from_the_state_before_advancing()
    {
        // 270369 is the well-known first xorshift32 (13, 17, 5) output from state 1.
        var random = new XorShift32(1);
        Assert.Equal(270369u, random.State);
        // The draw scales the state to the range width: min + state * width / 2^32. Here 270369 *
        // 90 is far below 2^32, so the result is 10. The product is taken in 64 bits because 32
        // could overflow.
        var expected = 10 + (int)((270369UL * 90) >> 32);
        Assert.Equal(expected, random.NextInt(10, 100));
        Assert.NotEqual(270369u, random.State);
        // A state of 0 never leaves 0, and an empty range gives its minimum.
        var zero = new XorShift32(0);
        Assert.Equal(5, zero.NextInt(5, 1000));
        Assert.Equal(7, new XorShift32(99).NextInt(7, 7));
    }

    /// <summary>
    /// The first code unit counts once and the second is multiplied by 78, so letter order matters:
    /// "US" gives 85 + 78 * 83 = 6559. An empty region gives 0.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("U", 85)]
    [InlineData("US", 85 + 78 * 83)]
    [InlineData("DE", 68 + 78 * 69)]
    public void The_country_stream_is_seeded_from_the_region_code_units(string region, int seed) =>
        Assert.Equal(seed, LeaderboardBotsGenerator.CountrySeed(region));

    [Fact]
    public void The_same_seed_and_country_give_the_same_bots_on_every_start()
    {
        using var first = new LeaderboardFixture(Now);
        using var second = new LeaderboardFixture(Now);
        Assert.Equal(500, first.Controller.Bots.Count);
        // The bots are compared by value and in order, so two controllers must make the same draws
        // in the same sequence.
        Assert.Equal(first.Controller.Bots, second.Controller.Bots);

        // A snapshot of the shipped configuration's first bots for "US": a change of draw order shows here.
        Assert.Equal(
        [
            new("Player_ol6552", 0, 3, 936, 2, false, 0, 1.0404f),
            new("PickleWalrus", -1, 2, 63, 2, false, 0, 1.0507f),
            new("YummyGecko", 3, 3, 6, 1, false, 0, 0.8431f),
            new("OliveMoose40", -1, 1, 0, 2, false, 0, 0.8776f),
            new("SproutIguana", 1, 0, 13, 2, false, 0, 1.1245f),
            new("WaffleYeti", 6, 0, 86, 0, false, 0, 0.9396f),
        ], first.Controller.Bots.Take(6));
        Assert.Equal(112, first.Controller.Bots.Count(b => b.IsCountry));
    }

    [Fact]
    public void The_country_changes_only_who_joins_the_country_list()
    {
        using var us = new LeaderboardFixture(Now, "US");
        using var de = new LeaderboardFixture(Now, "DE");
        // With the country flag blanked out, the rest must match bot by bot; the country draws
        // must not disturb those for names, points or behaviour.
        Assert.Equal(us.Controller.Bots.Select(b => b with { IsCountry = false }), de.Controller.Bots.Select(b => b with { IsCountry = false }));
        Assert.NotEqual(us.Controller.Bots.Select(b => b.IsCountry), de.Controller.Bots.Select(b => b.IsCountry));
        // Whales (behaviour 3) and bots above the country start cap never join.
        Assert.DoesNotContain(us.Controller.Bots, b => b.IsCountry && (b.BehaviorIndex == 3 || b.StartPoints > 150));
    }

    [Fact]
    public void All_time_points_are_the_same_single_threaded_and_in_batches()
    {
        using var f = new LeaderboardFixture(Now);
        var count = f.Controller.Bots.Count;
        // Each call creates a new job for the same moment, so no run can see the results of
        // another.
        int[] Points(Action<CalculateBotPointsJob> run)
        {
            var job = f.Controller.CreatePointsJob(Now);
            run(job);
            return job.CurrentPoints;
        }
        var single = Points(job =>
        {
            // Calling Execute directly bypasses Run, so the output array is allocated here with
            // one slot per bot.
            job.CurrentPoints = new int[count];
            for (var k = 0; k < count; k++) job.Execute(k);
        });
        Assert.Equal(single, Points(job => job.Run(count)));
        Assert.Equal(single, Points(job => job.Run(count, 1)));
        // 500 bots do not divide evenly by 7, which leaves a short last batch of 3.
        Assert.Equal(single, Points(job => job.Run(count, 7)));
        Assert.Equal([2622, 1807, 569, 1473, 1831, 264, 7072, 901, 1633, 1688, 255, 1707], single.Take(12));

        // The controller's own update must give the same numbers as the job run by hand.
        f.Controller.UpdateCurrentBotsPoints(Now);
        Assert.Equal(single, f.Controller.Bots.Select(b => b.CurrentPoints));
    }

    [Fact]
    public void Before_the_origin_every_bot_has_its_start_points()
    {
        using var f = new LeaderboardFixture(Now);
        f.Controller.UpdateCurrentBotsPoints(new DateTime(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.All(f.Controller.Bots, b => Assert.Equal(b.StartPoints, b.CurrentPoints));
    }

    // One behaviour of one 10-hour phase worth exactly 5 points, one bot with multiplier 1 and no start points.
    private static LeaderboardBotsGenerateConfig Tiny(int phaseHours = 10, int startMin = 0, int startMax = 0, int bots = 1,
        IntRange[]? weeklyCounts = null, int points = 5)
    {
        // Ranges exclude their upper end, so a pair such as points, points + 1 has one possible
        // outcome. This removes chance from the results whatever the seed.
        var config = new LeaderboardBotsGenerateConfig
        {
            _seedForRandom = 3, _botsCount = bots, _year = 2026, _month = 1, _day = 1,
            _botBehaviors = [new([new(phaseHours, points, points + 1)], new(1))],
            _botGroups = [new(100, new(1), new(1), new(1), 100)],
            _botGroupsWeights = new(1),
            _pointsDistribution = [new(0, 0), new(100, 0)],
            _botPointsGainMultiplier = new(1f, 1f),
            _weeklyBotsRandomCountList = weeklyCounts ?? [new(bots, bots + 1)],
            _weeklyRandomStartScore = new(startMin, startMax),
        };
        // Validation runs before the config reaches a controller. It changes the config in place,
        // so a test that edits fields afterwards has to call it again.
        config.Validate();
        return config;
    }

    /// <summary>
    /// Must equal the year, month and day set in Tiny, or the hour counts in the tests below no
    /// longer fit.
    /// </summary>
    private static readonly DateTime Origin = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_phase_that_does_not_fit_adds_nothing_all_time_and_its_share_weekly()
    {
        using var f = new LeaderboardFixture(Origin, config: Tiny(), unlockLevel: 0);
        f.Controller.UpdateCurrentBotsPoints(Origin.AddHours(25));
        // Only whole phases count here: 2 * 5 = 10, and the 5 hours left over add nothing.
        Assert.Equal(10, f.Controller.Bots[0].CurrentPoints);
        // 25 h: two whole phases and half of the third, 12.5 points.
        Assert.Equal(12, f.Controller.GetBotPointsWeeklyScore(3, 0, 25, 0, 1f));
        // From hour 20 to 25 half a phase passes, worth 2.5 points and cut to 2. An empty span
        // from 25 to 25 gives 0.
        Assert.Equal(2, f.Controller.GetBotPointsWeeklyScore(3, 20, 25, 0, 1f));
        Assert.Equal(0, f.Controller.GetBotPointsWeeklyScore(3, 25, 25, 0, 1f));
    }

    /// <summary>
    /// The phases are worth 0 here and the start score can only be 4, so the growth stands alone: 4
    /// * 15 / 30 = 2 after 15 minutes, the full 4 at 30, and no more at 90.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(15, 2)]
    [InlineData(30, 4)]
    [InlineData(90, 4)]
    public void The_random_start_points_of_a_contest_grow_in_over_its_first_half_hour(int minutes, int points)
    {
        using var f = new LeaderboardFixture(Origin, config: Tiny(startMin: 4, startMax: 5, points: 0), unlockLevel: 0);
        var start = Origin.AddDays(10);
        f.StartContest(start, 42);
        f.Clock.Utc = start.AddMinutes(minutes);
        var rows = f.Controller.GetWeeklyDataDescending(out _);
        Assert.Equal(points, rows.Single(r => !r.IsPlayer).CurrentPoints);
    }

    [Fact]
    public void A_clock_set_back_before_the_contest_gives_no_negative_points()
    {
        using var f = new LeaderboardFixture(Now);
        f.StartContest(Monday, 777);
        f.Clock.Utc = Monday.AddDays(-3);
        var rows = f.Controller.GetWeeklyDataDescending(out _);
        // The bots are still listed beside the player; only their points are held at 0.
        Assert.True(rows.Count > 20);
        Assert.All(rows, r => Assert.Equal(0, r.CurrentPoints));
    }

    [Fact]
    public void Data_outside_the_limits_neither_hangs_nor_crashes()
    {
        // More bots asked for than may take part: all of them take part, once each.
        using (var f = new LeaderboardFixture(Origin, config: Tiny(bots: 3, weeklyCounts: [new(10, 12)]), unlockLevel: 0))
        {
            f.StartContest(Origin.AddDays(3), 1);
            var rows = f.Controller.GetWeeklyDataDescending(out var place);
            // The contest asks for 10 or 11 bots but only 3 exist, so the list holds those 3 and
            // the player.
            Assert.Equal(4, rows.Count);
            Assert.Equal(3, rows.Where(r => !r.IsPlayer).Select(r => r.ProfileName).Distinct().Count());
            Assert.True(place >= 0);
            // No bot has points before the origin's first phase ends: the first bots' gain is 0, not a crash.
            Assert.Equal(new FirstBotsGainedScore(0, 0), f.Controller.GetFirstBotsWeeklyScore());
        }

        // A phase of no length, reversed pairs and an empty count list are mended at load.
        var broken = Tiny();
        broken._botBehaviors = [new([new(0, 1, 2), new(5, 9, 3)], new(1, 1))];
        broken._botPointsGainMultiplier = new(1.2f, 0.8f);
        broken._weeklyRandomStartScore = new(5, 1);
        broken._weeklyBotsRandomCountList = [];
        var fixes = broken.Validate();
        // The five fixes match the five defects set above: the phase of 0 hours, the 9 to 3
        // points, the multiplier, the start score and the empty list. The 5-hour phase is the only
        // one left.
        Assert.Equal(5, fixes.Count);
        Assert.Equal(5, broken.GetBotBehavior(0).Phases.Single().PhaseDurationHours);
        using (var f = new LeaderboardFixture(Origin, config: broken, unlockLevel: 0))
        {
            f.Controller.UpdateCurrentBotsPoints(Origin.AddDays(2));
            f.StartContest(Origin.AddDays(3), 1);
            // With the count list mended from empty no bot takes part, and the player's row stands
            // alone.
            Assert.Single(f.Controller.GetWeeklyDataDescending(out _));
        }

        // The walks themselves stop on a phase of no length rather than loop.
        var job = new CalculateWeeklyPointsJob { Seed = 1, WeeklyEndTimeSpan = 100, PhasesInfo = [new(0, 1, 2)], PhasesWeights = [1], PointsGainMultiplier = 1 };
        job.Execute();
        Assert.Equal(0, job.WeeklyPointsScore[0]);
    }

    [Fact]
    public void The_all_time_lists_rank_the_player_above_equal_bots_and_pin_an_outsider_last()
    {
        using var f = new LeaderboardFixture(Now);
        var world = f.Controller.GetAllDataDescending(_ => true, 50, out var outside);
        // The player is below the best 50 bots, so the row is added after them at index 50 and the
        // list is one longer than the limit.
        Assert.Equal(51, world.Count);
        Assert.Equal(50, outside);
        Assert.True(world[outside].IsPlayer);
        // Pairs each of the first 50 rows with the one after it. The player's added row is left
        // out, as it is not part of the ranking.
        Assert.True(world.Take(50).Zip(world.Skip(1).Take(49)).All(p => p.First.CurrentPoints >= p.Second.CurrentPoints));

        // With as many points as the 10th bot, the player stands just above it.
        var tenth = world[9];
        // The controller asks the fixture for the player on each call, so replacing the record is
        // enough.
        f.Player = f.Player with { CurrentPoints = tenth.CurrentPoints };
        world = f.Controller.GetAllDataDescending(_ => true, 50, out var place);
        // Inside the limit the player takes one of the 50 places and no extra row is added.
        Assert.Equal(50, world.Count);
        Assert.Equal(tenth.ProfileName, world[place + 1].ProfileName);
        Assert.True(world[place - 1].CurrentPoints > tenth.CurrentPoints);

        // Bots below the unlock level are not listed, and the country list holds country bots only.
        var country = f.Controller.GetAllDataDescending(b => b.IsCountry, 500, out _);
        Assert.All(country.Where(r => !r.IsPlayer), r => Assert.True(r.IsCountry && r.CurrentPoints >= 26));
        // The limit of 500 is as large as the whole set of bots, so nothing is cut off, and the 1
        // added is the player. The 26 is the fixture's default unlock level.
        Assert.Equal(f.Controller.Bots.Count(b => b.IsCountry && b.CurrentPoints >= 26) + 1, country.Count);
    }

    [Fact]
    public void The_weekly_list_is_the_same_for_the_same_contest_and_moment_and_keeps_the_players_score()
    {
        using var f = new LeaderboardFixture(Now);
        f.StartContest(Monday, 777);
        f.Model.AddWinToScore();
        f.Model.AddWinToScore();
        var rows = f.Controller.GetWeeklyDataDescending(out var place);
        // The clock has not moved between the two calls, so the whole list must repeat, including
        // which bots take part.
        Assert.Equal(rows, f.Controller.GetWeeklyDataDescending(out _));
        Assert.Equal(2, rows[place].CurrentPoints);
        Assert.True(rows[place].IsPlayer);
        Assert.InRange(rows.Count - 1, 20, 29);
        Assert.DoesNotContain(rows, r => r.BehaviorIndex == 3);
        // Bots above the player must have strictly more than the player's 2 points, since the
        // player goes first among equals.
        Assert.All(rows.Take(place), r => Assert.True(r.CurrentPoints > 2));
        // Later in the week the bots have gained; after the end nothing more.
        f.Clock.Utc = Monday.AddDays(4);
        var later = f.Controller.GetWeeklyDataDescending(out _);
        Assert.True(later.Sum(r => r.CurrentPoints) > rows.Sum(r => r.CurrentPoints));
        // Past the end, points are counted only up to the end, so 30 days after the start the list
        // equals the one taken at that moment.
        f.Clock.Utc = LeaderboardService.GetWeekEndUtc(Monday);
        var atEnd = f.Controller.GetWeeklyDataDescending(out _);
        f.Clock.Utc = Monday.AddDays(30);
        Assert.Equal(atEnd, f.Controller.GetWeeklyDataDescending(out _));
    }
}
