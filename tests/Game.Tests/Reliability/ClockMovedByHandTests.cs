/*
 * Moves a manual clock back and forth under a running meta game and checks the daily reward,
 * battle pass, win streak and weekly contest after each move. The test makes one visit before the
 * first move, which gives the later ones a season and a contest to end. Each visit runs the claims
 * twice, then changes the scores and checks their signs. The lists of ended seasons and paid
 * contests live across all visits of a case, so a repeat is caught however many moves lie between.
 */
using Common.ServiceLocator;
using Engine.Content;
using Engine.Core;
using Game.Tests.Meta;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Coins;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.Features;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.Progress;
using VazezeZezureduv.WinStreak;

namespace Game.Tests.Reliability;

/// <summary>
/// The device clock set by hand, back and forth: after every move a second daily claim pays nothing,
/// no score goes below zero, and a season or a contest that ended is closed and paid once.
/// </summary>
public sealed class ClockMovedByHandTests
{
    /// <summary>
    /// Starts from the real content and empties the two feature lists, so the test alone decides
    /// when each feature is stepped. The four features open from level 1.
    /// </summary>
    private static EconomicsConfig Config()
    {
        var config = EconomicsConfigLoader.Load(new ContentStore(ContentStore.FindDefaultRoot()));
        config.FeaturesOrderConfig.FeatureOrderListOnEnterMainScreen = [];
        config.FeaturesOrderConfig.FeatureOrderListTryExitWinScreen = [];
        config.DailyRewardConfig.EnableFromLevelNumber = 1;
        config.BattlePassConfig.EnableFromLevelNumber = 1;
        config.WinStreakConfig.EnableFromLevelNumber = 1;
        config.LeaderboardConfig.EnableFromLevelNumber = 1;
        return config;
    }

    // Each move: hours to add to the UTC clock, then the local offset in hours; and whether the moves
    // pass a season's and a contest's end.
    public static TheoryData<string, (double Hours, double Offset)[], bool> Moves => new()
    {
        { "back a day, twice", [(-24, 0), (-24, 0), (48, 0)], false },
        { "forward a week, twice", [(24 * 7, 0), (24 * 7 + 1, 0)], true },
        { "across a month end", [(24 * 26 + 15.5, 0), (1, 0), (-1, 0), (1, 0)], true },
        { "time-zone changes", [(0, 14), (0, -12), (0, 0), (0, 14)], false },
        { "forward a season and back", [(24 * 8, 0), (-24 * 8, 0), (24 * 9, 0)], true },
    };

