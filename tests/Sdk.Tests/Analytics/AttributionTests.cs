/*
 * Follows attribution data both ways through a started SDK: conversion answers and deep links
 * coming in from the client, and level, ad, purchase and cross-promotion events going out to it.
 * Each test builds an AttributionRig, lets frames run where an answer is awaited, and compares the
 * client's records, the publisher's events and the SDK log. Scenarios fix what the client answers
 * and when; a long conversion delay keeps its own answer away while a test injects data by hand.
 * Tests that change static browser or network settings put them back in a finally block.
 */
using Newtonsoft.Json.Linq;
using Platform.Attribution;
using Platform.Network;
using Platform.Web;
using VantorixSDK;
using VantorixSDK.Core.Utilities;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.AppsFlyer;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Privacy;

namespace Sdk.Tests.Analytics;

public class AttributionTests
{
    /// <summary>
    /// campaign and media_source are empty on purpose: the combined record test needs one empty
    /// value that the conversion can fill and one that it cannot.
    /// </summary>
    private const string DeepLinkUrl = "yomzi://open?deep_link_value=level_5&campaign=&media_source=";

    [Fact]
    public void Conversion_data_are_reported_once_and_a_later_launch_that_differs_only_in_first_launch_reports_nothing()
    {
        var scenario = new AttributionScenario { Conversion = new JObject { ["idfa"] = "AAAA-1111", ["campaign"] = "spring" } };
        using var first = new AttributionRig(scenario);
        first.AwaitAnswers();

        var conversion = ProvidersRig.Properties(Assert.Single(first.Publisher.Events, e => e.Name == "conversion_info"));
        Assert.Equal("AppsFlyer", (string?)conversion["_service"]);
        Assert.True((bool)conversion["is_first_launch"]!);
        Assert.Equal("spring", (string?)conversion["campaign"]);
        // The advertising id is in the client's answer but is left out of the reported event.
        Assert.Null(conversion["idfa"]);

        // Starting the second rig ends the first launch and hands on its folder and conversion
        // hash, so the client no longer sees a first launch.
        using var second = new AttributionRig(scenario, previousLaunch: first);
        Assert.False(second.Client.IsFirstLaunch);
        second.AwaitAnswers();
        // Shows that the answer did arrive in the second launch, so the missing event comes from
        // the matching hash and not from a lost callback.
        Assert.Single(second.Calls("onConversionDataSuccess"));
        Assert.DoesNotContain(second.Publisher.Events, e => e.Name == "conversion_info");
    }

    [Fact]
    public void The_conversion_hash_is_the_same_in_every_process_and_covers_every_key_but_first_launch()
    {
        // FNV-1a of "[af_status, Organic]": a per-process string hash would differ at every launch.
        Assert.Equal(1608125416, AppsFlyerConversionSource.ConversionHash(new Dictionary<string, object> { ["af_status"] = "Organic", ["is_first_launch"] = true }));
        Assert.Equal(SaveUtility.StableHash("[af_status, Organic]"), 1608125416);

        var organic = new Dictionary<string, object> { ["af_status"] = "Organic", ["is_first_launch"] = true };
        // The key is left out whatever its case, so both maps hash the same text, [af_status,
        // Organic].
        Assert.Equal(AppsFlyerConversionSource.ConversionHash(organic),
            AppsFlyerConversionSource.ConversionHash(new Dictionary<string, object> { ["af_status"] = "Organic", ["IS_FIRST_LAUNCH"] = false }));
        // idfa does count here, although it is kept out of the reported event: a change of it
        // makes the conversion new.
        Assert.NotEqual(AppsFlyerConversionSource.ConversionHash(organic),
            AppsFlyerConversionSource.ConversionHash(new Dictionary<string, object> { ["af_status"] = "Organic", ["idfa"] = "x" }));
    }

