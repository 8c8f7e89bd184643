using Newtonsoft.Json.Linq;
using Platform.Analytics;
using Platform.Device;
using VantorixSDK;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.AppMetrica;
using VantorixSDK.Module.Analytics.DeepLink;
using VantorixSDK.Module.Analytics.Facebook;
using VantorixSDK.Module.Analytics.Firebase;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.GameAnalytics;
using VantorixSDK.Module.Analytics.Orvanmetrics;
using VantorixSDK.Module.Analytics.Purchases;

namespace Sdk.Tests.Analytics;

public class ProviderEventsTests
{
    [Fact]
    public void Levels_reach_each_provider_by_its_own_rule_and_the_second_service_flushes_after_each()
    {
        using var rig = new ProvidersRig();
        for (var level = 1; level <= 21; level++)
        {
            CommonEvents.NotifyLevelStart(level, level == 3 ? " " : "id_level_" + level, new() { ["level_number"] = 99, ["attempt"] = 1 });
            CommonEvents.NotifyLevelCompleted(level, "id_level_" + level, completed: level != 10, null);
        }

        var publisher = rig.Publisher.Events;
        Assert.Equal(21, publisher.Count(e => e.Name == "game_start_level"));
        Assert.Equal(20, publisher.Count(e => e.Name == "game_complete_level"));
        var start3 = ProvidersRig.Properties(publisher.Where(e => e.Name == "game_start_level").ElementAt(2));
        Assert.Equal((3, "3", 1), ((int)start3["level_number"]!, (string)start3["level_id"]!, (int)start3["attempt"]!));
        Assert.Contains("Vantorix:E: OrvanmetricsGame already contain key level_number", rig.Scope.Lines);
        Assert.Equal("10", (string)ProvidersRig.Properties(publisher.Single(e => e.Name == "game_fail_level"))["level_number"]!.ToString());

        // Failed level 10 is no milestone; completions at 5, 15 and 20 are, 21 is past the last one.
        Assert.Equal(["af_level_achieved5", "af_level_achieved15", "af_level_achieved20"],
            ProvidersRig.Names(rig.Measurement).Where(n => n.StartsWith("af_level", StringComparison.Ordinal)));

        var reporting = rig.Reporting.Records.Where(r => r.Kind is "event" or "flush").SkipWhile(r => r.Kind == "flush")
            .Where(r => r.Kind == "flush" || r.Name.StartsWith("game_", StringComparison.Ordinal)).Take(6).Select(r => r.Kind == "flush" ? "|" : r.Name);
        Assert.Equal(["game_start_level", "|", "game_complete_level", "|", "game_start_level", "|"], reporting);
        var lines = rig.FileLines("reporting-analytics.jsonl").Select(JObject.Parse).ToList();
        var firstStart = lines.FindIndex(l => (string?)l["name"] == "game_start_level");
        Assert.Equal("flush", (string?)lines[firstStart + 1]["kind"]);
    }

    [Fact]
    public void The_publishers_events_stay_buffered_until_a_forced_send_writes_them_with_a_flush_marker()
    {
        using var rig = new ProvidersRig();
        var before = rig.FileLines("publisher-analytics.jsonl").Length;
        CommonEvents.NotifyLevelStart(1, "id_level_1", null);
        Assert.Equal(before, rig.FileLines("publisher-analytics.jsonl").Length);

        rig.Orvanmetrics.SendEvent("forced_one", new() { ["a"] = "x\"y" }, true);

        var tail = rig.FileLines("publisher-analytics.jsonl").Skip(before).Select(JObject.Parse).ToList();
        Assert.Equal(["game_start_level", "forced_one", "force"], tail.Select(l => (string)l["name"]!));
        Assert.Equal("flush", (string)tail[2]["kind"]!);
        Assert.Equal("x\"y", (string)tail[1]["data"]!["properties"]!["a"]!);
    }

