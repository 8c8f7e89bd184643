/*
 * Runs battle-pass seasons from start to finish: stars for wins, the timer, claims, the gold pass
 * and the popups. Each test builds a Rig, which puts Config and a scripted store into a
 * MetaAppScope, brings the game up and then lets the test move time by hand. SeasonStep runs the
 * season logic directly, while EnterMainScreen goes through the flow with its popups, whose task
 * advances as Step plays frames. Tests about a later launch hand one MemoryPreferenceStore to two
 * rigs in turn, because the saved preferences are the state that passes between launches.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Persistence;
using Game.Tests.Meta;
using Game.Tests.Store;
using Modules.UI;
using Platform.Network;
using Platform.Store;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Features;
using VazezeZezureduv.Lives;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.Store;

namespace Game.Tests.Features.BattlePass;

public sealed class BattlePassServiceTests : IDisposable
{
    private const string Product = "gold_pass_1";
    private const int Week = 7 * 24 * 3600;

    /// <summary>
    /// xUnit builds a new instance of this class for each test and disposes it afterwards. The
    /// override is static, so without the reset in Dispose it would outlive the test and reach
    /// other test classes.
    /// </summary>
    public BattlePassServiceTests() => NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;

    public void Dispose() => NetworkReachability.Override = null;

    /// <summary>
    /// Builds a new config on each call, so a test can't see changes another one made. Coins start
    /// at 0, which lets the tests compare the balance directly with reward amounts.
    /// </summary>
    private static EconomicsConfig Config()
    {
        var config = new EconomicsConfig();
        config.CoinsConfig.InitialCoinsCount = 0;
        config.StoreConfig.ProductList =
        [
            new StoreProductConfig { ProductId = Product, ProductType = StoreProductKind.Consumable, DefaultPriceString = "$4.99", _rewardConfig = new RewardConfig() },
        ];
        // The requirements are per step, so the steps are reached at 0, 10, 30 and 60 stars in
        // total. Step 0 needs no stars and can be claimed as soon as a season starts.
        var track = BattlePassTableTests.Track(0, 10, 20, 30);
        // A season lasts 604800 seconds, the pause after it 86400 and the forced popup's cooldown
        // 3600. The tests jump one second past each of them.
        config.BattlePassConfig = new BattlePassConfig
        {
            IsBattlePassFlowEnabled = true, EnableFromLevelNumber = 21, ActiveStateDurationInSec = Week, InactiveStateDurationInSec = 86400,
            _starsToAddByDifficultyTypeList =
            [
                new() { DifficultyType = LevelDifficultyType.Regular, Count = 1 }, new() { DifficultyType = LevelDifficultyType.Hard, Count = 2 },
                new() { DifficultyType = LevelDifficultyType.VeryHard, Count = 3 }, new() { DifficultyType = LevelDifficultyType.SuperHard, Count = 4 },
            ],
            _goldPassProductId = Product, MaxLivesCountReward = 8, GoldPassReward = new RewardConfig(500, 0, null, 0),
            ForceShowGoldPassPopupCooldownInSec = 3600, ProgressionConfig = track,
        };
        // The battle pass is the single entry for both flows, so no other feature is queued ahead
        // of its popups.
        config.FeaturesOrderConfig.FeatureOrderListOnEnterMainScreen = [new() { FeatureId = FeatureFlowBattlePass.Id }];
        config.FeaturesOrderConfig.FeatureOrderListTryExitWinScreen = [new() { FeatureId = FeatureFlowBattlePass.Id }];
        return config;
    }

    /// <summary>
    /// One launch of the game, owning its store and its scope. A second Rig on the same prefs
    /// stands for the next launch of the same installation.
    /// </summary>
    internal sealed class Rig : IDisposable
    {
        public readonly RecordingAnalyticsSender Analytics = new();

        /// <summary>
        /// The shop is made first because the scope takes it as an argument. A level of 0 keeps the
        /// one saved in prefs, which is what a second launch needs.
        /// </summary>
        public Rig(int levelNumber, MemoryPreferenceStore? prefs = null)
        {
            Shop = new LocalTestStore(null, new TestStoreScenario { Purchase = "buy" });
            Scope = new MetaAppScope(prefs, Config(), Shop);
            Start(levelNumber);
        }

        public LocalTestStore Shop { get; }
        public MetaAppScope Scope { get; }
        public Modules.UI.UI Ui { get; private set; } = null!;
        /// <summary>
        /// Resolved on each read instead of being kept in a field, so that after Restart the tests
        /// get the service that is registered then.
        /// </summary>
        public BattlePassService Pass => ServiceLocator.Resolve<BattlePassService>();
        public BattlePassProgression Progression => Pass.Progression;
        public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;
        public LivesService Lives => ServiceLocator.Resolve<LivesService>();
        public int Frame => ServiceLocator.Resolve<PlayerProfileService>().FrameIndex;
        public List<(string Sink, string Event, Dictionary<string, object> Properties)> Events => Analytics.Events;

        /// <summary>
        /// Shared by the constructor and Restart. The UI is built anew here, so popups or screens a
        /// test took from Ui before a restart no longer belong to the running game.
        /// </summary>
        private void Start(int levelNumber)
        {
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
            new SceneObject("TestStore").AddComponent<TestStoreDialog>().Store = Shop;
            Scope.Step(3);
            // The recorder is attached before a test can start a season, so the season's first
            // event is caught too. Restart loads the same recorder again, and Events then spans
            // both sessions.
            ServiceLocator.Resolve<AnalyticsWrapperService>().Load(ServiceLocator.Resolve<ProgressLevelService>(), Analytics);
            if (levelNumber > 0) ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(levelNumber);
        }

        public void Restart()
        {
            Scope.Restart();
            Start(0);
        }

        /// <summary>
        /// Turns seconds into frames of 1/60 second, rounded up so that a fraction of a frame still
        /// plays: 0.5 gives 30 frames.
        /// </summary>
        public void Step(float seconds) => Scope.Runtime.Run((int)Math.Ceiling(seconds * 60f), 1f / 60f);

        /// <summary>
        /// Jumps the clock without playing the frames in between, which for a week would be over 36
        /// million. The scope step afterwards lets the game run once at the new time.
        /// </summary>
        public void Pass_(TimeSpan time)
        {
            ((ManualClock)Scope.Runtime.Clock).Advance(time);
            Scope.Step();
        }

        /// <summary>
        /// Hands back the flow's task unfinished. What comes after its first wait happens when the
        /// caller plays frames with Step.
        /// </summary>
        public Task EnterMainScreen() => Scope.Meta.AsyncEnterMainScreen(false, true, null, false);

        /// <summary>
        /// Calling this is what starts or ends a season; the passing of time alone does neither.
        /// The state tells which popup the change calls for, None meaning no change, and at a
        /// finish the rewards hold what was left unclaimed.
        /// </summary>
        public UIBattlePassStartPopup.State SeasonStep(out RewardConfig? rewards)
        {
            Pass.Activation.HandleActivation(out var state, out rewards);
            return state;
        }

        public void Dispose()
        {
            // The scope goes first because it was built on the shop.
            Scope.Dispose();
            Shop.Dispose();
        }
    }

    /// <summary>
    /// Writes each event as step/type/number, with "-" where there is no type. Distinct folds equal
    /// entries into one, so an event recorded for more than one sink is listed once.
    /// </summary>
    private static IEnumerable<string> Steps(Rig rig, string eventName) =>
        rig.Events.Where(e => e.Event == eventName).Select(e => $"{e.Properties["bp_step"]}/{e.Properties.GetValueOrDefault("bp_type") ?? "-"}/{e.Properties["event_number"]}").Distinct();

    [Fact]
    public void Wins_add_stars_by_difficulty_only_in_a_season_up_to_the_maximum_with_one_level_up_per_win()
    {
        using var rig = new Rig(21);
        // No season has been started yet, so these 4 stars are dropped, not kept for later.
        rig.Progression.TryAddStars(LevelDifficultyType.SuperHard);
        Assert.Equal(0, rig.Progression.CurrentStarsCount);

        Assert.Equal(UIBattlePassStartPopup.State.Start, rig.SeasonStep(out _));
        // The level-end booking adds the won level's stars (a level of the default difficulty: 1).
        rig.Scope.Meta.EndLevel(true, 10, "");
        Assert.Equal(1, rig.Progression.CurrentStarsCount);
        // The 1 star already there plus 2, 3 and 4 makes 10, exactly the total at which step 1 is
        // reached.
        foreach (var difficulty in new[] { LevelDifficultyType.Hard, LevelDifficultyType.VeryHard, LevelDifficultyType.SuperHard })
            rig.Progression.TryAddStars(difficulty);
        Assert.Equal(10, rig.Progression.CurrentStarsCount);
        // Twenty wins of 4 stars would bring the total to 90; it is held at 60, the sum of all
        // requirements.
        for (var i = 0; i < 20; i++) rig.Progression.TryAddStars(LevelDifficultyType.SuperHard);
        Assert.Equal(60, rig.Progression.CurrentStarsCount);
        // Season start, then step 2 at 10 stars, 3 at 30 and 4 at 60: one event each, however far a win goes.
        Assert.Equal(["1/-/1", "2/-/1", "3/-/1", "4/-/1"], Steps(rig, AnalyticsEventKey.BattlePassLevelUp));

        // Past the season's end but before the next main-screen entry, wins still count.
        rig.Progression.DebugSetStarsCount(5);
        // The timer has run out, but the activation step that would close the season hasn't run,
        // so 5 + 2 stars gives 7.
        rig.Pass_(TimeSpan.FromSeconds(Week + 1));
        rig.Progression.TryAddStars(LevelDifficultyType.Hard);
        Assert.Equal(7, rig.Progression.CurrentStarsCount);
    }

    [Fact]
    public void A_season_ends_on_the_main_screen_entry_after_its_timer_paying_what_is_unclaimed_and_the_next_starts_after_the_pause()
    {
        var prefs = new MemoryPreferenceStore();
        // Level 20 is one below EnableFromLevelNumber, so the first step does nothing and the same
        // call at level 21 starts the season.
        using (var first = new Rig(20, prefs))
        {
            Assert.Equal(UIBattlePassStartPopup.State.None, first.SeasonStep(out _));
            Assert.Equal(ActivationState.None, first.Pass.Activation.CurrentActivationState);
            ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(21);
            Assert.Equal(UIBattlePassStartPopup.State.Start, first.SeasonStep(out _));
            // 15 stars reach steps 0 and 1 but not step 2 at 30. Claiming step 0 leaves step 1 as
            // the one open free reward.
            first.Progression.SetCurrentStarsCount(15);
            first.Progression.AcquireReward(0, false);
            // While a season runs the step answers None, so further main-screen entries neither
            // restart it nor show the start popup again.
            Assert.Equal(UIBattlePassStartPopup.State.None, first.SeasonStep(out _));
        }
        // Finished by the first entry after a restart, as when the season ended while the game was closed.
        using var rig = new Rig(0, prefs);
        rig.Pass_(TimeSpan.FromSeconds(Week + 1));
        rig.EnterMainScreen();
        // Checked before any further frame is played: the reset and the payment belong to the part
        // of the entry that runs before its first wait, so they don't depend on a popup being seen
        // or closed.
        Assert.Equal(0, rig.Progression.CurrentStarsCount);
        Assert.Equal(ActivationState.Inactive, rig.Pass.Activation.CurrentActivationState);
        // Step 1's free reward (20 coins) was left: paid with the season's end, before any popup.
        Assert.Equal(20, rig.Coins);
        rig.Step(0.3f);
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.BattlePassStartPopup));
        Assert.Equal(UIBattlePassStartPopup.State.Finish, rig.Ui._popups.Single(p => p.Id == UIPanelIds.BattlePassStartPopup).GetComponentInChildren<UIBattlePassStartPopup>(true)!.ShownState);
        // The flow waits on the finish popup, and closing it lets the rewards popup follow.
        rig.Ui.ClosePopup(UIPanelIds.BattlePassStartPopup);
        rig.Step(0.2f);
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.BattlePassNotAcquiredRewardsPopup));
        rig.Step(6f);
        rig.Ui.ClosePopup(UIPanelIds.BattlePassNotAcquiredRewardsPopup);
        rig.Step(1f);
        // The rewards popup shows what has already been paid, so the balance is still 20 after it
        // closes.
        Assert.Equal(20, rig.Coins);
        Assert.Empty(rig.Progression.GetAcquiredRewardIndexesRegular());

        // One second past the pause the next season may start, and it counts as occasion 2.
        rig.Pass_(TimeSpan.FromSeconds(86400 + 1));
        Assert.Equal(UIBattlePassStartPopup.State.Start, rig.SeasonStep(out _));
        Assert.Equal(2, rig.Progression.CurrentOccasionNumber);
    }

    [Fact]
    public void A_season_end_with_the_gold_pass_pays_both_tracks_and_gives_back_the_lives_maximum_and_the_frame()
    {
        using var rig = new Rig(21);
        rig.SeasonStep(out _);
        // Gives the player a known frame before the gold pass replaces it, so the season's end has
        // a choice to bring back.
        ServiceLocator.Resolve<PlayerProfileService>().SetProfileFrameIndex(1);
        rig.Progression.ActivatePremium(true);
        Assert.Equal((true, 8), (rig.Progression.IsPremiumActivated, rig.Lives.GetCurrentMaxLivesCount()));
        Assert.True(ServiceLocator.Resolve<AvatarsService>().AvatarsConfig.IsFrameLockableByGoldPass(rig.Frame));
        // 12 stars reach steps 0 and 1, which makes four rewards over the two tracks. Claiming
        // free step 0 and gold step 1 leaves one open on each track.
        rig.Progression.SetCurrentStarsCount(12);
        rig.Progression.AcquireReward(0, false);
        rig.Progression.AcquireReward(1, true);
        // Read after the claims, so the difference later on is what the season's end pays and
        // nothing else.
        var coinsBefore = rig.Coins;

        rig.Pass_(TimeSpan.FromSeconds(Week + 1));
        Assert.Equal(UIBattlePassStartPopup.State.Finish, rig.SeasonStep(out var rewards));
        // Step 1's free reward and step 0's gold one: 20 coins and 1 skip ticket.
        Assert.True(rewards!.TryGetCoins(out var coins));
        Assert.True(rewards.TryGetSkipits(out var skipits));
        Assert.Equal((20, 1, coinsBefore + 20), (coins, skipits, rig.Coins));
        Assert.Equal((false, 5, 1), (rig.Progression.IsPremiumActivated, rig.Lives.GetCurrentMaxLivesCount(), rig.Frame));
        Assert.Empty(rig.Progression.GetAcquiredRewardIndexesPremium());

        // Everything claimed: a finish with an empty reward, and no rewards popup.
        rig.Pass_(TimeSpan.FromSeconds(86401));
        rig.SeasonStep(out _);
        // A new season has step 0 reached at 0 stars, so its free reward must be claimed or the
        // finish would still have 10 coins to pay. The gold pass ended with the first season, so
        // the gold track adds nothing.
        rig.Progression.AcquireReward(0, false);
        rig.Pass_(TimeSpan.FromSeconds(Week + 1));
        Assert.Equal(UIBattlePassStartPopup.State.Finish, rig.SeasonStep(out rewards));
        Assert.Equal(0, rewards!.GetItemsInRewardCount());
    }

    [Fact]
    public void The_gold_pass_bought_through_the_store_turns_on_the_premium_track_lives_and_frame_once_wherever_it_is_delivered()
    {
        using var rig = new Rig(21);
        rig.SeasonStep(out _);
        // Lives are lowered to 3 so that the check for 8 proves a refill as well as the raised
        // maximum.
        rig.Lives.ForceSetLives(3);
        // Bought and delivered with no battle-pass screen or popup open.
        ServiceLocator.Resolve<StoreService>().MakePurchase(Product, UIGoldPassPopup.PurchasePlace);
        rig.Step(0.5f);
        Assert.True(rig.Progression.IsPremiumActivated);
        Assert.Equal((8, 8, 500), (rig.Lives.Lives, rig.Lives.GetCurrentMaxLivesCount(), rig.Coins));
        Assert.Equal(AvatarPictures.GoldPassFrames[0], rig.Frame);
        Assert.False(PlayerAvatarsUtility.IsFrameLocked(rig.Frame, out _));

        // A second delivery in the same season changes nothing more.
        ServiceLocator.Resolve<StoreService>().MakePurchase(Product, UIGoldPassPopup.PurchasePlace);
        rig.Step(0.5f);
        // The balance is still one GoldPassReward of 500 coins; a repeated grant would have made
        // it 1000.
        Assert.Equal(500, rig.Coins);
    }

    [Fact]
    public void A_gold_pass_paid_but_not_granted_before_a_kill_is_turned_on_at_the_next_start()
    {
        var prefs = new MemoryPreferenceStore();
        // The first launch starts the season and leaves it in prefs, so the next launch has a
        // running season to turn the gold pass on in.
        using (var first = new Rig(21, prefs)) first.SeasonStep(out _);
        // No rig is alive at this point, so the store is set by hand to make the ledger write
        // where the next launch reads.
        PreferenceStorage.Store = prefs;
        new PurchaseGrantLedger().Put(new PurchaseGrantRecord("gold-1", Product, PurchaseGrantState.ToGrant, true, UIGoldPassPopup.PurchasePlace));

        using var rig = new Rig(0, prefs);
        rig.Step(0.1f);
        Assert.True(rig.Progression.IsPremiumActivated);
        Assert.Equal((8, 500), (rig.Lives.GetCurrentMaxLivesCount(), rig.Coins));
        // The record is marked as granted by now, so one more start must not pay the 500 coins
        // again.
        rig.Restart();
        rig.Step(0.1f);
        Assert.Equal(500, rig.Coins);
        Assert.Equal(PurchaseGrantState.Granted, Assert.Single(ServiceLocator.Resolve<StoreService>().Ledger!.Records).State);
    }

    [Fact]
    public void The_forced_gold_pass_popup_comes_once_a_cooldown_and_never_with_the_gold_pass()
    {
        using var rig = new Rig(21);
        rig.SeasonStep(out _);
        // Starting a season also starts the cooldown, so the popup isn't forced straight away.
        rig.Pass.HandleForceShowGoldPassPopup(out var forced);
        Assert.False(forced);
        rig.Pass_(TimeSpan.FromSeconds(3601));
        rig.Pass.HandleForceShowGoldPassPopup(out forced);
        Assert.True(forced);
        // The forced showing a moment ago began a new cooldown, so the same call at the same time
        // now answers false.
        rig.Pass.HandleForceShowGoldPassPopup(out forced);
        Assert.False(forced);
        rig.Pass_(TimeSpan.FromSeconds(3601));
        // The cooldown has run out again here, so it is the gold pass that holds the popup back.
        rig.Progression.ActivatePremium(true);
        rig.Pass.HandleForceShowGoldPassPopup(out forced);
        Assert.False(forced);
    }

    [Fact]
    public void A_saved_record_out_of_line_with_the_track_is_mended_at_load()
    {
        var prefs = new MemoryPreferenceStore();
        // The track has steps 0 to 3 and at most 60 stars. So 900 becomes 60 and -4 becomes 0, the
        // indexes 7, -1 and 4 are dropped, and the repeated 1 is kept once.
        prefs.SetString("SaveDataBattlePass", """{"CurrentStarsCount":{"Value":900},"LastSeenStarsCountMainScreen":{"Value":-4},"AcquiredRewardIndexesRegular":[0,7,-1,1,1],"AcquiredRewardIndexesPremium":[3,4],"Version":"1.0","SaveKey":"SaveDataBattlePass"}""");
        using var rig = new Rig(21, prefs);
        Assert.Equal([0, 1], rig.Progression.GetAcquiredRewardIndexesRegular());
        Assert.Equal([3], rig.Progression.GetAcquiredRewardIndexesPremium());
        Assert.Equal((60, 0), (rig.Progression.CurrentStarsCount, rig.Progression.LastSeenStarsCountMainScreen));
        // Nothing out of range is left for the counts and sums to index.
        Assert.Equal(4 - 2 - 1, rig.Progression.GetNotAcquiredRewardsCount(60));
    }

    [Fact]
    public void The_start_popup_waits_for_the_main_screen_and_does_not_open_over_a_level_started_meanwhile()
    {
        using var rig = new Rig(21);
        rig.EnterMainScreen();
        // The player leaves the main screen within the quarter second before the popup.
        rig.Ui.OpenScreen(UIPanelIds.GameScreen);
        rig.Step(0.5f);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.BattlePassStartPopup));
        // The entry starts the season before it waits, so leaving early costs the popup but not
        // the season.
        Assert.Equal(1, rig.Progression.CurrentOccasionNumber);
    }

    [Fact]
    public void The_win_that_unlocks_the_battle_pass_leads_to_the_main_screen_where_the_start_popup_shows()
    {
        // Winning level 20 brings the player to 21, the level from which the battle pass is
        // enabled. The 2.5 seconds cover the change of screen and the wait before the popup.
        using var rig = new Rig(20);
        rig.Scope.Meta.EndLevel(true, 10, "");
        rig.Scope.Meta.ExitWinScreenRegularReward(20, null, null);
        rig.Step(2.5f);
        Assert.Equal(UIPanelIds.MainScreen, rig.Ui.CurrentScreenId);
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.BattlePassStartPopup));
    }
}
