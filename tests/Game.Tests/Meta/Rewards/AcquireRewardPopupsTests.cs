/*
 * Drives the reward popups through UIRewardsUtility.AsyncShowAcquireRewardPopup and checks which
 * popup opens, when the reward is granted and when the returned task completes. The Fixture sets
 * up the meta app with three boosters, builds the UI and counts runs of the acquire action. A test
 * starts a payout with Show and moves time on with Seconds, so the state can be read at chosen
 * moments between two frames. Balances come from the registered services, while texts, icons and
 * fly effects are read from the popup views.
 */
using Common.ServiceLocator;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.Skipits;

namespace Game.Tests.Meta.Rewards;

public class AcquireRewardPopupsTests
{
    /// <summary>
    /// Turns seconds into frames for Seconds; it has to agree with the frame length that Scope.Step
    /// uses, or each timing in these tests shifts.
    /// </summary>
    private const int Fps = 60;

    private sealed class Fixture : IDisposable
    {
        public readonly MetaAppScope Scope = new();
        public readonly Modules.UI.UI Ui;
        /// <summary>
        /// Counts runs of the action given to Show, over all payouts of the fixture, so a reward
        /// acquired twice shows up as one too many.
        /// </summary>
        public int Acquired;

        public Fixture()
        {
            // Filled in before Setup, and open from level 1, where a fresh store starts, so the
            // tests can hand out these three ids straight away.
            Scope.Config.BoostersConfig.BoostersList.AddRange([
                new BoosterEntryConfig { BoosterId = "magnet", AvailableFromLevelNumber = 1 },
                new BoosterEntryConfig { BoosterId = "bomb", AvailableFromLevelNumber = 1 },
                new BoosterEntryConfig { BoosterId = "clock", AvailableFromLevelNumber = 1 },
            ]);
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
        }

        public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;
        public int Skipits => ServiceLocator.Resolve<SkipitsService>().Skipits;
        public int Boosters(string id) => ServiceLocator.Resolve<BoostersService>().GetBoosterCount(id);

        /// <summary>
        /// Returns the task without waiting for it, so a test can step frames and look at the popup
        /// while the payout is still running.
        /// </summary>
        public Task Show(List<RewardConfig> rewards, float autoClose = 5f, bool closeButton = true, string message = "") =>
            UIRewardsUtility.AsyncShowAcquireRewardPopup(rewards, 0f, autoClose, closeButton, "test", () => Acquired++, message);

        /// <summary>
        /// Rounds to whole frames: 0.1 s is 6 frames and 2.7 s is 162. Rounding keeps a float that
        /// lands just under a whole number from losing a frame.
        /// </summary>
        public void Seconds(float seconds) => Scope.Step((int)MathF.Round(seconds * Fps));

        // The battle pass has its own copy of the multiple popup; these tests look at the shared one.
        public T View<T>() where T : Component => Ui.Transform.GetComponentsInChildren<T>(includeInactive: true)
            .Single(c => c.GetComponentInParent<UIPopup>()?.Id != UIPanelIds.BattlePassNotAcquiredRewardsPopup);

        public void Dispose() => Scope.Dispose();
    }

    /// <summary>
    /// Lives are a duration in seconds, so 1800 means half an hour. Boosters left out give an empty
    /// list, not null.
    /// </summary>
    private static RewardConfig Reward(int coins = 0, int lives = 0, int skipits = 0, params (string Id, int Count)[] boosters) =>
        new(coins, lives, boosters.Select(b => new BoosterCountConfig(b.Id, b.Count)).ToList(), skipits);

    /// <summary>
    /// The third case is one reward with two items and the fourth is two rewards with one item
    /// each; either is enough to need the multiple popup.
    /// </summary>
    public static TheoryData<string, RewardConfig[]> PopupChoices => new()
    {
        { UIPanelIds.AcquireSingleRewardPopup, [Reward(coins: 50)] },
        { UIPanelIds.AcquireSingleRewardPopup, [Reward(boosters: ("magnet", 2))] },
        { UIPanelIds.AcquireMultipleRewardPopup, [Reward(coins: 50, lives: 1800)] },
        { UIPanelIds.AcquireMultipleRewardPopup, [Reward(coins: 50), Reward(skipits: 3)] },
    };

