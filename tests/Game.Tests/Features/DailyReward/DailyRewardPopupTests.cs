/*
 * Drives the daily reward through its popup, chests and main-screen button on a LiveFeaturesRig.
 * The tests set the saved data before the popup opens, press buttons by calling their click
 * handlers, and play frames with Step so that waits and animations pass. The tasks of the
 * main-screen entry and of the forced opening are held and awaited at the end, after the popup has
 * closed or was never opened. AsyncHandleDailyReward(true) opens the popup at once, as the button
 * does, while the entry waits first and opens it when a claim is due.
 */
using Common.ServiceLocator;
using Modules.UI;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.Features;
using VazezeZezureduv.SharedMessages;
using Common.Message;

namespace Game.Tests.Features.DailyReward;

/// <summary>The daily reward's flow, popup, chests and main-screen button, headless.</summary>
public sealed class DailyRewardPopupTests
{
    private static bool IsOpen(LiveFeaturesRig rig) => rig.Ui.IsPopupOpen(UIPanelIds.DailyRewardPopup);

    [Fact]
    public void A_new_day_opens_the_popup_after_a_quarter_second_and_the_claims_move_its_buttons_on()
    {
        using var rig = new LiveFeaturesRig(11);
        rig.Advert = true;
        // Kept without awaiting: the flow waits for the popup, which this test still has to play
        // through and close.
        var entered = rig.EnterMainScreen();
        rig.Step(0.2f);
        // 0.2 seconds is still inside the wait; the next 0.1 takes it past 0.25.
        Assert.False(IsOpen(rig));
        rig.Step(0.1f);
        Assert.True(IsOpen(rig));
        var popup = rig.DailyPopup;
        Assert.Equal((true, false, false, false), (popup.IsClaimShown, popup.IsAdvertShown, popup.IsCloseShown, popup.IsNextTextShown));
        var today = (UIWidgetDailyRewardSimplePrizeItem)popup.PrizeItems[0];
        Assert.True(today.IsActive && !today.IsLocked);
        Assert.Contains("daily_reward_enter", rig.Analytics.Events.Select(e => e.Event));

        popup.OnClickedClaim();
        // The buttons are hidden while the claim plays out, so neither the claim nor the advert
        // can be pressed a second time meanwhile.
        Assert.Equal((false, false, false), (popup.IsClaimShown, popup.IsAdvertShown, popup.IsCloseShown));
        rig.Step(3f);
        Assert.Equal((false, true, true, false), (popup.IsClaimShown, popup.IsAdvertShown, popup.IsCloseShown, popup.IsNextTextShown));
        // The tile the advert claim would pay carries the frame.
        Assert.True(((UIWidgetDailyRewardSimplePrizeItem)popup.PrizeItems[1]).IsFramed);
        Assert.True(((UIWidgetDailyRewardSimplePrizeItem)popup.PrizeItems[0]).IsCompleted);

        popup.OnClickedAdvert();
        rig.Step(3f);
        // Both claims of the day are used up, which leaves the close button and the text about the
        // next reward.
        Assert.Equal((false, false, true, true), (popup.IsClaimShown, popup.IsAdvertShown, popup.IsCloseShown, popup.IsNextTextShown));
        popup.OnClickedClose();
        rig.Step(0.5f);
        rig.Await(entered);

        // The same day again opens nothing; the button still does, with nothing left to claim.
        var again = rig.EnterMainScreen();
        rig.Step(1f);
        Assert.False(IsOpen(rig));
        rig.Await(again);
        var forced = rig.Scope.Meta.AsyncHandleDailyReward(true);
        // A twentieth of a second is enough here, as the forced opening skips the quarter-second
        // wait.
        rig.Step(0.05f);
        Assert.True(IsOpen(rig));
        Assert.True(rig.DailyPopup.IsNextTextShown);
        rig.DailyPopup.OnClickedClose();
        rig.Await(forced);
    }

    [Fact]
    public void A_level_started_during_the_wait_keeps_the_popup_shut_for_the_next_visit()
    {
        using var rig = new LiveFeaturesRig(11);
        var entered = rig.EnterMainScreen();
        rig.Step(0.1f);
        rig.Ui.OpenScreen(UIPanelIds.GameScreen);
        rig.Step(0.5f);
        Assert.False(IsOpen(rig));
        rig.Await(entered);
        // The skipped popup used up nothing: the day still counts as unclaimed, so the next visit
        // will offer it.
        Assert.True(rig.Daily.IsNeedShowPopup());
    }