    [Fact]
    public void A_deep_link_before_the_conversion_answer_gives_one_combined_record_to_early_and_late_waiters()
    {
        var scenario = new AttributionScenario { DeepLink = DeepLinkUrl, Conversion = new JObject { ["campaign"] = "spring", ["af_status"] = "Non-organic" } };
        using var rig = new AttributionRig(scenario);
        var heard = new List<ICombinedDeepLinkData>();
        // The first callback waits for the data. The second is registered after the frames have
        // run, so it has to be called during registration, with the same instance.
        AppsFlyerEvents.RegisterCombinedDeepLinkDataCallback(heard.Add);
        rig.AwaitAnswers();
        AppsFlyerEvents.RegisterCombinedDeepLinkDataCallback(heard.Add);

        Assert.Equal(2, heard.Count);
        Assert.Same(heard[0], heard[1]);
        var combined = heard[0];
        Assert.Equal("level_5", combined["deep_link_value"]);
        // An empty deep-link value gives way to the conversion's; a key only the conversion has is added.
        Assert.Equal("spring", combined["campaign"]);
        // The conversion has no media_source either, so the empty text of the link stays.
        Assert.Equal("", combined["media_source"]);
        // The second value follows from af_status being Non-organic in the conversion.
        Assert.Equal((true, true), (combined.IsFirstLaunch, combined.IsNonOrganicInstall));
        var received = ProvidersRig.Properties(Assert.Single(rig.Publisher.Events, e => e.Name == "appsflyer_deeplink_received"));
        Assert.Equal("level_5", (string?)received["deep_link_value"]);
    }

    [Fact]
    public void A_deep_link_after_the_conversion_answer_makes_no_combined_record_and_waiters_are_dropped()
    {
        // With the conversion answered first, no link is there to combine, so the waiting callback
        // is dropped and one registered later is not called either. The link itself is still
        // logged and published.
        using var rig = new AttributionRig(new AttributionScenario { DeepLink = DeepLinkUrl, DeepLinkBeforeConversion = false });
        var heard = 0;
        AppsFlyerEvents.RegisterCombinedDeepLinkDataCallback(_ => heard++);
        rig.AwaitAnswers();
        AppsFlyerEvents.RegisterCombinedDeepLinkDataCallback(_ => heard++);

        Assert.Equal(0, heard);
        Assert.Single(rig.Publisher.Events, e => e.Name == "appsflyer_deeplink_received");
        Assert.Contains("Vantorix:I: AppsFlyerEvents: Deep link received", rig.Scope.Lines);
    }

