/*
 * Tests the lucky spin from its weighted pick up to the popup and a simulated advert network. The
 * first tests ask the service directly for segments and cooldowns, with fixed draws or a seeded
 * random source. The others open the popup through the meta app, hold the flow's task while they
 * spin and inspect it, then close the popup and await the task. The rig's prizes pay 10 coins more
 * per segment, so the coin balance shows which one won.
 */
using Common.Message;
using Engine.Mathematics;
using Engine.Persistence;
using Game.Tests.Store;
using Platform.Ads;
using Modules.UI;
using VazezeZezureduv.LuckySpin;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Features.LuckySpin;

/// <summary>The lucky spin's pick, cooldown, flow, wheel and popup inside the composed meta app.</summary>
public sealed class LuckySpinTests
{
    private static bool IsOpen(LiveFeaturesRig rig) => rig.Ui.IsPopupOpen(UIPanelIds.LuckySpinPopup);

    /// <summary>
    /// The remainder keeps the sign of its left side, so a full turn is added first: -30 becomes
    /// 330, while 390 becomes 30.
    /// </summary>
    private static float Mod360(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>
    /// The running free sums are 1, 1, 4: a draw of 1.0 is reached at segment 0 and 1.2 only at
    /// segment 2. A draw of 9.0 passes the total of 4 and falls back to segment 0. For adverts a
    /// draw of 0 is already reached by the first zero weight, while 0.1 has to wait for segment 7.
    /// </summary>
    [Theory]
    // Free weights 1, 0, 3, then zeros; advert weights zero but for the last segment.
    [InlineData(true, 1.0f, 0)]
    [InlineData(true, 1.2f, 2)]
    [InlineData(true, 4.0f, 2)]
    [InlineData(true, 9.0f, 0)]
    [InlineData(false, 0f, 0)]
    [InlineData(false, 0.1f, 7)]
    public void The_weighted_pick_takes_the_first_running_sum_that_reaches_the_draw(bool isFree, float r, int expected)
    {
        using var rig = new LiveFeaturesRig(14);
        Assert.Equal(expected, rig.Spin.GetWinSegmentIndex(isFree, r));
    }

    [Fact]
    public void Seeded_spins_win_by_their_weights_after_the_forced_segments_are_used_up()
    {
        var config = LiveFeaturesRig.Config();
        config.LuckySpinConfig.ForceRewardSegmentsIndexes = [2, 5];
        using var rig = new LiveFeaturesRig(14, config: config);
        // A fixed seed makes the counts below repeatable from run to run.
        rig.Spin.Random = new RandomSource(20261229);
        // Forced ones come first, an advert spin included.
        Assert.Same(config.LuckySpinConfig.SegmentsConfig.Rewards[2], rig.Spin.GetSpinWinSegment(true));
        Assert.Same(config.LuckySpinConfig.SegmentsConfig.Rewards[5], rig.Spin.GetSpinWinSegment(false));
        var rewards = config.LuckySpinConfig.SegmentsConfig.Rewards;
        var free = Enumerable.Range(0, 4000).Select(_ => rewards.IndexOf(rig.Spin.GetSpinWinSegment(true))).ToList();
        Assert.All(free, i => Assert.Contains(i, new[] { 0, 2 }));
        // A quarter of 4000 draws is 1000; the range leaves a tenth on each side.
        Assert.InRange(free.Count(i => i == 0), 900, 1100);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(7, rewards.IndexOf(rig.Spin.GetSpinWinSegment(false))));
        // The counter stops at the length of the forced list, however many spins follow.
        Assert.Equal(2, rig.SpinData.UsedForceRewardCount.Value);
    }