    [Fact]
    public void Ads_reach_each_provider_by_its_own_rule()
    {
        using var rig = new ProvidersRig(beforeStart: () => FirebaseRevenueFilterSettings.Current =
            new FirebaseRevenueFilterSettings { _revenueFilterEnabledAndroid = true });
        try
        {
            var ads = Vantorix.ServiceLocator.Resolve<IAnalyticsMediationAdsService>()!;
            var rewarded = new TestAdParams { AdType = AdType.RewardedVideo, Placement = "booster" };
            for (var i = 0; i < 11; i++) ads.SendAdFullyWatched(rewarded);
            var inter = new TestAdParams { AdType = AdType.Interstitial, Revenue = 0.02, AdNetworkName = "googleADMOB" };
            rig.Reporting.Clear();
            ads.SendAdTryShow(inter);
            ads.SendAdImpressionReceived(inter);
            ads.SendAdImpressionReceived(inter with { AdNetworkName = "NetA" });
            ads.SendAdClosed(inter);
            ads.SendAdTryShow(inter);

            Assert.Equal(["af_ad_reward5", "af_ad_reward10"], ProvidersRig.Names(rig.Measurement).Where(n => n.StartsWith("af_ad", StringComparison.Ordinal)));
            Assert.Equal(["custom_ad_impression", "custom_ad_impression", "ad_impression"],
                ProvidersRig.Names(rig.Measurement).Where(n => n.EndsWith("impression", StringComparison.Ordinal)));
            Assert.Equal(0.02, (double)rig.Measurement.Events.First(e => e.Name == "custom_ad_impression").Data["value"]!);

            // Try-show and impression each flush the second service's buffer; the close only counts.
            Assert.Equal(["ad_inter_try_show", "|", "ad_inter_ilrd", "|", "ad_inter_ilrd", "|", "ad_inter_try_show", "|"],
                rig.Reporting.Records.Where(r => r.Kind is "event" or "flush").Select(r => r.Kind == "flush" ? "|" : r.Name));
            Assert.Equal(2, (int)ProvidersRig.Properties(rig.Reporting.Events.Last())["num"]!);

            // The publisher's rewarded adapter leaves out full views; its interstitial one reports the try-show.
            Assert.DoesNotContain("ad_reward_full", ProvidersRig.Names(rig.Publisher));
            Assert.Equal(2, ProvidersRig.Names(rig.Publisher).Count(n => n == "ad_inter_try_show"));
        }
        finally
        {
            FirebaseRevenueFilterSettings.Current = null;
        }
    }

    [Fact]
    public void Ad_try_shows_report_the_devices_volume_and_mute_state()
    {
        using var rig = new ProvidersRig();
        try
        {
            DeviceSound.Volume = 0.456f;
            DeviceSound.IsMuted = true;
            Vantorix.ServiceLocator.Resolve<IAnalyticsMediationAdsService>()!.SendAdTryShow(new TestAdParams { AdType = AdType.RewardedVideo });

            var tryShow = ProvidersRig.Properties(rig.Publisher.Events.Last(e => e.Name == "ad_reward_try_show"));
            Assert.Equal("0.46", (string)tryShow["volume_music_value"]!);
            Assert.True((bool)tryShow["volume_music_muted"]!);
        }
        finally
        {
            DeviceSound.Reset();
        }
    }

    [Fact]
    public void Purchases_reach_each_provider_under_its_names_and_the_second_service_by_its_mask()
    {
        using var rig = new ProvidersRig(appMetricaMask: PurchaseEventsMask.PurchaseSuccess);
        PurchaseEvents.LogStoreShow();
        PurchaseEvents.LogPurchaseInit("store", "coins_1", "Coins", "USD", 0.99f, 3f);
        PurchaseEvents.LogPurchaseSuccess("store", "tr-1", "coins_1", "Coins", "Consumable", "USD", "RECEIPT-SECRET", true, 1.99f, 1.99f, "", "SIG-SECRET", "");
        PurchaseEvents.LogPurchaseError("store", "cancel", "coins_1", "Coins", "USD", 0.99f, 3f);

        Assert.Equal(["iap_open_store", "iap_buy", "iap_buy_ok", "iap_buy_error"], ProvidersRig.Names(rig.Publisher).Where(n => n.StartsWith("iap_", StringComparison.Ordinal)));
        var buy = ProvidersRig.Properties(rig.Publisher.Events.Single(e => e.Name == "iap_buy"));
        Assert.Equal(("0.99", "3.00"), ((string)buy["amt_cur"]!, (string)buy["amt_usd"]!));
        Assert.Equal(["purchase_success"], ProvidersRig.Names(rig.Reporting).Where(n => n.StartsWith("purchase", StringComparison.Ordinal)));

        var business = rig.Business.Events.Single();
        Assert.Equal((199, "Consumable", "coins_1", "store"), ((int)business.Data["amount"]!, (string)business.Data["item_type"]!, (string)business.Data["item_id"]!, (string)business.Data["cart_type"]!));
        Assert.DoesNotContain("SECRET", File.ReadAllText(Path.Combine(rig.Folder, "business-events.jsonl")));
    }