    [Theory]
    [InlineData("oversized")]
    [InlineData("deep")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"af_status\": ")]
    public void Conversion_text_that_is_too_large_too_deep_or_not_an_object_is_refused_without_an_event(string text)
    {
        // The two short names stand for texts too long for an attribute: a value of 20,000
        // characters, and 60 nested arrays inside an object. The other two cases are used as they
        // are, an array as root and an object that breaks off.
        text = text switch
        {
            "oversized" => "{\"k\":\"" + new string('x', 20_000) + "\"}",
            "deep" => "{\"a\":" + string.Concat(Enumerable.Repeat("[", 60)) + string.Concat(Enumerable.Repeat("]", 60)) + "}",
            _ => text,
        };
        // The client's own answer is put off by 600 seconds, so the text passed to the listener is
        // the only conversion data in this test.
        using var rig = new AttributionRig(new AttributionScenario { ConversionDelaySeconds = 600 });
        rig.Listener.OnConversionDataSuccess(text);

        Assert.DoesNotContain(rig.Publisher.Events, e => e.Name == "conversion_info");
        var error = Assert.Single(rig.Scope.Lines, l => l.Contains("Error while parsing ConversionData!", StringComparison.Ordinal));
        Assert.True(error.Length < 600, "the log line carries a cut of the outside text, not all of it");
    }

    [Fact]
    public void Deep_link_parameters_are_bounded_before_anyone_sees_them()
    {
        using var rig = new AttributionRig(new AttributionScenario { ConversionDelaySeconds = 600 });
        AttributionDeepLink? seen = null;
        AppsFlyerEvents.DeepLinkReceived += d => seen = d;
        // 302 entries go in: 300 short ones, a text of 5000 characters and a nested map.
        // Subscribers get 100, with neither of the last two among them.
        var parameters = Enumerable.Range(0, 300).ToDictionary(i => "k" + i, i => (object)"v");
        parameters["long"] = new string('x', 5000);
        parameters["nested"] = new Dictionary<string, object> { ["a"] = 1 };
        rig.Client.ReportDeepLink(new AttributionDeepLink(AttributionDeepLinkStatus.Found, parameters));

        Assert.NotNull(seen);
        Assert.Equal(100, seen!.Parameters.Count);
        Assert.DoesNotContain("long", seen.Parameters.Keys);
        Assert.DoesNotContain("nested", seen.Parameters.Keys);
    }

    [Fact]
    public void Level_milestones_reach_both_adapters_without_touching_the_callers_data()
    {
        using var rig = new AttributionRig();
        var data = new Dictionary<string, object> { ["attempt"] = 1 };
        // The levels rise, so the completed-level mark holds none of them back.
        foreach (var level in new[] { 7, 10, 21 }) CommonEvents.NotifyLevelCompleted(level, "id_level_" + level, completed: true, data);

        // Level 10 gives two events, its milestone first and then the general one; 7 and 21 give
        // only the general one.
        Assert.Equal(["af_level_achieved", "af_level_achieved10", "af_level_achieved", "af_level_achieved"],
            rig.Client.Events.Select(e => e.Name).Where(n => n.StartsWith("af_level", StringComparison.Ordinal)));
        Assert.Equal(["7", "10", "21"], rig.ClientEvents("af_level_achieved").Select(e => (string?)e.Data["af_level"]));
        Assert.Equal("1", (string?)rig.ClientEvents("af_level_achieved10").Single().Data["attempt"]);
        // af_level belongs to the general event alone. Had one adapter written it into a shared
        // map, it would appear here or in the caller's data.
        Assert.False(rig.ClientEvents("af_level_achieved10").Single().Data.ContainsKey("af_level"));
        Assert.Equal(["attempt"], data.Keys);
    }

    [Fact]
    public void Full_views_give_their_milestones_and_impressions_their_revenue()
    {
        using var rig = new AttributionRig();
        var ads = Vantorix.ServiceLocator.Resolve<IAnalyticsMediationAdsService>()!;
        // Views are counted separately for each ad type: 15 rewarded views reach the milestones 5
        // and 10 and none at 15, while 15 interstitial views also reach 15.
        for (var i = 0; i < 15; i++) ads.SendAdFullyWatched(new TestAdParams { AdType = AdType.RewardedVideo });
        for (var i = 0; i < 15; i++) ads.SendAdFullyWatched(new TestAdParams { AdType = AdType.Interstitial });
        ads.SendAdImpressionReceived(new TestAdParams { AdType = AdType.Banner, MediationName = "AppLovin", AdNetworkName = "NetA", Revenue = 0.02 });

        Assert.Equal(["af_ad_reward5", "af_ad_reward10", "af_ad_interstitial5", "af_ad_interstitial10", "af_ad_interstitial15"],
            rig.Client.Events.Select(e => e.Name).Where(n => n.StartsWith("af_ad", StringComparison.Ordinal)));
        var revenue = Assert.Single(rig.Calls("logAdRevenue"));
        // The mediation name is turned into the client's network number, here 3; the amount goes
        // out unchanged in USD.
        Assert.Equal((3, "USD", 0.02), ((int)revenue.Data["mediationNetwork"]!, (string?)revenue.Data["currency"], (double)revenue.Data["revenue"]!));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_is_validated_by_the_client_unless_the_purchase_connector_reports_it(bool connector)
    {
        // This one setting decides who reports the purchase. When it is off, the client validates
        // the receipt and its answer is logged; when it is on, a second module observes
        // transactions and the main one skips its own event, so the purchase is not reported
        // twice.
        using var rig = new AttributionRig(appsFlyerSettings: new JObject { ["purchaseConnectorEnabledAndroid"] = connector });
        Vantorix.ServiceLocator.Resolve<IAnalyticsInAppPurchasesService>()!.LogPurchaseSuccess("store", "t1", "coins_1", "Coins", "Consumable", "EUR",
            "1.09", "1.09", "receipt-body", false, "public-key", "signature-body", "{\"orderId\":\"o1\"}");

        Assert.Equal(connector ? ["MainAppsFlyerModule", "AppsFlyerPurchaseConnectorModule"] : ["MainAppsFlyerModule"],
            rig.Service.Modules.Select(m => m.GetType().Name));
        Assert.Equal(connector ? 0 : 1, rig.Calls("validateAndSendInAppPurchase").Count());
        Assert.Equal(connector, rig.Calls("startObservingTransactions").Any());
        Assert.Equal(!connector, rig.Scope.Lines.Contains("Vantorix:I: AppsFlyer: Receipt validation result: simulated"));
        Assert.Equal(connector, rig.Scope.Lines.Any(l => l.Contains("af_purchase (productId: coins_1) is skipped", StringComparison.Ordinal)));
        // The signature and the purchase JSON are passed in above but must not turn up in any line
        // the client records.
        Assert.DoesNotContain(rig.Client.Records, r => r.Line.Contains("signature-body", StringComparison.Ordinal) || r.Line.Contains("orderId", StringComparison.Ordinal));
    }

    [Fact]
    public void An_offline_cross_promotion_click_attributes_and_opens_a_promotion_link_built_from_escaped_parts()
    {
        using var rig = new AttributionRig();
        // In a dry run the browser writes the address to Record and opens nothing. Record is
        // static, so lines from earlier tests are cleared first.
        SystemBrowser.DryRun = true;
        SystemBrowser.Record.Clear();
        try
        {
            var click = new TestAdParams
            {
                AdType = AdType.InGameAds, CreativeId = "", CreativeName = "hero video", CampaignName = "spring&free=1",
                PlatformAppId = "../../etc/passwd?x=1#y",
            };
            var processor = Vantorix.ServiceLocator.Resolve<ICrossPromoClickProcessor>()!;
            // With a network the click goes to the client only. Without one it goes there too, and
            // the promotion link is opened as well, hence two calls but one recorded line.
            NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
            processor.OnClick(click);
            Assert.Empty(SystemBrowser.Record.Lines);

            NetworkReachability.Override = Reachability.NotReachable;
            processor.OnClick(click);

            Assert.Equal(2, rig.Calls("attributeAndOpenStore").Count());
            var opened = Assert.Single(SystemBrowser.Record.Lines);
            // The recorded line is the address behind the prefix dry-run and a blank, which is cut
            // off before parsing.
            var uri = new Uri(opened["dry-run ".Length..]);
            Assert.Equal(("https", "promote.attribution.example"), (uri.Scheme, uri.Host));
            // The whole id stays one path segment, since its slashes became %2F, the question mark
            // %3F and the hash %23; the dots need no escaping.
            Assert.Equal(["/", "app/", "..%2F..%2Fetc%2Fpasswd%3Fx%3D1%23y"], uri.Segments);
            // The ampersand in the campaign became %26, so free=1 does not turn into a parameter
            // of its own. The empty creative id keeps its key.
            Assert.Equal("?af_adset=InGameAds&af_ad=hero%20video&af_ad_id=&af_campaign=spring%26free%3D1&af_siteid=Yomzi", uri.Query);
            Assert.Contains(rig.Scope.Lines, l => l.StartsWith("Vantorix:I: CrossPromo link: https://promote.attribution.example/", StringComparison.Ordinal));
        }
        finally
        {
            NetworkReachability.Override = null;
            SystemBrowser.DryRun = false;
        }
    }

    [Fact]
    public void A_cross_promotion_impression_is_recorded_even_with_an_empty_creative_id()
    {
        using var rig = new AttributionRig();
        Vantorix.ServiceLocator.Resolve<IAnalyticsCrossPromoAdsService>()!.SendAdImpressionReceived(
            new TestAdParams { AdType = AdType.Banner, CreativeId = "", CampaignName = "spring", PlatformAppId = "com.example.other" });

        var impression = Assert.Single(rig.Calls("recordCrossPromoteImpression"));
        var parameters = (Dictionary<string, string>)impression.Data["parameters"]!;
        // The empty id is sent as an empty text under its key and does not suppress the
        // impression. The campaign is not among these keys.
        Assert.Equal(["af_adset", "af_ad", "af_ad_id", "af_siteid"], parameters.Keys);
        Assert.Equal("", parameters["af_ad_id"]);
    }

    [Fact]
    public void Without_a_consent_platform_no_consent_answer_is_asserted_and_with_one_the_client_reads_it_itself()
    {
        // The block form ends the first rig before the second starts, which the static SDK state
        // requires.
        using (var rig = new AttributionRig())
        {
            // Four nulls state that nothing is known about consent, which is different from a
            // refusal.
            Assert.Equal(new AttributionConsent(null, null, null, null), rig.Client.ConsentData);
            Assert.Null(rig.Client.TcfDataCollection);
        }
        // The consent manager has to be bound through beforeStart, because the choice between the
        // two ways is made during start-up.
        using (var rig = new AttributionRig(beforeStart: () => Vantorix.ServiceLocator.Bind<IConsentManager>().FromInstance(new NoConsentForm())))
        {
            Assert.True(rig.Client.TcfDataCollection);
            Assert.Null(rig.Client.ConsentData);
        }
    }

    [Fact]
    public void Properties_go_to_the_client_as_texts_and_the_developer_key_is_masked_in_its_log()
    {
        using var rig = new AttributionRig();
        rig.Service.SendEvent("custom", new() { ["level"] = 5, ["ratio"] = 0.5, ["on"] = true }, false);

        var sent = Assert.Single(rig.ClientEvents("custom"));
        // Numbers keep the decimal point, and the boolean is written in lower case, unlike the
        // True that ToString gives in .NET.
        Assert.Equal(("5", "0.5", "true"), ((string?)sent.Data["level"], (string?)sent.Data["ratio"], (string?)sent.Data["on"]));
        Assert.DoesNotContain(File.ReadAllLines(rig.Client.LogPath!), l => l.Contains("dev-key-secret", StringComparison.Ordinal));
    }

    /// <summary>
    /// A consent platform with nothing to ask: its coroutines end at once, so start-up is not held
    /// up, and its events drop their subscribers because none is raised.
    /// </summary>
    private sealed class NoConsentForm : IConsentManager
    {
        public event Action? OnConsentStatusUpdate { add { } remove { } }
        public event Action? OnConsentFormShowed { add { } remove { } }
        public event Action? OnConsentFormClosed { add { } remove { } }
        public string PluginVersion => "test";
        public bool IsUserConsentRequired => false;
        public bool IsUserConsentMutable => false;
        public bool IsConsentFormAvailable => false;
        public System.Collections.IEnumerator Initialize() { yield break; }
        public System.Collections.IEnumerator LoadConsentForm() { yield break; }
        public System.Collections.IEnumerator ShowInitialConsentForm() { yield break; }
        public System.Collections.IEnumerator TryShowUpdateConsentForm() { yield break; }
        public void ResetConsentStatus() { }
    }
}
