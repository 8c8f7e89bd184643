/*
 * Checks the battle pass screen, its gold pass popup, the main screen button and the developer
 * tools against a running season. A test builds a Rig, sets the stars and what was last seen,
 * opens screens through the UI and steps time until animations end. It then compares the widgets
 * with the progression service, the wallet and the analytics events. The expected numbers follow
 * from steps reached at 0, 10, 30 and 60 stars.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Modules.UI;
using Platform.Network;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Store;
using Rig = Game.Tests.Features.BattlePass.BattlePassServiceTests.Rig;

namespace Game.Tests.Features.BattlePass;

public sealed class BattlePassScreenTests : IDisposable
{
    /// <summary>
    /// The override is static and outlives the test, so Dispose resets it to null.
    /// </summary>
    public BattlePassScreenTests() => NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;

    public void Dispose() => NetworkReachability.Override = null;

    /// <summary>
    /// Inactive children are included because the screen may not have been opened yet.
    /// </summary>
    private static UIBattlePassScreen Screen(Rig rig) =>
        rig.Ui._screens.Single(s => s.GetId() == UIPanelIds.BattlePassScreen).GetComponentInChildren<UIBattlePassScreen>(includeInactive: true)!;

    /// <summary>
    /// Only cells the scroller currently holds can be found; Single throws if the step has none, so
    /// the screen must be open and laid out first.
    /// </summary>
    private static UIWidgetBattlePassProgressCell Cell(Rig rig, int step) =>
        Screen(rig).Track!.Scroller!.ActiveCells.OfType<UIWidgetBattlePassProgressCell>().Single(c => c.StepIndex == step);

    private static UIWidgetBattlePassButton Button(Rig rig) =>
        rig.Ui.Transform.GetComponentsInChildren<UIWidgetBattlePassButton>(includeInactive: true).Single();

    /// <summary>
    /// The gap between the two numbers is what the screen animates: 40 against 5 makes a long rise,
    /// equal numbers none.
    /// </summary>
    private static Rig InSeason(int stars, int lastSeenScreen)
    {
        var rig = new Rig(21);
        rig.SeasonStep(out _);
        rig.Progression.SetCurrentStarsCount(stars);
        rig.Progression.SetLastSeenStarsCountBattlePassScreen(lastSeenScreen);
        return rig;
    }

    /// <summary>
    /// The same event is recorded once per sink, so only those of the first event's sink are
    /// counted; otherwise each claim would appear several times. With no events the filter never
    /// runs, so the index is not touched.
    /// </summary>
    private static IEnumerable<string> Claims(Rig rig) =>
        rig.Events.Where(e => e.Event == AnalyticsEventKey.BattlePassRewardClaimed && e.Sink == rig.Events[0].Sink)
            .Select(e => $"{e.Properties["bp_step"]}{e.Properties["bp_type"]}");

    [Fact]
    public void The_screen_rises_from_the_stars_seen_last_unlocking_each_step_reached_and_sped_up_over_several_steps()
    {
        using var rig = InSeason(40, 5);
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        Button(rig).OnClickedOpenBattlePassScreen();
        var screen = Screen(rig);
        Assert.True(screen.IsInputBlocked);
        var spedUp = false;
        // Stepped frame by frame to catch the speed-up while it lasts. The limit of 480 frames
        // turns a rise that never ends into a failed check instead of a hang.
        for (var i = 0; i < 60 * 8 && screen.IsInputBlocked; i++)
        {
            rig.Scope.Step();
            spedUp |= Engine.Core.Time.TimeScale > 1.2f;
        }
        Assert.False(screen.IsInputBlocked);
        Assert.True(spedUp);
        // 40 stars pass the steps at 10 and 30, so index 2 is active, and the new total is stored
        // as seen so the rise will not repeat.
        Assert.Equal((2, 40), (screen.ActiveStepIndex, rig.Progression.LastSeenStarsCountBattlePassScreen));
        Assert.Equal(UIRewardState.CanBeAcquired, Cell(rig, 2).RewardRegular!.State);
        Assert.Equal(UIRewardState.Locked, Cell(rig, 2).RewardPremium!.State);
        Assert.Equal(UIWidgetBattlePassReward.LocalizedTipLocked, Cell(rig, 2).RewardPremium!.TipText);
        // 40 is 10 past step 2 at 30, out of the 30 stars that lead to step 3 at 60.
        Assert.Equal(10f / 30f, Cell(rig, 3).SliderValue, 3);
        Assert.Equal(UIRewardState.Default, Cell(rig, 3).RewardRegular!.State);
        rig.Step(1f);
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
        Assert.True(screen.IsClaimAllShown);
    }

    [Fact]
    public void Leaving_the_screen_in_the_middle_of_a_sped_up_rise_gives_the_game_its_normal_speed_back()
    {
        using var rig = InSeason(40, 5);
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        Button(rig).OnClickedOpenBattlePassScreen();
        rig.Step(1f);
        // Makes sure the rise is already sped up; otherwise leaving now would prove nothing about
        // restoring the speed.
        Assert.True(Engine.Core.Time.TimeScale > 1.2f);
        // As a season's end does: the main screen opens over the rise.
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        rig.Step(1f);
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
    }

    [Fact]
    public void A_claim_is_booked_then_paid_and_claim_all_books_the_free_steps_before_the_gold_ones()
    {
        using var rig = InSeason(35, 35);
        rig.Progression.ActivatePremium(true);
        rig.Step(1f);
        // The gold pass's bonus popup, shown first.
        rig.Ui.ClosePopup(UIPanelIds.AcquireSingleRewardPopup);
        rig.Step(1f);
        // Read after the bonus popup is closed, so the sums below contain only the claims.
        var coins = rig.Coins;
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        Button(rig).OnClickedOpenBattlePassScreen();
        rig.Step(0.5f);
        Cell(rig, 1).RewardRegular!.OnClickedClaim();
        // The claim is booked and paid at once, within the click and before any step.
        Assert.Equal([1], rig.Progression.GetAcquiredRewardIndexesRegular());
        Assert.Equal(coins + 20, rig.Coins);
        Assert.Equal(UIRewardState.Acquired, Cell(rig, 1).RewardRegular!.State);
        Assert.Equal(UIWidgetBattlePassReward.LocalizedTipAcquired, Cell(rig, 1).RewardRegular!.TipText);

        Screen(rig).OnClickedClaimAll();
        // Claim-all appends the steps still open, 0 and 2, after the 1 claimed earlier. 35 stars
        // do not reach step 3, so it stays out of both lists.
        Assert.Equal([1, 0, 2], rig.Progression.GetAcquiredRewardIndexesRegular());
        Assert.Equal([0, 1, 2], rig.Progression.GetAcquiredRewardIndexesPremium());
        rig.Step(3f);
        // Step 0 and 2's free coins and every gold ticket, once.
        Assert.Equal(coins + 20 + 10 + 30, rig.Coins);
        // Analytics counts steps from 1, so index 1 is reported as "2free". The free claims come
        // before the gold ones.
        Assert.Equal(["2free", "1free", "3free", "1gold", "2gold", "3gold"], Claims(rig));
        Assert.False(Screen(rig).IsClaimAllShown);
    }

    [Fact]
    public void The_developer_preview_claims_and_buys_on_the_screen_only()
    {
        // The flag is static, so its old value is put back in the finally block even when a check
        // fails.
        var wasDev = Engine.Diagnostics.Log.IsDevelopmentBuild;
        Engine.Diagnostics.Log.IsDevelopmentBuild = true;
        try
        {
            using var rig = InSeason(0, 0);
            var coins = rig.Coins;
            var preview = rig.Ui.Transform.GetComponentsInChildren<UIDebugMainScreenBattlePass>(includeInactive: true).Single();
            preview.ShowScreen();
            rig.Step(6f);
            Cell(rig, 1).RewardRegular!.OnClickedClaim();
            Screen(rig).OnClickedClaimAll();
            Screen(rig).OnClickedOpenGoldPassPopup();
            rig.Ui._popups.Single(p => p.Id == UIPanelIds.GoldPassPopup).GetComponentInChildren<UIGoldPassPopup>(true)!.OnClickedPurchase();
            rig.Step(3f);
            // The purchase changes the screen's own context, while the real progression, coins and
            // purchase records stay as they were.
            Assert.True(Screen(rig).Context!.IsPremiumActivated);
            Assert.Equal((coins, 0, false), (rig.Coins, rig.Progression.CurrentStarsCount, rig.Progression.IsPremiumActivated));
            Assert.Empty(rig.Progression.GetAcquiredRewardIndexesRegular());
            Assert.Empty(ServiceLocator.Resolve<StoreService>().Ledger!.Records);
        }
        finally
        {
            Engine.Diagnostics.Log.IsDevelopmentBuild = wasDev;
        }
    }

    [Fact]
    public void The_gold_pass_popup_fills_its_lives_and_buying_it_on_the_screen_unlocks_the_gold_rewards()
    {
        using var rig = InSeason(12, 12);
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        Button(rig).OnClickedOpenBattlePassScreen();
        rig.Step(0.5f);
        Screen(rig).OnClickedOpenGoldPassPopup();
        var popup = rig.Ui._popups.Single(p => p.Id == UIPanelIds.GoldPassPopup).GetComponentInChildren<UIGoldPassPopup>(true)!;
        Assert.Equal("Up to 8 lives instead of 5 for the whole season, a golden profile frame and all the gold rewards!", popup._textDescriptionMaxLivesCount!.Text);
        popup.OnClickedPurchase();
        // Buying takes time to complete, so the popup and the pass are checked only after the
        // steps.
        rig.Step(4f);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.GoldPassPopup));
        Assert.True(rig.Progression.IsPremiumActivated);
        // 12 stars have reached step 1 at 10, so its gold reward goes straight from locked to
        // claimable.
        Assert.Equal(UIRewardState.CanBeAcquired, Cell(rig, 1).RewardPremium!.State);
    }

    [Fact]
    public void The_main_screen_button_animates_the_stars_won_since_it_showed_them_last()
    {
        using var rig = new Rig(21);
        // The list is shortened before Setup and before the season begins, so that the season runs
        // on the changed steps.
        rig.Scope.Config.BattlePassConfig.ProgressionConfig!.Steps.RemoveAt(3);
        rig.Scope.Config.BattlePassConfig.ProgressionConfig.Setup();
        rig.SeasonStep(out _);
        rig.Progression.SetCurrentStarsCount(5);
        rig.Progression.SetLastSeenStarsCountMainScreen(5);
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        rig.Scope.Step();
        var button = Button(rig);
        Assert.True(button.IsShown);
        // 5 of the 10 stars towards step 1 fill half the bar, and the 1 is the unclaimed reward of
        // step 0.
        Assert.Equal((0.5f, 1), (button.Fill, button.NotificatorValue));

        rig.Progression.SetCurrentStarsCount(15);
        // Setting the stars alone does not start the animation; this message does. The total is
        // stored as seen at once, before the animation ends.
        new object().DispatchMessage(new MessageCompletedActivitiesEnterMainScreen());
        Assert.Equal("+10", button.ReceivedStarsText);
        Assert.Equal(15, rig.Progression.LastSeenStarsCountMainScreen);
        rig.Step(3f);
        // 15 is 5 of the 20 stars between the steps at 10 and 30, so 0.25, with steps 0 and 1 now
        // waiting.
        Assert.Equal((0.25f, 2), (button.Fill, button.NotificatorValue));
    }

    [Fact]
    public void The_developer_panel_sets_the_stars_from_a_number_drops_the_claims_above_them_and_ignores_anything_else()
    {
        var wasDev = Engine.Diagnostics.Log.IsDevelopmentBuild;
        Engine.Diagnostics.Log.IsDevelopmentBuild = true;
        try
        {
            using var rig = InSeason(60, 60);
            // Claims the four steps that 60 stars have reached, so a lower number has claims to
            // drop.
            rig.Progression.AcquireRewards([0, 1, 2, 3], false, 0);
            var panel = rig.Ui.Transform.GetComponentsInChildren<BattlePassDebug>(includeInactive: true).Single();
            panel.SceneObject.SetActive(true);
            // The entries run in order on the same panel. Unreadable or empty text changes
            // nothing, 12 keeps steps 0 and 1, and -5 is raised to 0, which still keeps step 0.
            foreach (var (typed, stars, claims) in new[] { ("abc", 60, 4), ("", 60, 4), ("12", 12, 2), ("-5", 0, 1) })
            {
                panel._inputFieldStarsCount!.Text = typed;
                panel.OnClickedSetCurrentStarsCount();
                Assert.Equal((stars, claims), (rig.Progression.CurrentStarsCount, rig.Progression.GetAcquiredRewardIndexesRegular().Count));
            }
            Assert.Equal("value: 0", panel._textCurrentStarsCount!.Text);
        }
        finally
        {
            Engine.Diagnostics.Log.IsDevelopmentBuild = wasDev;
        }
    }
}