    [Theory]
    [InlineData("$1.99", 199)]
    [InlineData("1 299,00", 129900)]
    [InlineData("free", 0)]
    [InlineData("99999999999", 0)]
    public void The_business_amount_is_the_prices_digits_and_zero_when_they_do_not_fit(string price, int amount)
    {
        using var scope = new Core.SdkScope();
        Assert.Equal(amount, GameAnalyticsInAppPurchases.Amount(price));
    }

    [Fact]
    public void Refusing_providers_get_one_error_per_event_and_the_social_switches_follow_tracking()
    {
        using var rig = new ProvidersRig();
        var facebook = Vantorix.ServiceLocator.Resolve<FacebookAnalyticsService>()!;
        var errorsBefore = rig.Scope.Lines.Count(l => l.Contains("not supported", StringComparison.Ordinal));

        facebook.SendEvent("", null, false);
        facebook.SendEvent("level", new() { ["a"] = 1 }, true);
        Vantorix.ServiceLocator.Resolve<GameAnalyticsService>()!.SendEvent("level", null, false);

        Assert.Equal(2, rig.Scope.Lines.Count(l => l == "Vantorix:E: Facebook Analytics event sending not supported"));
        Assert.Equal(1, rig.Scope.Lines.Count(l => l == "Vantorix:E: GameAnalytics event sending not supported"));
        Assert.Equal(3, rig.Scope.Lines.Count(l => l.Contains("not supported", StringComparison.Ordinal)) - errorsBefore);
        // No tracking service in this SDK: tracking counts as refused, and both switches go off before the activation.
        Assert.Equal(["consent", "init", "data_processing_options", "advertiser_tracking", "advertiser_id_collection", "activate"],
            rig.Activation.Records.Select(r => r.Kind));
        Assert.Equal((false, false), (rig.Activation.AdvertiserTrackingEnabled, rig.Activation.AdvertiserIdCollectionEnabled));
    }

    [Fact]
    public void A_provider_that_fails_to_start_gets_no_adapters_and_the_others_still_hear_everything()
    {
        using var rig = new ProvidersRig(failDependencies: true, facebookInitialized: false);
        CommonEvents.NotifyLevelCompleted(5, "id_level_5", true, null);

        Assert.Null(rig.Manager.GetService<FirebaseAnalyticsService>());
        Assert.Null(rig.Manager.GetService<FacebookAnalyticsService>());
        Assert.Empty(rig.Measurement.Events);
        Assert.Contains("Vantorix:E: Could not resolve all Firebase dependencies: UnavailableOther", rig.Scope.Lines);
        Assert.Contains("Vantorix:E: Facebook SDK is not initialized", rig.Scope.Lines);
        Assert.Contains("game_complete_level", ProvidersRig.Names(rig.Publisher));
        Assert.Single(rig.Publisher.Events, e => e.Name == "application_start");
    }

    [Fact]
    public void Deep_links_from_the_attribution_service_reach_both_services_and_others_are_ignored()
    {
        using var rig = new ProvidersRig();
        var links = (DeepLinkAnalyticsService)Vantorix.ServiceLocator.Resolve<IDeepLinkAnalyticsService>()!;
        links.SendDeepLinkReceived("AppsFlyer", new() { ["deep_link_value"] = "level_5" });
        links.SendDeepLinkReceived("Other", new() { ["deep_link_value"] = "x" });

        Assert.Single(rig.Publisher.Events, e => e.Name == "appsflyer_deeplink_received");
        Assert.Equal("level_5", (string)ProvidersRig.Properties(rig.Reporting.Events.Single(e => e.Name == "appsflyer_deeplink_received"))["deep_link_value"]!);
    }

    [Fact]
    public void Events_the_game_sends_only_to_the_second_service_arrive_through_its_locator_binding()
    {
        using var rig = new ProvidersRig();
        var second = Vantorix.ServiceLocator.ResolveInterface<IAppMetricaAnalytics>() as IAnalytics;

        second!.SendEvent("purchase", new() { ["id_inapp"] = "no_ads" }, false);
        second.SendEvent("offer_show", null, false);

        Assert.Equal(["purchase", "offer_show"], ProvidersRig.Names(rig.Reporting).TakeLast(2));
        Assert.Equal("no_ads", (string)ProvidersRig.Properties(rig.Reporting.Events[^2])["id_inapp"]!);
        Assert.False(rig.Reporting.Events[^1].Data.ContainsKey("properties"));
    }
}
