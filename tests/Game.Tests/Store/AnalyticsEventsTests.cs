/*
 * Checks what the analytics code sends: which sink a call reaches, which properties it carries,
 * and how placement and value texts are built. Tests of the wrapper take a fresh
 * AnalyticsWrapperService and RecordingAnalyticsSender from the Wrapper helper, make calls and
 * read the recorded events back in call order. The custom property config and the sender are
 * tested on their own, with the nested AddsKey and Provider doubles plugged in. The last theories
 * call the static text builders of AnalyticsValueKey directly.
 */
using Engine.Diagnostics;
using VantorixSDK.Module.Analytics;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Store;

public class AnalyticsEventsTests
{
    /// <summary>
    /// The wrapper takes its level from the progress service handed to Load, not from the calls, so
    /// Wrapper(12) makes a level event carry 12 and id_level_12.
    /// </summary>
    private static (AnalyticsWrapperService Analytics, RecordingAnalyticsSender Sender) Wrapper(int level)
    {
        var progress = new ProgressLevelService();
        progress.SetLevelNumber(level);
        var sender = new RecordingAnalyticsSender();
        var analytics = new AnalyticsWrapperService();
        analytics.Load(progress, sender);
        return (analytics, sender);
    }

    /// <summary>
    /// Properties are joined in their own order, so a reordered key fails just as a wrong value
    /// does. The earn call asks for the previous level, which turns 12 into 11 in both level keys.
    /// WinStreakRewardEarned(2, 4) sends the step as given but the event number one higher, 5.
    /// PurchaseSuccess yields two records, so eight calls give nine rows.
    /// </summary>
    [Fact]
    public void Each_event_goes_to_its_sinks_with_its_properties_in_order()
    {
        var (a, sent) = Wrapper(12);
        a.GameStartLevel();
        a.GameFailLevel("keep_playing_leave");
        a.EarnVirtualCurrency("coins", "level_completed", 40, 25, isSendPreviousLevelNumber: true);
        a.AdsCompleteShowRewarded("win_get_x_coins");
        a.BoosterUsed("magnet");
        // The placement becomes the property key and the product id its value, so this event has
        // no fixed key.
        a.OfferShow("special_offer_daily_main_screen", "com.game.daily");
        a.WinStreakRewardEarned(2, 4);
        a.PurchaseSuccess("store", "t1", "com.game.coins_1", "Coins", "Consumable", "EUR", 1.99f, 1.99f, "r", false, "k", "s", "j");

        Assert.Equal(
            [
                ("level", "start", "level_number=12 level_id=id_level_12"),
                ("level", "fail", "level_number=12 level_id=id_level_12 placement=keep_playing_leave"),
                ("Orvanmetrics", "virtual_currency_earn", "name=coins placement=level_completed current_value=40 value=25 level_number=11 level_id=id_level_11"),
                ("AppMetrica", "complete_show_rewarded", "placement=win_get_x_coins"),
                ("both", "booster_used", "level_number=12 level_id=id_level_12 name=magnet"),
                ("both", "special_offer_show", "special_offer_daily_main_screen=com.game.daily"),
                ("both", "winstreak_reward_earned", "reward_step=2 event_number=5"),
                ("purchase", "success", "placement=store product=com.game.coins_1"),
                ("AppMetrica", "purchase", "id_in_app=com.game.coins_1"),
            ],
            sent.Events.Select(e => (e.Sink, e.Event, string.Join(' ', e.Properties.Select(p => $"{p.Key}={p.Value}")))));
    }

    /// <summary>
    /// The offer index counts from 0 but its name from 1, so index 0 is sent as offer_1. PerAds is
    /// sent as rv. The two callers word the same reward differently, which rules out one shared
    /// text for both.
    /// </summary>
    [Fact]
    public void The_chain_offer_reward_names_a_booster_without_a_prefix_and_the_lucky_spin_with_one()
    {
        var (a, sent) = Wrapper(3);
        var booster = new RewardConfig(0, 0, [new BoosterCountConfig("magnet", 2)], 0);
        a.ClaimChainOfferStoreReward(0, booster, AcquireType.PerAds);
        a.ClaimChainOfferStoreReward(1, new RewardConfig(), AcquireType.None);
        a.LuckySpinMakeSpin(booster, isFree: false);

        Assert.Equal(new Dictionary<string, object> { ["level_number"] = 3, ["offer_name"] = "offer_1", ["reward"] = "magnet_2", ["type"] = "rv" }, sent.Events[0].Properties);
        // No reward and no claim type give no value.
        Assert.Equal(new Dictionary<string, object> { ["level_number"] = 3, ["offer_name"] = "offer_2" }, sent.Events[1].Properties);
        Assert.Equal("booster_magnet_2", sent.Events[2].Properties["reward_name"]);
        Assert.Equal("reward", sent.Events[2].Properties["type"]);
    }

