/*
 * Tests the rules that decide when each offer kind may appear, using OffersRig for a fixed start
 * time, a movable clock and a save that survives Restart. The short helpers call
 * TryGetOfferOrHandleCounters, which is not a plain query: a call can pick an offer, start a
 * cooldown or move a counter, so the number and order of calls are part of each test. Purchases
 * arrive as messages, and any of them starts the block on new offers. Results are checked both on
 * the offer objects and in the saved data.
 */
using Common.Message;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Store;

namespace Game.Tests.Store;

/// <summary>When each offer kind appears: its level gate, cooldown (never past midnight), counters and the purchase block.</summary>
public sealed class OffersControllerTests
{
    /// <summary>
    /// Far enough from midnight that the cooldowns of 30 and 60 minutes used with it are not cut
    /// short.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 5, 4, 8, 0, 0);

    private static bool Daily(OffersRig rig) => rig.Offers.OffersMainDaily.TryGetOfferOrHandleCounters(out _, out _);

    private static bool Permanent(OffersRig rig) => rig.Offers.OffersMainPermanent.TryGetOfferOrHandleCounters(out _, out _);

    private static bool Lose(OffersRig rig) => rig.Offers.OffersLoseHasLives.TryGetOfferOrHandleCounters(out _, out _);

    /// <summary>
    /// The place decides which offer, if any, counts as bought; the "store" place used below
    /// belongs to no offer and only starts the block.
    /// </summary>
    private static void Buy(string place, string productId = "app.store.coins_1") =>
        new object().DispatchMessage(new MessagePurchaseCompletedSuccessfully { ProductId = productId, PurchasePlace = place });

    [Fact]
    public void On_a_fresh_save_the_main_offers_wait_one_cooldown_and_a_zero_cooldown_lets_them_show_at_once()
    {
        var config = OffersRig.DefaultConfig();
        config.OffersConfigMainDaily.CooldownDurationInMin = 60;
        config.OffersConfigMainPermanent.CooldownDurationInMin = 60;
        using var rig = new OffersRig(Morning, config);
        Assert.False(Daily(rig));
        Assert.False(Permanent(rig));
        // Exactly 60 minutes is enough: the cooldown is over at its end time, not after it.
        rig.Advance(TimeSpan.FromMinutes(60));
        Assert.True(Daily(rig));
        Assert.True(Permanent(rig));

        using var free = new OffersRig(Morning);
        Assert.True(free.Offers.OffersMainDaily.TryGetOfferOrHandleCounters(out var product, out var place));
        Assert.Equal((OffersRig.DailyA, OffersMainDaily.Place), (product?.ProductId, place));
    }