    [Theory]
    [MemberData(nameof(PopupChoices))]
    public void One_reward_of_one_item_takes_the_single_popup_and_anything_more_the_multiple_one(string expected, RewardConfig[] rewards)
    {
        using var f = new Fixture();
        f.Show([.. rewards]);
        f.Scope.Step();
        Assert.True(f.Ui.IsPopupOpen(expected));
        var other = expected == UIPanelIds.AcquireSingleRewardPopup ? UIPanelIds.AcquireMultipleRewardPopup : UIPanelIds.AcquireSingleRewardPopup;
        Assert.False(f.Ui.IsPopupOpen(other));
    }

    [Fact]
    public void A_single_coins_popup_grants_once_at_0_65_s_and_the_call_completes_only_after_it_closed_by_itself()
    {
        using var f = new Fixture();
        var before = f.Coins;
        var task = f.Show([Reward(coins: 50)], autoClose: 2.2f);
        Assert.Equal("x50", f.View<UIPopupAcquireRewardSingle>()._textCount!.Text);

        var view = f.View<UIPopupAcquireRewardSingle>();
        var counter = ((VazezeZezureduv.Fly.UIFlyInstancerWrapperCoins)view._flyInstancerCoins!)._widgetCoins!._textCoins!;
        // 0.6 s is 36 frames, just short of the grant at 0.65 s (frame 39); the next 0.1 s ends at
        // frame 42, just past it.
        f.Seconds(0.6f);
        Assert.Equal((before, 0), (f.Coins, f.Acquired));
        f.Seconds(0.1f);
        Assert.Equal((before + 50, 1), (f.Coins, f.Acquired));
        // The coins are in the air and the counter waits for them at the old balance, then counts up.
        Assert.True(view._flyInstancerCoins!._flyInstancer!.SceneObject.ActiveInHierarchy);
        Assert.Equal($"{before}", counter.Text);
        f.Seconds(1.5f);
        Assert.Equal($"{before + 50}", counter.Text);

        // This brings the time to 2.4 s: the 2.2 s delay has run out, yet the task must still wait
        // for the popup to finish closing. By 2.9 s it has.
        f.Seconds(0.2f);
        Assert.False(task.IsCompleted);
        f.Seconds(0.5f);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.False(f.Ui.IsPopupOpen(UIPanelIds.AcquireSingleRewardPopup));
        Assert.Equal((before + 50, 1), (f.Coins, f.Acquired));
    }

    [Fact]
    public void A_multiple_popup_grants_every_reward_in_order_at_0_35_s_and_lists_lives_before_coins()
    {
        using var f = new Fixture();
        var (coins, skipits) = (f.Coins, f.Skipits);
        var task = f.Show([Reward(coins: 100, lives: 1800), Reward(skipits: 4, boosters: ("bomb", 3))]);
        var entries = f.View<UIPopupAcquireRewardMultiple>().RewardEntryList;
        // The two rewards are merged into one list of four entries: lives, coins, skipits,
        // booster. The text check skips the first because lives show a duration, not an "x" count.
        Assert.Equal(4, entries.Count);
        Assert.True(entries[0]._goIconLives!.ActiveSelf);
        Assert.True(entries[1]._goIconCoins!.ActiveSelf);
        Assert.Equal(["x100", "x4", "x3"], entries.Skip(1).Select(e => e._textCount!.Text));

        // 0.3 s is frame 18 and the grant is due at 0.35 s, frame 21; the next step ends at frame
        // 24.
        f.Seconds(0.3f);
        Assert.Equal(0, f.Acquired);
        f.Seconds(0.1f);
        Assert.Equal((coins + 100, skipits + 4, 3, 1), (f.Coins, f.Skipits, f.Boosters("bomb"), f.Acquired));
        // At 6.4 s the default delay of 5 s is over and the popup has closed; a count still at 1
        // shows that closing does not grant again.
        f.Seconds(6f);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(1, f.Acquired);
    }

