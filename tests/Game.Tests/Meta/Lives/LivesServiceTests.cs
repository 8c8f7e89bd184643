/*
 * Runs the lives service and its timer on a manual clock over an in-memory store, covering
 * refills, infinity periods, the maximum override and the import of an older record. Each test
 * builds its own LivesRig, moves time with Pass, which advances the clock and then runs ten
 * frames, and compares the service's count with the saved data. The defaults the numbers rest on
 * are five lives at most and 60 seconds for a refill. Restart reopens the service on the same
 * store, so what survives it was really saved.
 */
using Engine.Diagnostics;
using VazezeZezureduv.Lives;

namespace Game.Tests.Meta.Lives;

public class LivesServiceTests
{
    [Fact]
    public void A_first_start_gets_the_initial_count_and_a_refill_only_below_the_maximum()
    {
        // The block closes this rig before the next one opens: both install their store in the
        // static PreferenceStorage, and disposing a rig replaces it with an empty one.
        using (var full = new LivesRig())
        {
            Assert.Equal(5, full.Lives.Lives);
            Assert.Null(full.Data.NextLiveRefillCompleteTime.Value);
        }
        using var low = new LivesRig(config: new LivesConfig { InitialLivesCount = 3 });
        Assert.Equal(3, low.Lives.Lives);
        Assert.Equal(low.Now.AddSeconds(60), low.Data.NextLiveRefillCompleteTime.Value);
    }

    /// <summary>
    /// Row one: 210 seconds pass, the refills at 60, 120 and 180 give three lives, and the next is
    /// due at 240, 30 seconds on. Row two stops at five with no refill left running. Row three
    /// shows that reaching the end exactly already counts.
    /// </summary>
    [Theory]
    // lives, seconds past the refill end, lives after one pass, seconds to the next refill (none at the maximum)
    [InlineData(1, 150, 4, 30)]
    [InlineData(3, 150, 5, null)]
    [InlineData(4, 0, 5, null)]
    [InlineData(1, 59, 2, 1)]
    public void A_pass_after_the_refill_end_adds_every_life_earned_and_keeps_the_grid(int lives, int past, int after, int? next)
    {
        using var rig = new LivesRig(config: new LivesConfig { InitialLivesCount = lives });
        rig.Pass(60 + past);

        Assert.Equal(after, rig.Lives.Lives);
        Assert.Equal(next is { } s ? rig.Now.AddSeconds(s) : null, rig.Data.NextLiveRefillCompleteTime.Value);
    }

    [Fact]
    public void The_time_to_full_lives_counts_the_running_refill_and_each_life_after_it()
    {
        using var rig = new LivesRig(config: new LivesConfig { InitialLivesCount = 3 });
        rig.Pass(40);

        Assert.True(rig.Timer.TryGetRefillToMaxTimeSpan(out var span));
        // 20 seconds remain of the running refill, plus 60 for the fifth life.
        Assert.Equal(TimeSpan.FromSeconds(80), span);
    }

    [Fact]
    public void Lives_and_the_refill_timer_carry_across_a_restart_and_refill_for_the_time_away()
    {
        using var rig = new LivesRig(config: new LivesConfig { InitialLivesCount = 2 });
        var end = rig.Data.NextLiveRefillCompleteTime.Value;
        rig.Restart();
        Assert.Equal(2, rig.Lives.Lives);
        Assert.Equal(end, rig.Data.NextLiveRefillCompleteTime.Value);

        // The service closes before the clock moves, so the 130 seconds pass while it is down.
        // Restart then unloads it a second time, which has to be harmless.
        rig.Lives.UnLoad();
        rig.Clock.Advance(TimeSpan.FromSeconds(130));
        rig.Restart();
        rig.Pass();
        // Refills fell due at 60 and 120 seconds, so two lives become four; the next is due at
        // 180, 50 seconds from now.
        Assert.Equal(4, rig.Lives.Lives);
        Assert.Equal(rig.Now.AddSeconds(50), rig.Data.NextLiveRefillCompleteTime.Value);
    }