    /// <summary>
    /// 23:00 plus 120 minutes would be 01:00 and is cut to 00:00, while 22:00 plus 60 stays at
    /// 23:00. A show at exactly 00:00 gets the whole day, because the limit is the following
    /// midnight.
    /// </summary>
    [Theory]
    [InlineData("22:00", 60, "2026-05-04 23:00")]
    [InlineData("23:00", 120, "2026-05-05 00:00")]
    [InlineData("23:59", 1, "2026-05-05 00:00")]
    [InlineData("00:00", 1440, "2026-05-05 00:00")]
    [InlineData("10:00", 0, "2026-05-04 10:00")]
    public void A_cooldown_after_a_show_never_runs_past_the_next_local_midnight(string at, int cooldownInMin, string end)
    {
        var config = OffersRig.DefaultConfig();
        config.OffersConfigLoseHasLives.CooldownDurationInMin = cooldownInMin;
        // One required try makes the first loss show the offer, which is what starts the cooldown.
        config.OffersConfigLoseHasLives.RequiredShowPopupCount = 1;
        using var rig = new OffersRig(DateTime.Parse("2026-05-04 " + at, System.Globalization.CultureInfo.InvariantCulture), config);
        Assert.True(Lose(rig));
        var expected = DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, rig.Offers.OffersLoseHasLives.CancelCooldownTime);
        Assert.Equal(expected, rig.Data.OffersLoseHasLivesCancelCooldownTime.Value);
        // With 0 minutes the cooldown ends at the moment it starts, so it does not count as
        // active.
        Assert.Equal(cooldownInMin > 0, rig.Offers.OffersLoseHasLives.IsCooldownActive());
    }

    [Fact]
    public void A_daily_offer_picked_at_half_past_eleven_ends_at_midnight_with_one_expiry_event()
    {
        using var rig = new OffersRig(new DateTime(2026, 5, 4, 23, 30, 0));
        // A first start raises the expiry event once, about ten seconds in.
        rig.Advance(TimeSpan.FromSeconds(9));
        Assert.Empty(rig.Expired);
        rig.Advance(TimeSpan.FromSeconds(1));
        rig.Step(0.2f);
        Assert.Equal(["23:30:10"], rig.Expired);
        // Drops the start-up event so that the later counts concern only the offer's own end.
        rig.Expired.Clear();

        Assert.True(Daily(rig));
        Assert.Equal(new DateTime(2026, 5, 5), rig.Data.OffersMainDailyExpireTime.Value);
        Assert.True(rig.Offers.OffersMainDaily.TryGetActiveOffer(out var active, out _));
        Assert.Equal(OffersRig.DailyA, active?.ProductId);
        Assert.True(rig.Offers.OffersMainDaily.TryGetActiveExpireTime(out var left));
        // The pick happens at about 23:30:10, so a little under 30 minutes are left until
        // midnight.
        Assert.InRange(left.TotalMinutes, 29, 30);

        // The clock is now at about 23:59:10, still before the end; one more minute passes
        // midnight.
        rig.Advance(TimeSpan.FromMinutes(29));
        Assert.Empty(rig.Expired);
        rig.Advance(TimeSpan.FromMinutes(1));
        rig.Step(0.5f);
        Assert.Single(rig.Expired);
        Assert.False(rig.Offers.OffersMainDaily.TryGetActiveOffer(out _, out _));
        Assert.False(rig.Offers.OffersMainDaily.TryGetActiveExpireTime(out _));
    }

    [Fact]
    public void Any_purchase_blocks_new_offers_for_2880_minutes_across_a_restart_until_the_developer_command()
    {
        var config = OffersRig.DefaultConfig();
        config.OffersConfigLoseHasLives.RequiredShowPopupCount = 1;
        using var rig = new OffersRig(Morning, config);
        Assert.True(Daily(rig));
        Buy("store");
        Assert.True(rig.Offers.IsOffersBlocked());
        // 2880 minutes are 48 hours, and unlike a cooldown the block is not cut at midnight.
        Assert.Equal(Morning.AddMinutes(2880), rig.Data.OffersBlockedUntilTime.Value);
        Assert.False(Permanent(rig));
        Assert.False(Lose(rig));
        // With one required try, the refused loss has used up its count and left 0, not a waiting
        // 1.
        Assert.Equal(0, rig.Data.OffersLoseHasLivesShowPopupCount.Value);
        // The daily offer already picked stays on offer.
        Assert.True(rig.Offers.OffersMainDaily.TryGetActiveOffer(out _, out _));

        rig.Restart();
        // The minute before the end is still blocked and the end itself is not; the restart shows
        // that the block is read from the save.
        rig.Advance(TimeSpan.FromMinutes(2879));
        Assert.False(Permanent(rig));
        rig.Advance(TimeSpan.FromMinutes(1));
        Assert.True(Permanent(rig));

        Buy("store");
        Assert.False(Lose(rig));
        rig.Offers.DebugCancelOffersBlocked();
        Assert.Null(rig.Data.OffersBlockedUntilTime.Value);
        Assert.True(Lose(rig));
    }

    [Fact]
    public void Buying_the_daily_offer_ends_it_at_once_and_buying_the_permanent_one_hides_it_until_the_next_pick()
    {
        using var rig = new OffersRig(Morning);
        Assert.True(Daily(rig));
        Assert.True(Permanent(rig));
        // Lets pending events out before the list is cleared, so the empty check below speaks only
        // for the purchase.
        rig.Step(0.2f);
        rig.Expired.Clear();

        Buy(OffersMainDaily.Place, OffersRig.DailyA);
        rig.Step(0.5f);
        Assert.False(rig.Offers.OffersMainDaily.TryGetActiveOffer(out _, out _));
        // The purchase moves the expire time to the current time, and this way of ending raises no
        // expiry event.
        Assert.Equal(Morning, rig.Data.OffersMainDailyExpireTime.Value);
        Assert.Empty(rig.Expired);
        Assert.True(rig.Offers.OffersMainPermanent.TryGetActiveOffer(out _, out _));

        Buy(OffersMainPermanent.Place, OffersRig.Permanent);
        Assert.False(rig.Offers.OffersMainPermanent.TryGetActiveOffer(out _, out _));
        // The purchases above blocked new offers, so the block has to go before the permanent
        // offer can be picked again.
        rig.Offers.DebugCancelOffersBlocked();
        Assert.True(Permanent(rig));
        Assert.True(rig.Offers.OffersMainPermanent.TryGetActiveOffer(out _, out _));
    }

    [Fact]
    public void A_lose_offer_comes_on_every_third_eligible_loss_a_blocked_try_uses_the_count_and_a_cooldown_counts_nothing()
    {
        var config = OffersRig.DefaultConfig();
        config.OffersConfigLoseHasLives.CooldownDurationInMin = 30;
        using var rig = new OffersRig(Morning, config);
        Assert.Equal([false, false, true], [Lose(rig), Lose(rig), Lose(rig)]);
        Assert.Equal(0, rig.Data.OffersLoseHasLivesShowPopupCount.Value);

        // During the cooldown a loss is refused without being counted, so the count still stands
        // at 0 when the cooldown ends.
        Assert.False(Lose(rig));
        Assert.Equal(0, rig.Data.OffersLoseHasLivesShowPopupCount.Value);
        rig.Advance(TimeSpan.FromMinutes(30));

        Buy("store");
        // The third try reaches the required count but is blocked, and the count starts over. That
        // is why three more tries are needed after the block is lifted.
        Assert.Equal([false, false, false], [Lose(rig), Lose(rig), Lose(rig)]);
        rig.Offers.DebugCancelOffersBlocked();
        Assert.Equal([false, false, true], [Lose(rig), Lose(rig), Lose(rig)]);
        // The other lose kind keeps its own count.
        Assert.Equal(0, rig.Data.OffersLoseNoLivesShowPopupCount.Value);
    }

    [Fact]
    public void The_enter_level_offer_follows_a_booster_win_once_per_interval_and_a_restart_forgets_the_booster()
    {
        using var rig = new OffersRig(Morning);
        // Plays one won level: the booster message, then completion, then the next level number.
        // The optional restart message comes between use and win, where it must discard the
        // booster.
        void WinWithBooster(int level, bool restartBetween = false)
        {
            rig.Progress.DebugForceSetLevel(level);
            new object().DispatchMessage(new MessageUseBoosterResponse { BoosterId = "magnet", IsUsed = true });
            if (restartBetween) new object().DispatchMessage(new MessageGameLevelRestartCompleted());
            rig.Offers.OffersEnterLevel.HandleCompletedLevel(level);
            rig.Progress.DebugForceSetLevel(level + 1);
        }
        bool Offered() => rig.Offers.OffersEnterLevel.TryGetOfferOrHandleCounters(out _, out _);

        // The win on 7 shows the offer on level 8. After the win on 9 the player is on 10, only 2
        // levels later, and is refused; level 12 is 4 later and allowed.
        WinWithBooster(7);
        Assert.True(Offered());
        WinWithBooster(9);
        Assert.False(Offered());
        WinWithBooster(11);
        Assert.True(Offered());
        Assert.Equal(12, rig.Data.OffersEnterLevelLastSeenOnLevelNumber.Value);

        WinWithBooster(20, restartBetween: true);
        Assert.False(Offered());
        // The win on 20 was not recorded as a booster win, so the last one stays 11.
        Assert.Equal(11, rig.Data.OffersUsedBoosterToWinLevelNumber.Value);

        rig.Restart();
        // The magnet pool's index is still there after the restart, so it is kept in the save.
        Assert.Equal(0, rig.Save.GetSaveModel<VazezeZezureduv.Store.SaveModelOffers>()!.GetPoolIndexForBooster("magnet"));
    }

    [Fact]
    public void A_pool_id_that_names_no_product_gives_no_offer_and_saves_nothing()
    {
        var config = OffersRig.DefaultConfig();
        config.OffersConfigMainDaily._offersPool = OffersRig.Pool("app.offer.gone");
        using var rig = new OffersRig(Morning, config);
        Assert.False(rig.Offers.OffersMainDaily.TryGetOfferOrHandleCounters(out var product, out var place));
        Assert.Null(product);
        // The place is filled in even on a refusal, so only the result and the product tell that
        // there is no offer.
        Assert.Equal(OffersMainDaily.Place, place);
        // The pool did find an id, but since no product matches, neither the index nor the
        // cooldown may move; otherwise a bad id would use up a turn.
        Assert.Equal(-1, rig.Data.OffersMainDailyPoolIndex.Value);
        Assert.Equal(Morning, rig.Data.OffersMainDailyCancelCooldownTime.Value);
        Assert.False(rig.Offers.OffersMainDaily.TryGetActiveOffer(out _, out _));
    }

    [Fact]
    public void A_daily_offer_that_expired_while_the_game_was_closed_clears_without_an_event()
    {
        using var rig = new OffersRig(Morning);
        Assert.True(Daily(rig));
        rig.Step(0.2f);
        rig.Expired.Clear();
        // Only the clock moves before the restart, so the end passes with no step that could raise
        // the event.
        rig.Clock.Advance(TimeSpan.FromHours(3));
        rig.Restart();
        Assert.False(rig.Offers.OffersMainDaily.TryGetActiveOffer(out _, out _));
        Assert.Equal("", rig.Data.OffersMainDailyActiveProductId.Value);
        // Twelve seconds go past the ten-second mark at which a first start raises its event; a
        // save that has had an offer must stay silent.
        rig.Step(12f);
        Assert.Empty(rig.Expired);
        // The pool index survives the clearing, so the next pick goes on from DailyA and does not
        // start again.
        Assert.Equal(0, rig.Data.OffersMainDailyPoolIndex.Value);
    }
}