    [Theory]
    [InlineData(3, "Grid2Or3Items", 3, 0, 1.0f)]
    [InlineData(4, "Grid4Items", 4, 0, 1.0f)]
    [InlineData(5, "Grid5Or6Row0", 3, 2, 0.85f)]
    [InlineData(6, "Grid5Or6Row0", 3, 3, 0.85f)]
    public void Entries_go_to_the_grid_for_their_count_and_grow_to_full_size_below_five_items(int items, string firstParent, int inFirst, int inSecondRow, float scale)
    {
        using var f = new Fixture();
        // Coins, lives and skipits already make three items, so boosters fill up the rest: 5 items
        // take the first two of the list.
        var boosters = new[] { ("magnet", 1), ("bomb", 2), ("clock", 3) }.Take(items - 3).ToArray();
        f.Show([Reward(coins: 10, lives: 3600, skipits: 2, boosters)]);
        f.Seconds(1f);
        var view = f.View<UIPopupAcquireRewardMultiple>();
        var entries = view.RewardEntryList;
        Assert.Equal(items, entries.Count);
        Assert.Equal(inFirst, entries.Count(e => e.Transform.Parent!.SceneObject.Name == firstParent));
        // Three and four items share one grid, so the second row is empty for them; five split
        // into 3 and 2, six into 3 and 3.
        Assert.Equal(inSecondRow, entries.Count(e => e.Transform.Parent!.SceneObject.Name == "Grid5Or6Row1"));
        Assert.All(entries, e => Assert.Equal(scale, e._trContentToScale!.LocalScale.X, 2));
    }

    [Fact]
    public void A_popup_that_stays_until_closed_completes_the_call_only_when_the_player_closes_it()
    {
        using var f = new Fixture();
        // A delay of 10000 s cannot run out within the 31 s or so that this test plays, so the
        // task can end only through the button.
        var task = f.Show([Reward(skipits: 5)], autoClose: 10000f);
        var button = f.View<UIPopupAcquireRewardSingle>()._autoClosePopup!._buttonClosePopup!;
        // The close button is still hidden at this point, so the popup cannot be dismissed the
        // moment it opens.
        f.Seconds(0.9f);
        Assert.False(button.SceneObject.ActiveSelf);
        f.Seconds(30f);
        Assert.False(task.IsCompleted);
        button.Press();
        f.Seconds(0.5f);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(1, f.Acquired);
    }

    /// <summary>
    /// The ways a popup is cut short here: closed by its id from outside, opened again with another
    /// context, or destroyed together with the whole UI.
    /// </summary>
    public enum EarlyEnd { ClosedByAnotherFlow, ReusedForAnotherContext, Destroyed }

    [Theory]
    [InlineData(EarlyEnd.ClosedByAnotherFlow)]
    [InlineData(EarlyEnd.ReusedForAnotherContext)]
    [InlineData(EarlyEnd.Destroyed)]
    public void A_popup_that_ends_before_its_items_arrive_still_grants_exactly_once_and_releases_the_caller(EarlyEnd how)
    {
        using var f = new Fixture();
        var before = f.Coins;
        var task = f.Show([Reward(coins: 30)], autoClose: 10000f);
        // 0.3 s is before the coins are due at 0.65 s, so the reward is still owed when the popup
        // is cut short.
        f.Seconds(0.3f);
        Assert.Equal(0, f.Acquired);

        switch (how)
        {
            case EarlyEnd.ClosedByAnotherFlow:
                f.Ui.ClosePopup(UIPanelIds.AcquireSingleRewardPopup);
                break;
            case EarlyEnd.ReusedForAnotherContext:
                // The new context lists 1 coin but its action does nothing. The final balance of
                // before + 30 therefore shows that the popup pays through the action and not from
                // the list it displays.
                f.Ui.OpenPopup(UIPanelIds.AcquireSingleRewardPopup, new UIPopupAcquireReward.UIContext
                {
                    RewardConfigList = [Reward(coins: 1)], DelayToAutoCloseInSec = 3f, ActionAcquireReward = () => { },
                });
                break;
            case EarlyEnd.Destroyed:
                SceneObject.Destroy(f.Ui.SceneObject);
                break;
        }
        // One frame is enough for the owed grant to arrive; the 5 s that follow would bring a
        // second grant to light.
        f.Scope.Step();
        Assert.Equal((before + 30, 1), (f.Coins, f.Acquired));
        f.Seconds(5f);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal((before + 30, 1), (f.Coins, f.Acquired));
    }