    [Fact]
    public void Three_start_spins_give_free_free_then_a_cooldown_that_runs_across_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        var config = LiveFeaturesRig.Config();
        config.LuckySpinConfig.StartFreeSpinsCount = 3;
        var reward = config.LuckySpinConfig.SegmentsConfig.Rewards[0].Reward;
        using var rig = new LiveFeaturesRig(14, prefs, config);
        {
            // Array elements are evaluated from left to right, so these are three spins in order,
            // and only the third returns true and leaves a cooldown running.
            Assert.Equal([false, false, true], new[] { rig.Spin.OnSpinCompleted(reward, false), rig.Spin.OnSpinCompleted(reward, true), rig.Spin.OnSpinCompleted(reward, true) });
            Assert.True(rig.Spin.TryGetActiveExpireTime(out var left));
            Assert.Equal(TimeSpan.FromHours(1), left);
            Assert.Equal(["lucky_spin_spin", "lucky_spin_spin", "lucky_spin_spin"], rig.Analytics.Events.Select(e => e.Event).Where(e => e.StartsWith("lucky", StringComparison.Ordinal)));
            Assert.Equal("coins_10", rig.Analytics.Events[^1].Properties["reward_name"]);
            rig.Clock.Advance(TimeSpan.FromMinutes(20));
        }
        // The expiry survives in the store: of the hour, 20 minutes have passed and 40 remain.
        // Another 41 minutes take it past the end before the second restart.
        rig.Restart();
        Assert.True(rig.Spin.TryGetActiveExpireTime(out var rest));
        Assert.Equal(TimeSpan.FromMinutes(40), rest);
        rig.Clock.Advance(TimeSpan.FromMinutes(41));
        rig.Restart();
        Assert.False(rig.Spin.TryGetActiveExpireTime(out _));
    }

    /// <summary>
    /// The calendar is switched off because it comes first in the rig's order and would open in the
    /// wheel's place.
    /// </summary>
    [Fact]
    public void The_unlock_level_opens_the_popup_once_and_other_visits_count_towards_the_mark()
    {
        var config = LiveFeaturesRig.Config();
        config.DailyRewardConfig.IsDailyRewardEnabled = false;
        using var rig = new LiveFeaturesRig(14, config: config);
        var entered = rig.EnterMainScreen();
        // The popup opens with a delay: after 12 frames it is still closed, and 6 more are enough.
        rig.Step(0.2f);
        Assert.False(IsOpen(rig));
        rig.Step(0.1f);
        Assert.True(IsOpen(rig));
        rig.SpinPopup.OnClickedClose();
        rig.Await(entered);

        var button = rig.Ui.GetComponentInChildren<UIWidgetLuckySpinButton>(true)!;
        for (var visit = 1; visit <= 3; visit++)
        {
            rig.Await(rig.EnterMainScreen());
            Assert.False(IsOpen(rig));
            Assert.Equal(visit, rig.SpinData.NotificationMarkLastLevel.Value);
            // The mark interval is 2 and the count has to exceed it, so visits 1 and 2 leave the
            // mark hidden and visit 3 shows it.
            Assert.Equal(visit > 2, button.IsMarkShown);
        }
        Assert.True(button.IsShown && button.IsFreeShown && !button.IsTimerShown);

        var forced = rig.Scope.Meta.AsyncHandleLuckySpin(true);
        rig.Step(0.05f);
        Assert.True(IsOpen(rig));
        // Opening the popup sets the count back to zero, so the mark starts counting visits
        // afresh.
        Assert.Equal(0, rig.SpinData.NotificationMarkLastLevel.Value);
        rig.SpinPopup.OnClickedClose();
        rig.Await(forced);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_landing_style_stops_the_wheel_within_the_won_segment(int style)
    {
        using var rig = new LiveFeaturesRig(14);
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        var forced = rig.Scope.Meta.AsyncHandleLuckySpin(true);
        rig.Step(0.05f);
        var wheel = rig.SpinPopup.Wheel!;
        // Both spins use the same wheel, so the second landing is checked on a wheel that has
        // already turned.
        foreach (var segment in new[] { 3, 7 })
        {
            rig.Await(wheel.AsyncSpin(segment, style));
            var x = wheel.Items[segment].Transform.LocalEulerAngles.Z;
            // The distance from the wheel's angle to the segment's own, brought into 0 to 360 so
            // that whole turns drop out. A landing must lie 10 to 36 degrees behind, with 0.1
            // allowed for rounding.
            var behind = Mod360(x - wheel.Angle);
            Assert.InRange(behind, 9.9f, 36.1f);
            Assert.True(wheel.Angle >= 360f * 6, "the wheel turned less than its whole turns");
        }
        Assert.True(wheel.TickCount > 20, "the pointer ticked " + wheel.TickCount + " times");
        rig.SpinPopup.OnClickedClose();
        rig.Await(forced);
    }

    /// <summary>
    /// Forcing segment 4 makes the prize certain: 10 * (4 + 1) = 50 coins.
    /// </summary>
    [Fact]
    public void A_free_spin_pays_its_segment_and_starts_the_cooldown_whose_end_brings_the_free_button_back()
    {
        var config = LiveFeaturesRig.Config();
        config.LuckySpinConfig.ForceRewardSegmentsIndexes = [4];
        config.LuckySpinConfig.FreeCooldownInSec = 20;
        using var rig = new LiveFeaturesRig(14, config: config);
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        var forced = rig.Scope.Meta.AsyncHandleLuckySpin(true);
        rig.Step(0.05f);
        var popup = rig.SpinPopup;
        Assert.True(popup.IsSpinShown && !popup.IsAdvertShown && popup.IsCloseShown);
        var coins = rig.Coins;
        var spin = popup.AsyncSpin(true);
        // No frame has run since the call, so the buttons must be hidden in its synchronous part;
        // otherwise a second press could start another spin.
        Assert.False(popup.IsSpinShown || popup.IsAdvertShown || popup.IsCloseShown);
        rig.Await(spin);
        Assert.Equal(coins + 50, rig.Coins);
        Assert.True(!popup.IsSpinShown && popup.IsAdvertShown && popup.IsCloseShown);
        Assert.True(rig.Spin.TryGetActiveExpireTime(out _));
        // The cooldown is measured on the clock, while the popup updates its buttons as frames
        // run, so both are moved on.
        rig.Clock.Advance(TimeSpan.FromSeconds(20));
        rig.Step(20f);
        Assert.True(popup.IsSpinShown && !popup.IsAdvertShown);
        popup.OnClickedClose();
        rig.Await(forced);
    }

    [Fact]
    public void An_advert_spin_that_is_not_earned_leaves_the_wheel_still_and_pays_nothing()
    {
        using var rig = new LiveFeaturesRig(14);
        rig.Advert = false;
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        var forced = rig.Scope.Meta.AsyncHandleLuckySpin(true);
        rig.Step(0.05f);
        var popup = rig.SpinPopup;
        var coins = rig.Coins;
        rig.Await(popup.AsyncSpin(false));
        Assert.Equal(coins, rig.Coins);
        // A progress of zero shows that the wheel was never started, and the buttons are back for
        // another try.
        Assert.Equal(0f, popup.Wheel!.Progress);
        Assert.True(!popup.IsSpinShown && popup.IsAdvertShown && popup.IsCloseShown);
        popup.OnClickedClose();
        rig.Await(forced);
    }

    [Fact]
    public void An_advert_spin_goes_through_the_simulated_advert_network_and_pays_when_the_advert_is_watched()
    {
        using var rig = new LiveFeaturesRig(14);
        var scenario = new AdNetworkScenario { RewardedSeconds = 0.5 };
        // Loading takes 0.1 s without jitter and an advert plays for 0.5 s, which fixes the times
        // the steps below rely on.
        using var adverts = SdkAdverts.Start(rig.Scope.Runtime, scenario with { Rewarded = scenario.Rewarded with { LoadDelaySeconds = 0.1, LoadJitterSeconds = 0 } });
        rig.Step(1f);
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        var forced = rig.Scope.Meta.AsyncHandleLuckySpin(true);
        rig.Step(0.05f);
        var popup = rig.SpinPopup;
        var coins = rig.Coins;
        var spin = popup.AsyncSpin(false);
        // After 0.2 s the advert is still on screen, and the wheel must wait for its end.
        rig.Step(0.2f);
        Assert.True(adverts.Network.IsFullScreenShowing);
        Assert.Equal(0f, popup.Wheel!.Progress);
        rig.Await(spin);
        // Advert weights pick the last segment.
        Assert.Equal(coins + 80, rig.Coins);
        Assert.Equal("reward", rig.Analytics.Events.Last(e => e.Event == "lucky_spin_spin").Properties["type"]);
        popup.OnClickedClose();
        rig.Await(forced);
    }
}
