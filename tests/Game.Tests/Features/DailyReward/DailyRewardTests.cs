/*
 * Drives the daily reward through LiveFeaturesRig, which supplies the clock, the advert result,
 * the coins and the save data. A test moves the local date with NextDay, asks IsNeedShowPopup,
 * then claims and compares the calendar position, flags and coins. Every claim here follows an
 * IsNeedShowPopup call for that date. Chests are tested against TotalDays, the count of claims,
 * and restarts are made by building a second rig over the same preference store.
 */
using Engine.Persistence;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.Skipits;
using Common.ServiceLocator;

namespace Game.Tests.Features.DailyReward;

/// <summary>The daily reward's calendar, chests and saved state inside the composed meta app.</summary>
public sealed class DailyRewardTests
{
    // One free claim on each of <paramref name="days"/> local days.
    private static void ClaimDays(LiveFeaturesRig rig, int days)
    {
        // Each pass needs its own date: the popup is due before the claim and no longer due after
        // it.
        for (var i = 0; i < days; i++)
        {
            rig.NextDay();
            Assert.True(rig.Daily.IsNeedShowPopup());
            Assert.True(rig.Await(rig.Daily.AsyncClaimReward(false)));
            Assert.False(rig.Daily.IsNeedShowPopup());
        }
    }

    [Fact]
    public void One_claim_per_local_day_walks_the_calendar_and_wraps_its_weeks_at_the_chest_count()
    {
        using var rig = new LiveFeaturesRig(11);
        var expected = 0;
        var positions = new List<(int Week, int Day)>();
        // Four weeks of seven days make 28 claims; the 29th shows where the calendar goes next.
        for (var i = 0; i < 29; i++)
        {
            // The position is read before the claim, since the claim pays this day and then moves
            // on to the next.
            positions.Add((rig.DailyData.CurrentWeek.Value, rig.DailyData.CurrentWeekDay.Value));
            expected += LiveFeaturesRig.DayCoins(positions[^1].Week, positions[^1].Day);
            ClaimDays(rig, 1);
            Assert.Equal(expected, rig.Coins);
            // Claims are counted from 0 here: i = 7 is the eighth claim, which leaves the calendar
            // on week 1, day 1. After i = 27 all 28 days are used, so the position returns to 0, 0
            // and the month goes up by one.
            if (i == 7) Assert.Equal((1, 1), (rig.DailyData.CurrentWeek.Value, rig.DailyData.CurrentWeekDay.Value));
            if (i == 27) Assert.Equal((0, 0, 1), (rig.DailyData.CurrentWeek.Value, rig.DailyData.CurrentWeekDay.Value, rig.DailyData.CurrentMonth.Value));
        }
        // The eighth claim pays week 1 day 0; the 29th starts over although a fifth week is configured.
        Assert.Equal((1, 0), positions[7]);
        Assert.Equal((0, 0), positions[28]);
        Assert.Equal(29, rig.DailyData.TotalDays.Value);
        // A day of two rewards pays both.
        Assert.Equal(1, ServiceLocator.Resolve<SkipitsService>().Skipits);
    }

    [Fact]
    public void A_day_starts_on_any_other_local_date_and_the_same_date_keeps_its_flags()
    {
        using var rig = new LiveFeaturesRig(11);
        Assert.True(rig.Daily.IsNeedShowPopup());
        rig.Await(rig.Daily.AsyncClaimReward(false));
        // Three hours later must still be the same local date, so the test relies on the time of
        // day at which the rig starts.
        rig.Clock.Advance(TimeSpan.FromHours(3));
        Assert.False(rig.Daily.IsNeedShowPopup());
        Assert.True(rig.DailyData.IsGetRewardToday.Value);

        // A clock set back a day also counts as a new day.
        rig.NextDay(-1);
        Assert.True(rig.Daily.IsNeedShowPopup());
        Assert.False(rig.DailyData.IsGetRewardToday.Value);
        // Missed days cost nothing: the calendar moves by claims.
        rig.NextDay(10);
        Assert.True(rig.Daily.IsNeedShowPopup());
        // Only one claim was made in this test, so the position is still day 1 after the step back
        // and the ten-day jump.
        Assert.Equal((0, 1), (rig.DailyData.CurrentWeek.Value, rig.DailyData.CurrentWeekDay.Value));
    }

    [Fact]
    public void The_advert_claim_pays_the_next_day_at_once_and_a_failed_advert_changes_nothing()
    {
        using var rig = new LiveFeaturesRig(11);
        var allClaimed = 0;
        rig.Daily.EventAllTodayRewardsClaimed += () => allClaimed++;
        // The result is not needed; the call comes first so that the claim is made in the same
        // order as elsewhere.
        rig.Daily.IsNeedShowPopup();
        rig.Await(rig.Daily.AsyncClaimReward(false));

        rig.Advert = false;
        Assert.False(rig.Await(rig.Daily.AsyncClaimReward(true)));
        // The free claim alone gives one day and does not raise the event. The failed advert
        // leaves the day, the total and the advert flag as they were, so the advert can be tried
        // again on the same date.
        Assert.Equal((1, 1, false, 0), (rig.DailyData.TotalDays.Value, rig.DailyData.CurrentWeekDay.Value, rig.DailyData.IsUseRewardedToday.Value, allClaimed));

        rig.Advert = true;
        Assert.True(rig.Await(rig.Daily.AsyncClaimReward(true)));
        // The second claim of the same date moves the total and the day from 1 to 2, and with both
        // claims used the event is raised once.
        Assert.Equal((2, 2, true, 1), (rig.DailyData.TotalDays.Value, rig.DailyData.CurrentWeekDay.Value, rig.DailyData.IsUseRewardedToday.Value, allClaimed));
        Assert.Equal(LiveFeaturesRig.DayCoins(0, 0) + LiveFeaturesRig.DayCoins(0, 1), rig.Coins);
        Assert.False(rig.Daily.IsCanGetRewards());
    }