    [Fact]
    public void A_second_payout_waits_for_the_first_popup_and_each_is_paid_once()
    {
        using var f = new Fixture();
        var before = f.Coins;
        var shared = new List<RewardConfig> { Reward(coins: 10) };
        var first = f.Show(shared, autoClose: 2.2f);
        // Asked for while the first payout is still running, and with two items, so it needs the
        // other popup and a wrong overlap can be seen by id.
        var second = f.Show([Reward(coins: 20, skipits: 1)], autoClose: 2.2f);
        // The caller may reuse its list at once: the call keeps its own copy.
        shared.Clear();
        // At 1 s the first payout has been granted (0.65 s) but its 2.2 s delay is still running,
        // so only its 10 coins may have been added.
        f.Seconds(1f);
        Assert.True(f.Ui.IsPopupOpen(UIPanelIds.AcquireSingleRewardPopup));
        Assert.False(f.Ui.IsPopupOpen(UIPanelIds.AcquireMultipleRewardPopup));
        Assert.Equal(before + 10, f.Coins);

        // At 3 s the first popup is gone and the second is open; 3 s more cover the second one's
        // own delay and closing.
        f.Seconds(2f);
        Assert.True(first.IsCompletedSuccessfully);
        Assert.True(f.Ui.IsPopupOpen(UIPanelIds.AcquireMultipleRewardPopup));
        f.Seconds(3f);
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Equal((before + 30, 2), (f.Coins, f.Acquired));
    }

    [Fact]
    public void A_reused_single_popup_sends_its_coins_flying_again()
    {
        using var f = new Fixture();
        f.Show([Reward(coins: 10)], autoClose: 2.2f);
        f.Show([Reward(coins: 20)], autoClose: 2.2f);
        var emitter = f.View<UIPopupAcquireRewardSingle>()._flyInstancerCoins!._flyInstancer!.SceneObject;
        // At 3 s the first payout is over and the coins of the second have not left yet, so an
        // emitter left on from the first would fail here. 0.7 s later it must be on again.
        f.Seconds(3f);
        Assert.False(emitter.ActiveInHierarchy);
        f.Seconds(0.7f);
        Assert.True(emitter.ActiveInHierarchy);
        Assert.Equal("x20", f.View<UIPopupAcquireRewardSingle>()._textCount!.Text);
    }

    [Fact]
    public void A_booster_is_granted_as_it_shows_and_its_popup_closes_half_a_second_later_than_a_currency_one()
    {
        using var f = new Fixture();
        var booster = f.Show([Reward(boosters: ("magnet", 5))], autoClose: 2.2f);
        // No frame has been stepped since Show, so a booster is granted within the call itself,
        // unlike coins, which wait for 0.65 s.
        Assert.Equal((5, 1), (f.Boosters("magnet"), f.Acquired));
        Assert.Equal("x5", f.View<UIPopupAcquireRewardSingle>()._textCount!.Text);
        // 2.7 s in, the booster popup still holds its task; it lets go by 3.2 s. The delay asked
        // for is the same 2.2 s as in the coins test.
        f.Seconds(2.2f + 0.4f + 0.1f);
        Assert.False(booster.IsCompleted);
        f.Seconds(0.5f);
        Assert.True(booster.IsCompletedSuccessfully);
        Assert.Equal(5, f.Boosters("magnet"));
    }

    [Theory]
    [InlineData("Well played!", true)]
    [InlineData("", false)]
    public void The_message_labels_fade_in_after_the_show_only_when_there_is_a_message(string message, bool shown)
    {
        using var f = new Fixture();
        f.Show([Reward(coins: 5)], message: message);
        var label = f.View<UIPopupAcquireRewardSingle>()._textMessageList.Single();
        // At 0.2 s the label is already switched on but still fully transparent; by 0.6 s it must
        // be opaque. Without a message it stays off, so there is no fade to follow.
        f.Seconds(0.2f);
        Assert.Equal(shown, label.SceneObject.ActiveSelf);
        if (!shown) return;
        Assert.Equal(0f, label.Alpha);
        f.Seconds(0.4f);
        Assert.Equal(message, label.Text);
        Assert.Equal(1f, label.Alpha, 2);
    }
}