    [Fact]
    public void A_grant_extends_a_running_period_from_its_end_and_a_past_end_counts_as_now()
    {
        using var rig = new LivesRig();
        var states = new List<bool>();
        rig.Timer.EventInfinityStateUpdated += states.Add;
        rig.Timer.TryApplyInfinity(100);
        rig.Timer.TryApplyInfinity(600);
        // The second grant starts at the end of the first: 100 + 600 = 700 seconds, and the
        // recorded length is the sum as well.
        Assert.Equal(rig.Now.AddSeconds(700), rig.Data.LivesInfinityEndTime.Value);
        Assert.Equal(700, rig.Data.LivesInfinityAppliedDurationInSec.Value);
        Assert.Equal([true, true], states);

        // Restarted long after the end, before any pass: the new grant runs its full length from now.
        rig.Lives.UnLoad();
        rig.Clock.Advance(TimeSpan.FromSeconds(1000));
        rig.Restart();
        rig.Timer.TryApplyInfinity(60);
        // Added to the old end, the grant would finish at 760 seconds, already past at 1000.
        Assert.Equal(rig.Now.AddSeconds(60), rig.Data.LivesInfinityEndTime.Value);
    }

    [Fact]
    public void A_period_that_ends_sends_one_spend_named_by_its_length_and_clears_the_record()
    {
        using var rig = new LivesRig();
        var remaining = new List<TimeSpan>();
        rig.Timer.EventInfinityTimerUpdated += remaining.Add;
        rig.Timer.TryApplyInfinity(600);
        rig.Pass(100);
        Assert.Equal(TimeSpan.FromSeconds(500), rig.Timer.CachedTimeSpan);
        Assert.Contains(TimeSpan.FromSeconds(500), remaining);

        // This pass lands exactly on the end; the one after it gives a second spend the chance to
        // show up.
        rig.Pass(500);
        rig.Pass(10);
        var spends = rig.Logs.Entries.Where(e => e.Message.Contains("virtual_currency_spend", StringComparison.Ordinal)).ToList();
        Assert.Single(spends);
        // The name carries the length granted, 600 seconds as 10m.
        Assert.Contains("infinite_lives_are_stopped_10m", spends[0].Message, StringComparison.Ordinal);
        Assert.Null(rig.Data.LivesInfinityEndTime.Value);
        Assert.Equal(0, rig.Data.LivesInfinityAppliedDurationInSec.Value);
        Assert.False(rig.Timer.TryGetInfinityEndTime(out _));
    }

    [Fact]
    public void The_override_raises_the_count_and_the_maximum_and_the_checks_always_pass()
    {
        using var rig = new LivesRig(config: new LivesConfig { InitialLivesCount = 3 });
        rig.Lives.SetMaxLivesOverride(8);
        Assert.Equal(8, rig.Lives.Lives);
        Assert.Equal(8, rig.Lives.GetCurrentMaxLivesCount());

        // With no lives at all, removing one must leave the count at 0 and the check must still
        // let the level start.
        rig.Lives.ForceSetLives(0);
        rig.Lives.CheckInfinityOrRemoveLives(1, "level_restart");
        var check = rig.Lives.AsyncCheckLives();
        // The check has to finish without waiting, so reading Result below cannot block.
        Assert.True(check.IsCompletedSuccessfully);
        Assert.True(check.Result.CanStartLevel);
        Assert.Equal("retry_btn_endless_lives", check.Result.AnalyticsPlacement);
        Assert.Equal(0, rig.Lives.Lives);
        Assert.True(rig.Timer.IsInfinityActive());
    }

    [Fact]
    public void A_refill_duration_below_one_second_is_logged_and_refills_every_second()
    {
        using var rig = new LivesRig(config: new LivesConfig { InitialLivesCount = 1, LiveRefillDurationInSec = 0 });
        // The log sink is created before the rig's constructor body runs, so it also catches what
        // the service logs while loading.
        Assert.Contains(rig.Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("LiveRefillDurationInSec", StringComparison.Ordinal));
        // One second past the first refill end: two lives.
        rig.Pass(2);
        Assert.Equal(3, rig.Lives.Lives);
    }

    [Fact]
    public void A_legacy_install_imports_its_lives_once_and_a_count_that_is_not_a_number_keeps_the_default()
    {
        // The value is written before the save system and the service open, as an older install
        // would have left it.
        using (var legacy = new LivesRig(before: s => s.SetInt("Lives", 2)))
        {
            Assert.Equal(2, legacy.Lives.Lives);
            legacy.Lives.AddLives(1, out _);
            legacy.Restart();
            // A second import would bring back 2; the saved 3 has to win.
            Assert.Equal(3, legacy.Lives.Lives);
        }

        using var broken = new LivesRig(before: s => s.SetString("Lives", "two"));
        Assert.Equal(5, broken.Lives.Lives);
        Assert.Contains(broken.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Lives", StringComparison.Ordinal));
    }
}