    /// <summary>
    /// In each pair the new value comes first: avatars 3, 2 report 3, while equal frames 0, 0
    /// report none. The counter lives in the save model and rises only with a sent event, so the
    /// first real change is number 1 despite the earlier save.
    /// </summary>
    [Fact]
    public void A_profile_saved_without_changes_sends_and_counts_nothing()
    {
        var (a, sent) = Wrapper(3);
        using var saves = new Game.Tests.Save.SaveScope();
        var profile = saves.Load().GetSaveModel<SaveModelPlayerProfile>()!;
        a.ProfileSaved("Kim", "Kim", 2, 2, 0, 0, profile);
        Assert.Empty(sent.Events);
        Assert.Equal(0, profile.Data.EditProfileSavesCount.Value);

        a.ProfileSaved("Kim", "Kim", 3, 2, 0, 0, profile);
        Assert.Equal(new Dictionary<string, object> { ["profile_nick_changed"] = false, ["profile_avatar_changed"] = "3", ["profile_frame_changed"] = "none", ["save_number"] = 1 },
            Assert.Single(sent.Events).Properties);
    }

    /// <summary>
    /// Dictionary.Add throws on a key already present, where the indexer would overwrite it; the
    /// clash in the test below depends on that throw.
    /// </summary>
    private sealed class AddsKey(string key, object value) : AnalyticsCustomPropertiesProvider
    {
        public override void FillWithCustomProperties(string eventName, Dictionary<string, object> properties) => properties.Add(key, value);
    }

    /// <summary>
    /// The map holds name before the providers run, so the second one throws. The value coins
    /// stays, the key added by the provider before it is kept, and the log entry carries the event
    /// name.
    /// </summary>
    [Fact]
    public void A_custom_provider_adds_its_keys_and_one_that_repeats_a_key_is_logged_not_thrown()
    {
        var config = new AnalyticsWrapperConfig { _customPropertiesProviderList = [new AddsKey("ab_group", "b"), new AddsKey("name", "clash")] };
        using var logs = new MemoryLogSink();
        var properties = new Dictionary<string, object> { ["name"] = "coins" };

        config.FillWithCustomProperties("virtual_currency_earn", properties);

        Assert.Equal(new Dictionary<string, object> { ["name"] = "coins", ["ab_group"] = "b" }, properties);
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("virtual_currency_earn", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stores the very dictionary it is handed, without copying, so a map shared with the caller
    /// would show the caller's later changes.
    /// </summary>
    private sealed class Provider : IAnalytics
    {
        public readonly List<(string Event, Dictionary<string, object>? Properties)> Events = [];
        public string ServiceName => "test";
        public void SendEvent(string eventName, Dictionary<string, object>? properties, bool force) => Events.Add((eventName, properties));
    }

    /// <summary>
    /// Clearing the map after the send tells a copy from a shared reference: placement would be
    /// gone if the sender had passed the map itself on. NotifyLevelStart instead changes the
    /// caller's own dictionary, so the level keys cannot be read from it afterwards.
    /// </summary>
    [Fact]
    public void The_sender_skips_a_missing_service_gives_each_its_own_map_and_takes_the_level_out_of_level_events()
    {
        var publisher = new Provider();
        var sender = new AnalyticsSenderVantorix(publisher, appMetricaAnalyticsService: null);
        var map = new Dictionary<string, object> { ["placement"] = "x" };
        sender.SendEvent("booster_used", map, isSendToUrz: true, isSendToAppMetrica: true);
        map.Clear();
        Assert.Equal("x", Assert.Single(publisher.Events).Properties!["placement"]);

        var level = new Dictionary<string, object> { ["level_number"] = 5, ["level_id"] = "id_level_5", ["ab"] = 1 };
        sender.NotifyLevelStart(level);
        Assert.Equal(new Dictionary<string, object> { ["ab"] = 1 }, level);
    }

    /// <summary>
    /// A zero part is dropped with its unit, so 7200 gives 2h alone and 0 leaves just the prefix.
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit.
    /// </summary>
    [Theory]
    [InlineData(3700, "infinite_lives_are_stopped_1h1m40s")]
    [InlineData(0, "infinite_lives_are_stopped_")]
    [InlineData(90061, "infinite_lives_are_stopped_1d1h1m1s")]
    [InlineData(7200, "infinite_lives_are_stopped_2h")]
    public void The_end_of_infinite_lives_names_the_non_zero_parts(int seconds, string text) =>
        Assert.Equal(text, AnalyticsValueKey.GetInfiniteLivesStoppedValue(seconds));

    /// <summary>
    /// The cut is made at the last dot, not the first; an id without a dot is used whole.
    /// </summary>
    [Theory]
    [InlineData("com.game.pack.coins_big", "shop_coins_big")]
    [InlineData("nodots", "shop_nodots")]
    public void A_shop_placement_is_the_last_part_of_the_product_id(string productId, string placement) =>
        Assert.Equal(placement, AnalyticsValueKey.GetShopValue(productId));

    /// <summary>
    /// A placement outside the three renamed ones passes through unchanged, as keep_playing does.
    /// </summary>
    [Theory]
    [InlineData("life_recovery", "out_of_lives")]
    [InlineData("roulette_offer", "roulette")]
    [InlineData("daily_reward", "daily_rewards")]
    [InlineData("keep_playing", "keep_playing")]
    public void A_skip_ticket_spend_renames_three_advert_placements(string ads, string spend) =>
        Assert.Equal(spend, AnalyticsValueKey.GetSkipitsSpendPlacement(ads));
}