    [Fact]
    public void The_last_day_of_a_week_swaps_the_tiles_for_the_next_week_and_the_advert_claim_pays_its_first_day()
    {
        using var rig = new LiveFeaturesRig(11);
        rig.Advert = true;
        // Week days count from 0, so 6 is the seventh and last. Claiming it moves the data on to
        // week 1, day 0.
        rig.DailyData.CurrentWeekDay.Value = 6;
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        var forced = rig.Scope.Meta.AsyncHandleDailyReward(true);
        rig.Step(0.05f);
        var popup = rig.DailyPopup;
        popup.OnClickedClaim();
        // Half a second longer than for an ordinary claim, to let the tiles be swapped as well.
        rig.Step(3.5f);
        Assert.Equal((1, 0), (rig.DailyData.CurrentWeek.Value, rig.DailyData.CurrentWeekDay.Value));
        var first = (UIWidgetDailyRewardSimplePrizeItem)popup.PrizeItems[0];
        Assert.True(first.IsFramed && !first.IsCompleted);
        // Full size shows that the swap animation has ended and not left the tile shrunk.
        Assert.Equal(System.Numerics.Vector3.One, first.Transform.Find("Body")!.LocalScale);
        // Read after the regular claim has been paid, so the difference below is the advert claim
        // alone.
        var coins = rig.Coins;
        popup.OnClickedAdvert();
        rig.Step(3f);
        Assert.Equal(coins + LiveFeaturesRig.DayCoins(1, 0), rig.Coins);
        popup.OnClickedClose();
        rig.Await(forced);
    }

    [Fact]
    public void A_chest_pressed_twice_opens_once_and_a_chest_not_ready_shows_its_tip()
    {
        using var rig = new LiveFeaturesRig(11);
        // Seven days are what the first chest asks for, so its bar part is full and the other
        // three are empty.
        rig.DailyData.TotalDays.Value = 7;
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        var forced = rig.Scope.Meta.AsyncHandleDailyReward(true);
        rig.Step(0.05f);
        var chests = rig.DailyPopup.Progress!.Prizes;
        Assert.True(chests[0].IsReady);
        Assert.False(chests[1].IsReady);
        Assert.Equal([1f, 0f, 0f, 0f], rig.DailyPopup.Progress.Sliders.Select(s => s.Value));
        var coins = rig.Coins;
        chests[0].OnClicked();
        rig.Step(0.3f);
        // Pressed again 0.3 seconds into the opening. The 1000 coins must come once, both for this
        // press and for the one after the opening has ended.
        chests[0].OnClicked();
        rig.Step(4f);
        Assert.Equal(coins + 1000, rig.Coins);
        Assert.Equal(UIWidgetDailyRewardProgressPrize.TriggerOpenState, chests[0].LastTrigger);
        chests[0].OnClicked();
        rig.Step(4f);
        Assert.Equal(coins + 1000, rig.Coins);

        // A press on a chest that isn't ready pays nothing and sets off the close trigger instead.
        chests[1].OnClicked();
        Assert.Equal(UIWidgetDailyRewardProgressPrize.TriggerClose, chests[1].LastTrigger);
        rig.DailyPopup.OnClickedClose();
        rig.Await(forced);
    }

    [Fact]
    public void Opening_the_fourth_chest_closes_all_four_and_the_bar_starts_the_next_month_from_empty()
    {
        using var rig = new LiveFeaturesRig(11);
        // The fourth chest is ready at 38 days and the first three are marked as used, so opening
        // it completes the set.
        rig.DailyData.TotalDays.Value = 38;
        for (var i = 0; i < 3; i++) rig.DailyData.ChestIndexesUsedThisMonth[i] = true;
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        var forced = rig.Scope.Meta.AsyncHandleDailyReward(true);
        rig.Step(0.05f);
        var progress = rig.DailyPopup.Progress!;
        Assert.Equal([true, true, true, false], progress.Prizes.Select(p => p.IsCompletedShown));
        Assert.True(progress.Prizes[3].IsReady);
        progress.Prizes[3].OnClicked();
        rig.Step(5f);
        // The new set starts after 28 days, with a chest each 7 days from 35 on. At 38 days the
        // first is reached and the second stands at (38 - 35) / 7.
        Assert.Equal([35, 42, 49, 56], progress.DaysNumberList);
        Assert.Equal([false, false, false, false], progress.Prizes.Select(p => p.IsCompletedShown));
        // 38 days: the first chest of the new month is ready again, the next bar part three sevenths full.
        Assert.True(progress.Prizes[0].IsReady);
        Assert.Equal(1f, progress.Sliders[0].Value);
        Assert.Equal(3f / 7f, progress.Sliders[1].Value, 3);
        Assert.Equal([0f, 0f], progress.Sliders.Skip(2).Select(s => s.Value));
        rig.DailyPopup.OnClickedClose();
        rig.Await(forced);
    }

    /// <summary>
    /// The mark was last seen at level 10: 12 is two levels on and stays unmarked, 13 is three and
    /// brings it back.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void The_button_mark_comes_back_three_levels_after_the_popup_while_a_claim_is_open(int level, bool marked)
    {
        using var rig = new LiveFeaturesRig(10);
        // The argument true includes inactive objects, so the button is found before the main
        // screen is opened.
        var button = rig.Ui.GetComponentInChildren<UIWidgetDailyRewardButton>(true)!;
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        rig.Step(0.05f);
        rig.DailyData.NotificationMarkLastSeenLevel.Value = 10;
        rig.Progress.DebugForceSetLevel(level);
        // The button brings itself up to date on this message, so both levels have to be set
        // before it is sent.
        new object().DispatchMessage(new MessageCompletedActivitiesEnterMainScreen());
        Assert.True(button.IsShown);
        Assert.Equal(marked, button.IsMarkShown);
    }
}