    [Fact]
    public void Chests_open_once_each_when_ready_and_the_fourth_starts_the_next_month()
    {
        using var rig = new LiveFeaturesRig(11);
        var cycles = 0;
        rig.Daily.EventAllChestsClaimed += () => cycles++;
        Assert.Equal([false, false, false, false], rig.DailyData.ChestIndexesUsedThisMonth);
        // Seven claims are enough for chest 0 but not for chest 1.
        ClaimDays(rig, 7);
        var coins = rig.Coins;

        // Not ready, then opened once: a second opening of the same chest is refused.
        Assert.False(rig.Await(rig.Daily.AsyncOpenChest(1)));
        Assert.True(rig.Await(rig.Daily.AsyncOpenChest(0)));
        Assert.False(rig.Await(rig.Daily.AsyncOpenChest(0)));
        Assert.Equal(coins + 1000, rig.Coins);

        // The total is set directly instead of claiming 21 more days, so the coins added after
        // this point come from chests alone.
        rig.DailyData.TotalDays.Value = 28;
        foreach (var chest in new[] { 1, 2, 3 }) Assert.True(rig.Await(rig.Daily.AsyncOpenChest(chest)));
        // The sum is counted from before the first chest: 1000 from chest 0 and 9000 from the
        // other three.
        Assert.Equal(coins + 10000, rig.Coins);
        Assert.Equal((1, 1), (cycles, rig.DailyData.CurrentChestUsedMonth.Value));
        // Opening the last chest clears all four flags, which makes the same indexes usable again
        // for the next month.
        Assert.Equal([false, false, false, false], rig.DailyData.ChestIndexesUsedThisMonth);
        // The second month's chests are ready at 35, 42, 49 and 56 days.
        Assert.Equal([35, 42, 49, 56], Enumerable.Range(0, 4).Select(rig.Daily.GetChestDayNumber));
        Assert.False(rig.Daily.IsChestReady(0));
        rig.DailyData.TotalDays.Value = 35;
        // The limit is inclusive: at exactly 35 days chest 0 is ready, while chest 1 waits for 42.
        Assert.True(rig.Daily.IsChestReady(0));
        Assert.False(rig.Daily.IsChestReady(1));
    }

    [Fact]
    public void A_restart_resumes_the_calendar_and_the_chests_and_clamps_what_the_calendar_cannot_hold()
    {
        // The store outlives the rigs, so each new rig over it acts as a restart of the app.
        var prefs = new MemoryPreferenceStore();
        using (var rig = new LiveFeaturesRig(11, prefs))
        {
            ClaimDays(rig, 7);
            rig.Await(rig.Daily.AsyncOpenChest(0));
        }
        using (var rig = new LiveFeaturesRig(0, prefs))
        {
            Assert.Equal((7, 1, 0), (rig.DailyData.TotalDays.Value, rig.DailyData.CurrentWeek.Value, rig.DailyData.CurrentWeekDay.Value));
            Assert.Equal([true, false, false, false], rig.DailyData.ChestIndexesUsedThisMonth);
        }

        // A hand-edited record: indexes past the calendar and a chest list of the wrong length.
        var text = prefs.GetString("SaveDataDailyReward");
        // Single values are saved as objects with a "Value" field, while the chest flags are a
        // plain array.
        var json = Newtonsoft.Json.Linq.JObject.Parse(text);
        json["CurrentWeek"]!["Value"] = 9;
        json["CurrentWeekDay"]!["Value"] = 40;
        json["TotalDays"]!["Value"] = -5;
        json["ChestIndexesUsedThisMonth"] = new Newtonsoft.Json.Linq.JArray(true, true, false, false, true, true);
        prefs.SetString("SaveDataDailyReward", json.ToString());
        using (var rig = new LiveFeaturesRig(0, prefs))
        {
            // Each value goes to the nearest one allowed: week 9 becomes 3, day 40 becomes 6 and a
            // total of -5 becomes 0. Of the six chest flags the first four are kept.
            Assert.Equal((0, 3, 6), (rig.DailyData.TotalDays.Value, rig.DailyData.CurrentWeek.Value, rig.DailyData.CurrentWeekDay.Value));
            Assert.Equal([true, true, false, false], rig.DailyData.ChestIndexesUsedThisMonth);
            rig.NextDay();
            rig.Daily.IsNeedShowPopup();
            Assert.True(rig.Await(rig.Daily.AsyncClaimReward(false)));
            // The clamped position is the last day of the last week, so one claim wraps it to 0, 0
            // and starts month 1.
            Assert.Equal((0, 0, 1), (rig.DailyData.CurrentWeek.Value, rig.DailyData.CurrentWeekDay.Value, rig.DailyData.CurrentMonth.Value));
        }
    }
}
