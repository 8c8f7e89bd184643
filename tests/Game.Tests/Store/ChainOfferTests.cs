/*
 * Runs the store's chain offer, a pool of reward chains claimed entry by entry, against a whole
 * test app. Config and ThreeLists describe the pool; Rig starts the app with it, answers the
 * rewarded videos and moves time. A test normally calls HandleActivation first, then claims or
 * lets time pass, and reads the list index, the claim index and the coins. The later tests build
 * the store widgets over the same service and check that they follow its state and hold its timer
 * while shown.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Persistence;
using Game.Tests.Meta;
using Modules.UI;
using VazezeZezureduv.Ads;
using VazezeZezureduv.App;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Skipits;
using VazezeZezureduv.Store;

namespace Game.Tests.Store;

public sealed class ChainOfferTests
{
    private static ChainOfferEntryConfig Entry(AcquireType type, int coins) => new() { AcquireType = type, Reward = new RewardConfig(coins, 0, null, 0) };

    private static ChainOfferEntryListConfig List(params ChainOfferEntryConfig[] entries) => new() { ChainOfferEntryList = [.. entries] };

    /// <summary>
    /// Coins start at 0, so the balance in a test is the sum of the rewards claimed. An active
    /// chain lasts 60 seconds and the pause after its last claim 600. The offer starts at level 6,
    /// which is also the level Rig uses unless told otherwise.
    /// </summary>
    private static EconomicsConfig Config(params ChainOfferEntryListConfig[] pool)
    {
        var config = new EconomicsConfig();
        config.CoinsConfig.InitialCoinsCount = 0;
        config.ChainOfferStoreConfig = new ChainOfferStoreConfig
        {
            IsFeatureEnabled = true, EnableFromLevelNumber = 6, InactiveStateDurationInSec = 600, DurationToNextOfferInSec = 60,
            NotificationMarkIntervalLevels = 3, _offersPool = [.. pool],
        };
        config.FeaturesOrderConfig.FeatureOrderListTryExitWinScreen = [new() { FeatureId = FeatureFlowChainOfferStore.Id }];
        return config;
    }

    /// <summary>
    /// Each entry pays a different amount, so the balance tells which ones were claimed: 10 + 20 +
    /// 30 = 60 for the whole first list.
    /// </summary>
    private static EconomicsConfig ThreeLists() => Config(
        List(Entry(AcquireType.Free, 10), Entry(AcquireType.PerAds, 20), Entry(AcquireType.Free, 30)),
        List(Entry(AcquireType.Free, 40)),
        List(Entry(AcquireType.PerAds, 50), Entry(AcquireType.Free, 60)));

    /// <summary>
    /// Owns the app scope, so a test must dispose it. Services are resolved again on each access,
    /// not kept in fields, so after Restart the properties reach those of the new run.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig(EconomicsConfig config, int levelNumber = 6, MemoryPreferenceStore? prefs = null)
        {
            Scope = new MetaAppScope(prefs, config);
            Start(levelNumber);
        }

        public MetaAppScope Scope { get; }
        public Modules.UI.UI Ui { get; private set; } = null!;
        public ChainOfferStoreService Chain => ServiceLocator.Resolve<ChainOfferStoreService>();
        public ProgressLevelService Progress => ServiceLocator.Resolve<ProgressLevelService>();
        public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;
        /// <summary>
        /// The claim index points at the next entry to claim. Once the list is used up it equals
        /// the list's length, as in (0, 3) for three entries.
        /// </summary>
        public (int List, int Claim) Indices => (Chain.CurrentEntryListIndex, Chain.CurrentEntryCanBeAcquiredIndex);

        /// <summary>Answers the rewarded videos; the next answer is set by the test.</summary>
        public TaskCompletionSource<bool>? Advert { get; set; }
        public int AdvertsShown { get; private set; }

        private void Start(int levelNumber)
        {
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
            Scope.Step(2);
            Scope.Meta.RewardedAdvertStandIn = _ =>
            {
                AdvertsShown++;
                // Without an answer set by the test the video counts as not watched, so claiming
                // an advert entry then pays nothing.
                return Advert?.Task ?? Task.FromResult(false);
            };
            if (levelNumber > 0) Progress.DebugForceSetLevel(levelNumber);
        }

        public void Restart()
        {
            Scope.Restart();
            Start(0);
        }

        /// <summary>Moves the wall clock and the frames on together, as a running game does.</summary>
        public void Pass(double seconds)
        {
            ((ManualClock)Scope.Runtime.Clock).Advance(TimeSpan.FromSeconds(seconds));
            // Frames of 0.1 seconds keep long waits cheap: Pass(61) runs 610 of them. The clock
            // has already made its whole jump by the first frame.
            Scope.Runtime.Run((int)Math.Ceiling(seconds * 10), 0.1f);
        }

        /// <summary>Claims and waits until the reward popup has closed by itself.</summary>
        public void Claim()
        {
            // The frames have to be run here because the claim waits on the popup. The loop stops
            // after 100 rounds of 6 frames, 10 seconds of game time, so a stuck claim fails the
            // assertion instead of hanging the run.
            var claim = Chain.AsyncClaimCurrentEntry();
            for (var i = 0; i < 100 && !claim.IsCompleted; i++) Scope.Runtime.Run(6, 1f / 60f);
            Assert.True(claim.IsCompleted, "the claim did not end");
        }

        /// <summary>
        /// Returns with the claim still open, so the test can settle the video or try a second
        /// claim in the meantime.
        /// </summary>
        public Task StartClaim()
        {
            var claim = Chain.AsyncClaimCurrentEntry();
            Scope.Step();
            return claim;
        }

        /// <summary>
        /// Runs frames only, without the clock jump that Pass makes; it suits popups and
        /// animations.
        /// </summary>
        public void Seconds(float seconds) => Scope.Runtime.Run((int)Math.Ceiling(seconds * 60), 1f / 60f);

        public void Dispose() => Scope.Dispose();
    }

    /// <summary>
    /// The balance follows the claims: 10 after the first, still 10 after the unwatched video, then
    /// 10 + 20 + 30 = 60.
    /// </summary>
    [Fact]
    public void Entries_are_claimed_in_order_an_unwatched_video_claims_nothing_and_the_last_claim_pauses_the_offer()
    {
        using var rig = new Rig(ThreeLists());
        rig.Chain.Activation.HandleActivation();
        Assert.True(rig.Chain.TryGetActiveExpireTime(out var left));
        Assert.Equal(60, left.TotalSeconds, 1);

        rig.Claim();
        Assert.Equal(((0, 1), 10), (rig.Indices, rig.Coins));

        rig.Advert = new TaskCompletionSource<bool>();
        var unwatched = rig.StartClaim();
        rig.Advert.SetResult(false);
        rig.Scope.Step();
        Assert.True(unwatched.IsCompleted);
        Assert.Equal(((0, 1), 10, 1), (rig.Indices, rig.Coins, rig.AdvertsShown));

        // A source completed in advance lets Claim run to its end in one call, with no pause to
        // answer the video.
        rig.Advert = new TaskCompletionSource<bool>();
        rig.Advert.SetResult(true);
        rig.Claim();
        rig.Claim();
        Assert.Equal(((0, 3), 60), (rig.Indices, rig.Coins));
        Assert.Equal(ActivationState.Inactive, rig.Chain.Activation.CurrentActivationState);
        Assert.False(rig.Chain.TryGetActiveExpireTime(out _));

        // A claim past the end claims nothing; after the pause the next chain comes.
        rig.Claim();
        Assert.Equal(60, rig.Coins);
        // One second more than the pause of 600. The next chain is active only after
        // HandleActivation is called again.
        rig.Pass(601);
        rig.Chain.Activation.HandleActivation();
        Assert.Equal((ActivationState.Active, (1, 0)), (rig.Chain.Activation.CurrentActivationState, rig.Indices));
        Assert.True(rig.Chain.TryGetActiveExpireTime(out _));
    }

    /// <summary>
    /// The extra StartClaim calls come at the two points where a claim waits, on the video and on
    /// the popup. One video shown and a balance of 20 prove that neither got through; the free
    /// second entry would have made it 50.
    /// </summary>
    [Fact]
    public void A_claim_is_recorded_with_its_grant_and_no_second_claim_starts_while_its_video_or_popup_is_up()
    {
        using var rig = new Rig(Config(List(Entry(AcquireType.PerAds, 20), Entry(AcquireType.Free, 30))));
        rig.Chain.Activation.HandleActivation();
        rig.Advert = new TaskCompletionSource<bool>();
        var claim = rig.StartClaim();
        rig.StartClaim();
        Assert.True(rig.Chain.IsClaimInProgress);
        rig.Advert.SetResult(true);
        rig.Seconds(1f);
        // Granted and recorded while the popup still shows: a game stopped now cannot pay it again.
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.AcquireSingleRewardPopup));
        Assert.Equal(((0, 1), 20, 1), (rig.Indices, rig.Coins, rig.AdvertsShown));
        // Reads the save model itself and not the service, so the claim is known to be recorded
        // and not just held in memory.
        Assert.Equal(1, ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelChainOfferStore>()!.Data.EntryCanBeAcquiredIndex.Value);
        rig.StartClaim();
        rig.Seconds(1f);
        Assert.Equal(((0, 1), 20), (rig.Indices, rig.Coins));
        rig.Seconds(5f);
        Assert.True(claim.IsCompleted);
        Assert.False(rig.Chain.IsClaimInProgress);
        rig.Claim();
        Assert.Equal(((0, 2), 50), (rig.Indices, rig.Coins));
    }

    /// <summary>
    /// The indices stay at (0, 0) even after both switch calls, as a pool of no or one list has
    /// nowhere to move. GetCurrentEntry returns null for the first two shapes but still returns the
    /// entry of type None, so callers must expect both.
    /// </summary>
    [Theory]
    [InlineData(0)] // an empty pool
    [InlineData(1)] // a pool of one empty chain
    [InlineData(2)] // a chain of one entry that cannot be claimed
    public void Nothing_to_claim_claims_nothing_and_breaks_nothing(int shape)
    {
        var pool = shape switch
        {
            0 => [],
            1 => [List()],
            _ => new[] { List(Entry(AcquireType.None, 10)) },
        };
        using var rig = new Rig(Config(pool));
        rig.Chain.Activation.HandleActivation();
        rig.Claim();
        rig.Chain.SwitchEntryListToNext();
        rig.Chain.SwitchEntryListToPrevious();
        Assert.Equal(((0, 0), 0), (rig.Indices, rig.Coins));
        Assert.Equal(shape == 2, rig.Chain.GetCurrentEntry() is not null);
    }

    /// <summary>
    /// The claim made first puts the claim index at 1, and the move to (1, 0) shows that a new
    /// chain starts again from its first entry. The third move wraps from the last list to list 0.
    /// </summary>
    [Fact]
    public void Each_timer_end_brings_the_next_chain_round_the_pool_but_not_while_a_view_holds_the_lock()
    {
        using var rig = new Rig(ThreeLists());
        rig.Chain.Activation.HandleActivation();
        rig.Claim();
        var seen = new List<(int, int)>();
        for (var i = 0; i < 3; i++)
        {
            rig.Pass(61);
            seen.Add(rig.Indices);
        }
        Assert.Equal([(1, 0), (2, 0), (0, 0)], seen);

        rig.Chain.IsStartingTimerToNextOfferLocked = true;
        // The 60 seconds run out under the lock, yet the list stays. Releasing the lock is enough
        // for the move within two frames, and the new chain then gets its full 60 seconds, not
        // what is left from the overrun.
        rig.Pass(61);
        Assert.Equal((0, 0), rig.Indices);
        rig.Chain.IsStartingTimerToNextOfferLocked = false;
        rig.Scope.Step(2);
        Assert.Equal((1, 0), rig.Indices);
        Assert.True(rig.Chain.TryGetActiveExpireTime(out var left));
        Assert.Equal(60, left.TotalSeconds, 1);
    }

    /// <summary>
    /// The second Claim runs with no video answer set, so the advert entry stays unclaimed and the
    /// index remains 1.
    /// </summary>
    [Fact]
    public void Claims_and_the_timer_survive_a_restart_and_a_long_absence_moves_the_chain_on_once()
    {
        var prefs = new MemoryPreferenceStore();
        using var rig = new Rig(ThreeLists(), prefs: prefs);
        rig.Chain.Activation.HandleActivation();
        rig.Claim();
        rig.Restart();
        Assert.Equal((ActivationState.Active, (0, 1), 10), (rig.Chain.Activation.CurrentActivationState, rig.Indices, rig.Coins));
        rig.Claim();
        Assert.Equal((0, 1), rig.Indices);

        // The runtime is stopped before the clock moves, so no frame sees the five hours pass.
        // They hold 300 spans of 60 seconds, yet the list index rises by just one and a full timer
        // starts.
        rig.Scope.Runtime.Dispose();
        ((ManualClock)rig.Scope.Runtime.Clock).Advance(TimeSpan.FromHours(5));
        rig.Restart();
        rig.Scope.Step(2);
        Assert.Equal((1, 0), rig.Indices);
        Assert.True(rig.Chain.TryGetActiveExpireTime(out var left));
        Assert.Equal(60, left.TotalSeconds, 1);
    }

    /// <summary>
    /// The offer is last seen at level 10. With an interval of 3, level 12 is 2 levels on and shows
    /// no mark, while level 13 is 3 on and does. An interval of 0 shows it at once; -1 keeps it
    /// hidden even 30 levels later.
    /// </summary>
    [Theory]
    [InlineData(3, 12, false)]
    [InlineData(3, 13, true)]
    [InlineData(0, 10, true)]
    [InlineData(-1, 40, false)]
    public void The_mark_shows_every_few_levels_after_the_player_last_left_the_offer(int interval, int level, bool shown)
    {
        var config = ThreeLists();
        config.ChainOfferStoreConfig.NotificationMarkIntervalLevels = interval;
        using var rig = new Rig(config, levelNumber: 10);
        rig.Chain.Activation.HandleActivation();
        rig.Chain.SetCurrentLevelAsLastSeenForNotificationMark();
        rig.Progress.DebugForceSetLevel(level);
        Assert.Equal(shown, rig.Chain.CanShowNotificator());
    }

    /// <summary>
    /// The offer is not active at level 5, and winning that level is what reaches the start level
    /// of 6. The 130 frames, a little over 2 seconds, give the exit from the end screen time to
    /// finish.
    /// </summary>
    [Fact]
    public void Leaving_the_end_screen_of_the_level_before_the_start_level_opens_the_store_on_the_active_chain_offer()
    {
        using var rig = new Rig(ThreeLists(), levelNumber: 5);
        var opened = new List<(string, object?)>();
        rig.Ui.OnScreenChanged += id => opened.Add((id, null));
        Assert.Equal(ActivationState.None, rig.Chain.Activation.CurrentActivationState);
        rig.Scope.Meta.EndLevel(true, 10, "");
        rig.Scope.Meta.ExitWinScreenRegularReward(5, null, null);
        rig.Scope.Runtime.Run(130, 1f / 60f);
        Assert.Equal(UIPanelIds.StoreScreen, opened[^1].Item1);
        Assert.Equal(ActivationState.Active, rig.Chain.Activation.CurrentActivationState);
        // With the offer already active the flow declines, so it does not take the player to the
        // store again.
        Assert.False(new FeatureFlowChainOfferStore().TryExitWinScreen(rig.Scope.Meta, 6));
    }

    /// <summary>
    /// Call this after Rig is built and the offer activated, as the tests here do, because the
    /// widget shows the state of the running service. The holder is handed out so that a test can
    /// destroy the view.
    /// </summary>
    private static UIWidgetChainOfferStore BuildView(out SceneObject holder)
    {
        holder = ChainOfferStoreViewBuilder.Build(new SceneObject("Store"), new(0.5f), System.Numerics.Vector2.Zero, out var view);
        return view.GetComponent<UIWidgetChainOfferStore>()!;
    }

    /// <summary>
    /// One claim leaves entry 0 acquired, entry 1 next and entry 2 locked. Entry 1 needs a video,
    /// so the advert button shows and the free one does not.
    /// </summary>
    [Fact]
    public void The_view_shows_claimed_next_and_locked_entries_and_the_claim_button_of_the_next_one()
    {
        using var rig = new Rig(ThreeLists());
        rig.Chain.Activation.HandleActivation();
        rig.Claim();
        var view = BuildView(out _);
        var entries = view._widgetEntryList;
        Assert.Equal([UIRewardState.Acquired, UIRewardState.CanBeAcquired, UIRewardState.Locked], entries.Take(3).Select(e => e.State));
        Assert.Equal([0.75f, 1f, 1f], entries.Take(3).Select(e => e._canvasGroupReward!.Alpha));
        Assert.Equal([true, true, false], entries.Take(3).Select(e => e._goArrowList[0].ActiveSelf));
        Assert.Equal((false, true), (view._goClaimFree!.ActiveSelf, view._goClaimPerAds!.ActiveSelf));
        // Widgets beyond the chain keep the look they had.
        Assert.Equal(UIRewardState.Default, entries[3].State);

        Assert.Equal(AdsPlacementKey.RewardedChainOfferStore, view._widgetRewarded!._adsAvailability!.AdsPlacement);
        rig.Advert = new TaskCompletionSource<bool>();
        view._widgetRewarded._buttonPerAds!.onClick!.Invoke();
        rig.Scope.Step();
        // Both ways of claiming are blocked while the video is open. The click sent below goes
        // straight to the handler, past the disabled button, and the count of one video shows that
        // it starts nothing.
        Assert.False(view._widgetRewarded.Enabled || view._buttonClaimFree!.Interactable);
        view.OnClickedClaim();
        rig.Advert.SetResult(true);
        rig.Seconds(6f);
        Assert.Equal((1, true), (rig.AdvertsShown, view._buttonClaimFree!.Interactable));
        Assert.Equal(UIRewardState.Acquired, entries[1].State);

        rig.Claim();
        Assert.All(entries.Take(3), e => Assert.Equal(UIRewardState.Acquired, e.State));
        Assert.False(view._goClaimFree.ActiveSelf || view._goClaimPerAds.ActiveSelf);
    }

    /// <summary>
    /// With a ticket in hand the widget offers the ticket button in place of the video, and the
    /// claim then pays 20 coins with no video shown.
    /// </summary>
    [Fact]
    public void An_owned_skip_ticket_stands_in_for_the_video_of_an_advert_entry()
    {
        var config = Config(List(Entry(AcquireType.PerAds, 20)));
        config.SkipitsConfig.IsEnabled = true;
        using var rig = new Rig(config);
        var skipits = ServiceLocator.Resolve<SkipitsService>();
        skipits.SetSkipits(1);
        rig.Chain.Activation.HandleActivation();
        var view = BuildView(out _);
        var widget = view._widgetRewarded!;
        Assert.False(widget.IsPerAdsActive);

        // Created after the ticket is set and before the click, so the state before is (1, 0, 0)
        // and the state after (0, 20, 1).
        using var disk = new Game.Tests.Reliability.CommitRecorder<(int Skipits, int Coins, int Claim)>(() => (skipits.Skipits, rig.Coins, rig.Indices.Claim));
        widget._buttonPerSkipits!.onClick!.Invoke();
        rig.Seconds(7f);
        Assert.Equal((0, 0, 20), (rig.AdvertsShown, skipits.Skipits, rig.Coins));
        Assert.True(widget.Enabled);
        // The ticket, the entry's coins and its claim reach the disk together: a kill in the reward popup keeps the ticket.
        disk.AssertOnlyBeforeOrAfter((1, 0, 0), (0, 20, 1));
    }

    /// <summary>
    /// The chain has one entry, so a single claim uses it up and starts the pause. Hiding the group
    /// must also release the timer lock, or the view would go on holding back the next chain.
    /// </summary>
    [Fact]
    public void The_group_hides_when_the_offer_pauses_and_a_view_on_screen_holds_the_chain()
    {
        using var rig = new Rig(Config(List(Entry(AcquireType.Free, 10))));
        rig.Chain.Activation.HandleActivation();
        var view = BuildView(out var holder);
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.True(rig.Chain.IsStartingTimerToNextOfferLocked);
        rig.Claim();
        Assert.Equal(ActivationState.Inactive, rig.Chain.Activation.CurrentActivationState);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.False(rig.Chain.IsStartingTimerToNextOfferLocked);
        SceneObject.Destroy(holder);
    }

    /// <summary>
    /// The mark is due throughout, so only the open screen decides. UpdateView is called once by
    /// hand; after that the widget follows the screen changes by itself.
    /// </summary>
    [Fact]
    public void The_mark_on_an_entry_point_is_hidden_on_the_store_screen_even_when_due()
    {
        var config = ThreeLists();
        config.StoreConfig.IsFeatureEnabled = true;
        using var rig = new Rig(config, levelNumber: 9);
        rig.Chain.Activation.HandleActivation();
        // A screen framework with every screen, the store's among them.
        SceneObject.Destroy(rig.Ui.SceneObject);
        // A frame runs between destroying the old UI and creating the new one, so that the two do
        // not overlap.
        rig.Scope.Step();
        var ui = UIPlaceholderPanels.Create(UIPanelIds.MainScreen);
        var mark = new SceneObject("Mark");
        var widget = new SceneObject("Notificator").AddComponent<UIWidgetChainOfferStoreNotificator>();
        widget._goNotificator = mark;
        widget.UpdateView();
        Assert.True(mark.ActiveSelf);
        ui.OpenScreen(UIPanelIds.StoreScreen);
        Assert.False(mark.ActiveSelf);
        ui.OpenScreen(UIPanelIds.MainScreen);
        Assert.True(mark.ActiveSelf);
    }

    /// <summary>
    /// Covers the same hiding and unlocking as the single view, but through the real store panel,
    /// which builds the group from the configured list.
    /// </summary>
    [Fact]
    public void The_store_lists_the_chain_offer_while_it_is_active_and_drops_it_with_the_last_claim()
    {
        var config = Config(List(Entry(AcquireType.Free, 10)));
        config.StoreConfig.IsFeatureEnabled = true;
        config.StoreConfig.StoreGroupList =
        [
            new StoreGroupConfig { GroupId = UIStorePanel.GroupChainOfferStore, EntryList = [new StoreGroupEntryConfig { Type = StoreGroupEntryType.ChainOfferStore }] },
        ];
        using var rig = new Rig(config);
        rig.Chain.Activation.HandleActivation();
        rig.Ui.OpenScreen(UIPanelIds.StoreScreen, new UIWidgetFocusAtStoreGroup.UIContext { StoreGroupIdToFocus = UIStorePanel.GroupChainOfferStore });
        rig.Scope.Step(2);
        // Inactive objects are included so that the lookup does not depend on what the store
        // shows; Single fails the test if the panel built no view or more than one.
        var view = rig.Ui.Transform.Find(UIPanelIds.StoreScreen)!.SceneObject.GetComponentsInChildren<UIWidgetChainOfferStore>(includeInactive: true).Single();
        Assert.True(view.SceneObject.ActiveInHierarchy);
        Assert.True(rig.Chain.IsStartingTimerToNextOfferLocked);
        Assert.Equal(UIRewardState.CanBeAcquired, view._widgetEntryList[0].State);

        rig.Claim();
        Assert.Equal(ActivationState.Inactive, rig.Chain.Activation.CurrentActivationState);
        // ActiveInHierarchy is used because the view may be hidden by a parent and not by its own
        // flag.
        Assert.False(view.SceneObject.ActiveInHierarchy);
        Assert.False(rig.Chain.IsStartingTimerToNextOfferLocked);
        // Nothing else is left to sell: the store says so.
        Assert.True(rig.Ui.Transform.Find(UIPanelIds.StoreScreen)!.SceneObject.GetComponentsInChildren<UIStorePanel>(includeInactive: true).Single()._goNoItemsHolder!.ActiveSelf);
    }
}
