/*
 * Runs the mediation service against a simulated ad network and checks consent flags, load
 * retries, bidding and the lock held by the consent form. Each test prepares an AdsRig, usually
 * binding extra services before it starts, and advances simulated seconds so that loads, bids and
 * timeouts can take place. Load moments are parsed from the network's JSON log and filtered by
 * unit, which lets tests count loads and measure the gaps between them. Other outcomes are read
 * from the network's state, the bidder's request list and the rig's log.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Engine.Core;
using Newtonsoft.Json.Linq;
using Platform.Ads;
using Platform.Bidding;
using Platform.Consent;
using VantorixSDK;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Advertising.Amazon;
using VantorixSDK.Module.Advertising.Facebook;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Local;
using VantorixSDK.Privacy;

namespace Sdk.Tests.Advertising;

/// <summary>The mediation service over the simulated network: start-up choices, retries, bids, and the consent form's lock.</summary>
public sealed class MediationServiceTests
{
    /// <summary>
    /// One argument drives both whether consent is required and whether it can still change.
    /// Initialising and showing forms do nothing, so the state stays as constructed.
    /// </summary>
    private sealed class FakeConsentManager(bool mutable) : IConsentManager
    {
        /// <summary>
        /// The empty accessors accept subscribers and drop them, so no consent event can reach the
        /// service in these tests.
        /// </summary>
        public event Action? OnConsentStatusUpdate { add { } remove { } }
        public event Action? OnConsentFormShowed { add { } remove { } }
        public event Action? OnConsentFormClosed { add { } remove { } }
        public string PluginVersion => "";
        public bool IsUserConsentRequired => mutable;
        public bool IsUserConsentMutable => mutable;
        public bool IsConsentFormAvailable => false;
        public IEnumerator Initialize() { yield break; }
        public IEnumerator LoadConsentForm() { yield break; }
        public IEnumerator ShowInitialConsentForm() { yield break; }
        public IEnumerator TryShowUpdateConsentForm() { yield break; }
        public void ResetConsentStatus() { }
    }

    /// <summary>
    /// Stores each call as the event name followed by key=value pairs. A null dictionary leaves
    /// just the name and the space after it.
    /// </summary>
    private sealed class PublisherAnalytics : IOrvanmetrics
    {
        public List<string> AbProperties { get; } = [];
        public void ForceSendEvents() { }
        public void SetAbProperties(string evt, Dictionary<string, string>? properties) =>
            AbProperties.Add(evt + " " + string.Join(",", (properties ?? []).Select(p => p.Key + "=" + p.Value)));
        public void RemoveAbProperties() { }
        public void SetAppsFlyerId(string userId) { }
        public void SetFirebaseId(string userId) { }
    }

    // The times (network clock) at which the network started loads of a unit.
    private static List<double> LoadTimes(SimulatedAdNetwork network, string unit) =>
        network.StandInLog.Lines.Select(JObject.Parse)
            .Where(o => (string?)o["what"] == "load" && (string?)o["unit"] == unit)
            .Select(o => (double)o["at"]!).ToList();

    /// <summary>
    /// 0 binds no consent manager, 1 binds one whose consent can still change, and 2 binds one
    /// whose consent is settled. Only the last lets the network hear true.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_network_hears_ad_consent_only_from_a_consent_platform_whose_choice_is_settled(int consentManager, bool expected)
    {
        using var rig = new AdsRig(beforeStart: () =>
        {
            if (consentManager > 0) Vantorix.ServiceLocator.Bind<IConsentManager>().FromInstance(new FakeConsentManager(mutable: consentManager == 1));
        });
        Assert.Equal(expected, rig.Network.HasUserConsent);
        Assert.Equal(false, rig.Network.DoNotSell);
    }

    [Fact]
    public void The_audience_network_starts_once_with_limited_data_use_and_only_test_waterfalls_are_reported_once_per_unit()
    {
        var audience = new SimulatedAudienceNetwork();
        var publisher = new PublisherAnalytics();
        // Only the rewarded unit gets a waterfall name beginning with "test", so it alone should
        // be reported.
        using var rig = new AdsRig(s => s with { Rewarded = s.Rewarded with { WaterfallName = "test_b" } }, beforeStart: () =>
        {
            FacebookAdsAdapterConfiguration.Configure(audience);
            Vantorix.ServiceLocator.Bind<IOrvanmetrics>().FromInstance(publisher);
        });
        // The rig's start has already initialised the adapter; this second call must not add to
        // the count or to the data options.
        Vantorix.ServiceLocator.Resolve<IFacebookAdsAdapter>()!.Initialize();
        Assert.Equal(["LDU"], audience.DataProcessingOptions);
        Assert.Equal(1, audience.InitializeCount);

        rig.Seconds(1.2);
        VantorixAdvertising.ShowRewardVideo("booster");
        rig.Seconds(12);
        // Showing the first video uses it up and causes a second load. Two loads with one recorded
        // property prove that the report is not repeated for the unit.
        Assert.Equal(2, LoadTimes(rig.Network, SimulatedAdNetwork.RewardedUnitId).Count);
        Assert.Equal(["AL rewarded-main_TestName=test_b"], publisher.AbProperties);
    }

    [Fact]
    public void Failed_loads_retry_after_2_4_8_16_32_64_and_64_seconds()
    {
        // With no load delay, the gap between two load starts is the retry wait alone.
        using var rig = new AdsRig(s => s with { Rewarded = s.Rewarded with { Mode = AdScenarioMode.FailToLoad, LoadDelaySeconds = 0 } });
        // The seven waits add up to 2 + 4 + 8 + 16 + 32 + 64 + 64 = 190 s, so 200 s covers them
        // all.
        rig.Seconds(200);
        var times = LoadTimes(rig.Network, SimulatedAdNetwork.RewardedUnitId);
        // Pairs each start with the one after it; rounding to whole seconds absorbs the small
        // offset of the simulation steps.
        var gaps = times.Zip(times.Skip(1), (a, b) => Math.Round(b - a)).Take(7);
        Assert.Equal([2.0, 4, 8, 16, 32, 64, 64], gaps);
    }

    [Fact]
    public void A_bid_that_never_answers_times_out_and_the_load_goes_on_and_the_interstitial_falls_back_to_its_display_bid()
    {
        SimulatedBiddingNetwork? bidder = null;
        using var rig = new AdsRig(beforeStart: () =>
        {
            bidder = new SceneObject("Bidder").AddComponent<SimulatedBiddingNetwork>();
            // The video bid never answers, and the banner's comes at 12 s, after its 10 s limit.
            // This separates a missing answer from a late one.
            bidder.Set(BidRequestKind.Video, new BidSettings(BidOutcome.NeverAnswer));
            bidder.Set(BidRequestKind.Banner, new BidSettings(BidOutcome.Succeed, DelaySeconds: 12));
            Vantorix.ServiceLocator.Bind<IBiddingNetwork>().FromInstance(bidder);
            // The local analytics write their events to the log, where the reports are counted
            // further down.
            AnalyticsModuleConfiguration.Configure();
            LocalAnalyticsConfiguration.Configure();
        });
        VantorixAdvertising.DisplayBanner("gameplay");
        // 9 s is below both the 10 s and the 15 s limit, so the loads must still be waiting for
        // their bids.
        rig.Seconds(9);
        Assert.Empty(LoadTimes(rig.Network, SimulatedAdNetwork.RewardedUnitId));
        Assert.Empty(LoadTimes(rig.Network, SimulatedAdNetwork.BannerUnitId));

        // Brings the total to 17 s, past both limits and past the banner's late answer at 12 s.
        rig.Seconds(8);
        // The banner's 10 s and the videos' 15 s have passed: every unit has loaded regardless.
        Assert.Single(LoadTimes(rig.Network, SimulatedAdNetwork.BannerUnitId));
        Assert.Single(LoadTimes(rig.Network, SimulatedAdNetwork.RewardedUnitId));
        // Sorted by kind, so the order of arrival does not matter: one banner, a video bid each
        // for rewarded and interstitial, and one display bid as the interstitial's fallback.
        Assert.Equal([BidRequestKind.Banner, BidRequestKind.Video, BidRequestKind.Video, BidRequestKind.Interstitial],
            bidder!.Requests.Select(r => r.Kind).OrderBy(k => k));
        Assert.True(rig.Network.LocalExtraParameters(SimulatedAdNetwork.InterstitialUnitId).ContainsKey(AmazonAdsAdapter.ResponseParameter));
        // The banner's bid came after its time-out and still reached the network.
        Assert.True(rig.Network.LocalExtraParameters(SimulatedAdNetwork.BannerUnitId).ContainsKey(AmazonAdsAdapter.ResponseParameter));
        Assert.Contains(rig.Log, l => l.Contains("AmazonAdsAdapter: Start InterstitialStatic request"));
        // Reported once each: the late banner bid as a time-out only.
        string[] reports = [.. rig.Log.Select(l => Regex.Match(l, @"LocalAnalytics: (custom_ad_\w+):")).Where(m => m.Success).Select(m => m.Groups[1].Value).Order()];
        // The interstitial has two requests, its video bid timing out and its display bid
        // answering. The banner has a timeout but no response entry, although its token arrived
        // later.
        Assert.Equal(["custom_ad_banner_request", "custom_ad_banner_response_timeout", "custom_ad_inter_request", "custom_ad_inter_request",
            "custom_ad_inter_response", "custom_ad_inter_response_timeout", "custom_ad_reward_request", "custom_ad_reward_response_timeout"], reports);

        // Each format bids once: the next loads go straight to the network.
        var before = bidder.Requests.Count;
        VantorixAdvertising.ShowInterstitialVideo("level_end");
        rig.Seconds(6);
        // Showing the interstitial leads to further loading, yet the unchanged count proves that
        // no new bid was requested.
        Assert.Equal(before, bidder.Requests.Count);
    }

    [Fact]
    public void A_video_bid_that_succeeds_leaves_out_the_display_bid_and_its_token_goes_with_the_load()
    {
        SimulatedBiddingNetwork? bidder = null;
        using var rig = new AdsRig(beforeStart: () =>
        {
            bidder = new SceneObject("Bidder").AddComponent<SimulatedBiddingNetwork>();
            Vantorix.ServiceLocator.Bind<IBiddingNetwork>().FromInstance(bidder);
        });
        rig.Seconds(2);
        // One video bid each for rewarded and interstitial; an Interstitial kind here would mean
        // that the fallback ran despite a successful bid.
        Assert.Equal([BidRequestKind.Video, BidRequestKind.Video], bidder!.Requests.Select(r => r.Kind));
        // Compares only the first ten characters, the length of "bid-video-", because the rest of
        // the token is of no interest. The prefix shows that it came from a video bid.
        Assert.Equal("bid-video-", ((string)rig.Network.LocalExtraParameters(SimulatedAdNetwork.InterstitialUnitId)[AmazonAdsAdapter.ResponseParameter]!)[..10]);
        Assert.True(VantorixAdvertising.IsAdAvailable(AdType.Interstitial, "level_end"));
    }

    [Fact]
    public void The_consent_form_from_the_settings_holds_banners_and_interstitials_until_it_closes()
    {
        using var rig = new AdsRig();
        var platform = new SceneObject("Consent").AddComponent<SimulatedConsentPlatform>();
        platform.Scenario = new ConsentScenario { Region = ConsentScenario.Eea };
        AdMobConfiguration.Configure(platform);
        var manager = Vantorix.ServiceLocator.Resolve<IConsentManager>()!;
        // Built once the consent manager can be resolved, and kept until the test ends because the
        // form is opened and closed after this point.
        using var mediator = new AdvertisingMediator(null, manager);
        VantorixAdvertising.DisplayBanner("gameplay");
        rig.Seconds(1.2);
        Assert.True(rig.Network.IsBannerBarShown);

        // The returned enumerator is not stepped here; the form appears as the rig runs on.
        manager.TryShowUpdateConsentForm();
        rig.Seconds(1.5);
        Assert.True(platform.IsFormShowing);
        Assert.False(rig.Network.IsBannerBarShown);
        Assert.Equal([AdvertisingConstants.ConcentFormLockReason], rig.Manager.LockReasons(AdType.Interstitial));

        // Rejecting also closes the form, so the lock must go whatever the player chose. The
        // banner returns without another DisplayBanner call.
        platform.RejectAll();
        rig.Seconds(0.2);
        Assert.True(rig.Network.IsBannerBarShown);
        Assert.True(VantorixAdvertising.IsAdAvailable(AdType.Interstitial, "level_end"));
    }
}