    /// <summary>
    /// The hours add up from move to move, while the offset replaces the one before. In "time-zone
    /// changes" UTC stays on 4 May at 20:00, yet the local time goes to 5 May 10:00, back to 4 May
    /// 08:00, then 4 May 20:00 and 5 May 10:00 again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void A_clock_moved_by_hand_grants_no_day_twice_gives_no_negative_points_and_ends_each_season_once(string name, (double Hours, double Offset)[] moves, bool passesAnEnd)
    {
        using var scope = new MetaAppScope(config: Config());
        scope.Meta.Setup();
        MetaUIBuilder.Create();
        scope.Step(3);
        var clock = (ManualClock)scope.Runtime.Clock;
        // A fixed start keeps the cases independent of the day the test runs; the moves count from
        // here.
        clock.SetUtc(new DateTime(2026, 5, 4, 20, 0, 0, DateTimeKind.Utc));
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(30);
        var coins = ServiceLocator.Resolve<CoinsService>();
        var daily = ServiceLocator.Resolve<DailyRewardService>();
        var pass = ServiceLocator.Resolve<BattlePassService>();
        var streak = ServiceLocator.Resolve<WinStreakService>();
        var weekly = ServiceLocator.Resolve<LeaderboardService>();
        weekly.TryCreateFirstWeeklyContest();
        var seasonsEnded = new List<int>();
        var contestsPaid = new List<int>();

        void Await(Task task)
        {
            // Steps the game while waiting, since a claim may need frames to finish; the limit is
            // 3600 steps of 1/60 s, one simulated minute.
            scope.Runtime.RunUntil(() => task.IsCompleted, 3600, 1f / 60f);
            Assert.True(task.IsCompleted, $"{name}: a claim did not end");
            // Rethrows the exception of a failed claim, which IsCompleted alone would let pass.
            task.GetAwaiter().GetResult();
        }

        void Visit(string when)
        {
            // Every step twice, as two main-screen entries at the same moment.
            for (var entry = 0; entry < 2; entry++)
            {
                // The popup offers the free claim only while the day's is open.
                var open = daily.IsNeedShowPopup();
                // The first entry may find the day open or already used, depending on the move;
                // the second must find it closed.
                if (entry == 1) Assert.False(open, $"{name}, {when}: the day's prize was offered again");
                if (open) Await(daily.AsyncClaimReward(false));
                scope.Step(200);

                // Read before HandleActivation, so that the list gets the season that was ending
                // even if the call moves the number on.
                var season = pass.Progression.CurrentOccasionNumber;
                pass.Activation.HandleActivation(out var state, out _);
                if (state == UIBattlePassStartPopup.State.Finish)
                {
                    Assert.DoesNotContain(season, seasonsEnded);
                    seasonsEnded.Add(season);
                }
                streak.Activation.HandleActivation(out _, out _);
                streak.Join(true);
                // Also read first: collecting starts the next contest and raises this count, so a
                // later read would note the wrong one.
                var contest = weekly.SaveModel.Data.WeeklyContestTimesStarted.Value;
                // A null result means there was nothing to collect, which is normal on most
                // entries.
                if (weekly.CollectWeeklyReward(0) is not null)
                {
                    Assert.DoesNotContain(contest, contestsPaid);
                    contestsPaid.Add(contest);
                }
                scope.Step(200);
                // Leaves no reward popup open to get in the way of the next entry.
                CloseRewardPopups();
            }
            // A win, a loss and a point: none below zero whatever the clock says.
            streak.Progression.TryAddScore(1, out _);
            weekly.TryAddScorePoint(out _);
            pass.Progression.TryAddStars(LevelDifficultyType.Regular);
            // The loss comes after the point was added, so the check sees the score after both
            // changes.
            streak.Progression.LoseWinStreakProgress();
            Assert.True(streak.Progression.CurrentScore >= 0 && streak.Progression.LastSeenScore >= 0, $"{name}, {when}: a negative streak");
            Assert.True(weekly.SaveModel.Data.WeeklyContestPlayerScore.Value >= 0, $"{name}, {when}: negative weekly points");
            Assert.True(pass.Progression.CurrentStarsCount >= 0, $"{name}, {when}: negative stars");
            // With no active contest there is no time left to check, and the condition passes.
            Assert.True(weekly.TryGetActiveExpireTime(out var left) ? left >= TimeSpan.Zero : true, $"{name}, {when}: a contest ends in the past");
        }

        Visit("at the start");
        foreach (var (hours, offset) in moves)
        {
            clock.Advance(TimeSpan.FromHours(hours));
            clock.LocalOffset = TimeSpan.FromHours(offset);
            // Gives the game two frames to see the new time before the claims begin.
            scope.Step(2);
            Visit($"after {hours:+0.#;-0.#} h at offset {offset:+0;-0;0} h");
        }
        // Both lists must agree with the case: each has an entry when the moves pass an end, and
        // both are empty otherwise. This catches a season that never closes as well as one closed
        // too early.
        Assert.True(passesAnEnd == (seasonsEnded.Count > 0) && passesAnEnd == (contestsPaid.Count > 0),
            $"{name}: seasons ended {seasonsEnded.Count}, contests paid {contestsPaid.Count}");
    }

    private static void CloseRewardPopups()
    {
        var ui = Modules.UI.UI.Instance!;
        foreach (var id in new[] { UIPanelIds.AcquireSingleRewardPopup, UIPanelIds.AcquireMultipleRewardPopup })
            if (ui.IsPopupOpen(id)) ui.ClosePopup(id);
    }
}
