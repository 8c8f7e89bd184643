/*
 * Checks the names, properties, counters and routing of ad analytics events. Small concrete
 * adapters send to a RecordingAnalytics provider, either called directly or registered with a
 * service that forwards events by ad type. Tests of repeated reports use a manual clock, and the
 * test of lasting counts builds a second service over the same store. Expected values depend on
 * the order of calls, since counters move on with failures, loads, shows and closes.
 */
using Engine.Core;
using Engine.Diagnostics;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;

namespace Sdk.Tests.Analytics;

public class AdAnalyticsTests
{
    /// <summary>
    /// The bases are abstract, so these empty subclasses exist only to create them; the behaviour
    /// tested is all inherited.
    /// </summary>
    private sealed class Inter(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationInterAdsWithCounters(game, analytics);
    private sealed class Rewarded(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationRewardedAdsWithCounters(game, analytics);
    private sealed class Banner(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationBannerAdsWithCounters(game, analytics);
    private sealed class Mediations(IAnalytics analytics) : AbstractAnalyticsAdMediations(analytics);
    private sealed class PromoInGame(IAnalytics analytics) : AbstractAnalyticsCrossPromoInGameAdsWithCounters(analytics);

    /// <summary>
    /// Shared by several tests, which vary it through "with" copies and so leave this instance
    /// unchanged.
    /// </summary>
    private static readonly TestAdParams InterParams = new() { AdType = AdType.Interstitial };

    [Fact]
    public void Retry_counts_failed_loads_and_number_moves_on_after_a_close()
    {
        var provider = new RecordingAnalytics();
        var ads = new Inter(new AnalyticsGameService(), provider);
        // Each failure is sent with the count of failures before it, giving 0, 1, 2. The
        // successful load that follows therefore carries 3.
        for (int i = 0; i < 3; i++) ads.SendAdLoadFailed(InterParams with { ErrorCode = 2 });
        ads.SendAdLoaded(InterParams with { Revenue = 0.01 });
        ads.SendAdClosed(InterParams);
        ads.SendAdRequested(InterParams);

        Assert.Equal([0, 1, 2], provider.Events.Where(e => e.Name == "ad_inter_response_error").Select(e => e.Properties!["retry"]));
        var response = provider.Last("ad_inter_response");
        Assert.Equal(3, response["retry"]);
        Assert.Equal(1, response["num"]);
        // Compares the keys as a sequence, so a changed property order fails as well as a missing
        // one.
        Assert.Equal(["med", "ad_network", "num", "retry", "revenue", "creative_id"], response.Keys);
        // The close ends ad number 1, so the next request is number 2 and its retry count is back
        // at 0.
        Assert.Equal(2, provider.Last("ad_inter_request")["num"]);
        Assert.Equal(0, provider.Last("ad_inter_request")["retry"]);
    }

    /// <summary>
    /// The repeat window lies between 10 and 20 seconds: the second report is held back at 10 and
    /// sent at 20. A level start in between lets it through at 10 as well.
    /// </summary>
    [Theory]
    [InlineData(10, false, 1)]
    [InlineData(20, false, 2)]
    [InlineData(10, true, 2)]
    public void Needed_reports_repeat_after_their_window_or_a_level_event(int secondsApart, bool levelStartBetween, int sent)
    {
        using var scope = new StoreScope();
        var clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        var game = new AnalyticsGameService();
        var provider = new RecordingAnalytics();
        var ads = new Inter(game, provider) { Clock = clock };

        ads.SendAdNeeded(InterParams);
        clock.Advance(TimeSpan.FromSeconds(secondsApart));
        if (levelStartBetween) game.NotifyLevelStart(3, "id_level_3", null);
        ads.SendAdNeeded(InterParams);

        Assert.Equal(sent, provider.Names.Count(n => n == "ad_inter_needed"));
        // The parameters carry no NotAvailable result, which is reported as an ad in the cache.
        Assert.Equal(true, provider.Last("ad_inter_needed")["ad_in_cache"]);
    }

    [Fact]
    public void A_change_of_cache_state_or_placement_is_reported_at_once()
    {
        // The clock is never advanced, so the window cannot have passed, and a second report must
        // come from a change in the parameters.
        var clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        var provider = new RecordingAnalytics();
        var ads = new Rewarded(new AnalyticsGameService(), provider) { Clock = clock };
        var p = new TestAdParams { AdType = AdType.RewardedVideo };

        ads.SendAdNeeded(p);
        ads.SendAdNeeded(p with { ActionResultType = AdActionResultType.NotAvailable });
        // Compared with the call before it, both the placement and the cache state differ. The
        // identical call after it changes nothing and is dropped, which leaves three events from
        // four calls.
        ads.SendAdNeeded(p with { Placement = "booster" });
        ads.SendAdNeeded(p with { Placement = "booster" });

        Assert.Equal([true, false, true], provider.Events.Select(e => e.Properties!["ad_in_cache"]));
    }

    [Fact]
    public void Full_views_are_counted_before_the_adapters_and_survive_a_restart()
    {
        using var scope = new StoreScope();
        var service = new AnalyticsMediationAdsService();
        var seen = new List<int>();
        // The probe reads the count while the service is calling it. Seeing 1 and then 2 proves
        // that the count was raised before the adapters were told; the other order would give 0
        // and 1.
        service.AddAnalyticsAds(new Probe(() => seen.Add(service.GetFullViewsCount(AdType.RewardedVideo))), AdType.RewardedVideo);

        service.SendAdFullyWatched(new TestAdParams { AdType = AdType.RewardedVideo });
        service.SendAdFullyWatched(new TestAdParams { AdType = AdType.RewardedVideo });
        service.SendAdFullyWatched(InterParams);

        Assert.Equal([1, 2], seen);
        // A new service has no memory of the first one, so its counts can come only from the
        // store. The interstitial view is counted separately.
        var restarted = new AnalyticsMediationAdsService();
        Assert.Equal(2, restarted.GetFullViewsCount(AdType.RewardedVideo));
        Assert.Equal(1, restarted.GetFullViewsCount(AdType.Interstitial));
        Assert.Equal(2, scope.Store.GetInt(AnalyticsMediationAdsService.RewardedVideoCountKey));
        // Banners have no full-view counter: the answer is 0, with an error in the log instead of
        // an exception.
        Assert.Equal(0, restarted.GetFullViewsCount(AdType.Banner));
        Assert.Contains(scope.Log.Of(LogLevel.Error), e => e.Message.EndsWith("Counting full AdType(Banner) views not implemented"));
    }

    [Fact]
    public void Events_reach_only_the_adapters_of_their_ad_type()
    {
        var interProvider = new RecordingAnalytics("Inter");
        var rewardProvider = new RecordingAnalytics("Reward");
        var game = new AnalyticsGameService();
        var service = new AnalyticsMediationAdsService();
        service.AddAnalyticsAds(new Inter(game, interProvider), AdType.Interstitial);
        service.AddAnalyticsAds(new Rewarded(game, rewardProvider), AdType.RewardedVideo);

        service.SendAdShow(InterParams);
        // No adapter is registered for banners, so this event must disappear without an error and
        // without reaching the other two.
        service.SendAdShow(new TestAdParams { AdType = AdType.Banner });

        Assert.Equal(["ad_inter_show"], interProvider.Names);
        Assert.Empty(rewardProvider.Events);
    }

    [Fact]
    public void A_banner_impression_carries_the_number_of_the_banner_loaded_last()
    {
        var provider = new RecordingAnalytics();
        var banner = new Banner(new AnalyticsGameService(), provider);
        // The impression data is copied into the event between "med" and "num", as the key order
        // checked below shows.
        var p = new TestAdParams { AdType = AdType.Banner, Impression = new() { ["ad_unit"] = "u1" } };

        banner.SendAdLoaded(p);
        banner.SendAdImpressionReceived(p);
        banner.SendAdShow(p);
        banner.SendAdClosed(p);

        Assert.Equal(1, provider.Last("ad_banner_response")["num"]);
        Assert.Equal(["med", "ad_unit", "num", "creative_id"], provider.Last("ad_banner_ilrd").Keys);
        // The impression has the same number as the response, which ties the revenue to the banner
        // loaded last.
        Assert.Equal(1, provider.Last("ad_banner_ilrd")["num"]);
        // For a banner, show and close are both sent as the visibility event, with "on" and "off"
        // telling them apart.
        Assert.Equal(["on", "off"], provider.Events.Where(e => e.Name == "ad_banner_visible").Select(e => e.Properties!["visible"]));
    }

    [Fact]
    public void Clicks_are_forced_and_a_try_show_sends_the_volume_as_text()
    {
        var provider = new RecordingAnalytics();
        var ads = new Rewarded(new AnalyticsGameService(), provider);
        var p = new TestAdParams { AdType = AdType.RewardedVideo };

        ads.SendAdClicked(p);
        ads.SendAdTryShow(p);

        Assert.True(provider.Events[0].Force);
        // The volume is text with two decimals, whereas the muted flag stays a boolean.
        Assert.Equal("1.00", provider.Last("ad_reward_try_show")["volume_music_value"]);
        Assert.Equal(false, provider.Last("ad_reward_try_show")["volume_music_muted"]);
    }

    /// <summary>
    /// The rows cover each of the four stages once, and None shows that a type without a short name
    /// is sent as "unknown".
    /// </summary>
    [Theory]
    [InlineData(AdType.InGameAds, "Start", "custom_ad_ingameads_request")]
    [InlineData(AdType.RewardedVideo, "Timeout", "custom_ad_reward_response_timeout")]
    [InlineData(AdType.Banner, "Fail", "custom_ad_banner_response_error")]
    [InlineData(AdType.None, "Success", "custom_ad_unknown_response")]
    public void Custom_adapter_requests_are_named_by_the_short_ad_type(AdType type, string stage, string eventName)
    {
        var provider = new RecordingAnalytics();
        var service = new AnalyticsMediationAdsService();
        service.AddAnalyticsAdMediations(new Mediations(provider));
        // Data deliberately holds its own "med" entry. The expected "M" shows that the Mediation
        // value wins over it, while the unrelated "extra" passes through.
        var data = new CustomAdapterRequestAdData { Mediation = "M", Adapter = "A", AdType = type, Time = 1.0005f, ErrorCode = 3, Data = new() { ["med"] = "x", ["extra"] = 1 } };

        switch (stage)
        {
            case "Start": service.SendCustomAdapterAdRequestStart(data); break;
            case "Success": service.SendCustomAdapterAdRequestSuccess(data); break;
            case "Fail": service.SendCustomAdapterAdRequestFail(data); break;
            default: service.SendCustomAdapterAdRequestTimeout(data); break;
        }

        var properties = provider.Last(eventName);
        Assert.Equal("M", properties["med"]);
        Assert.Equal(1, properties["extra"]);
        // A start has no duration to report yet. ErrorCode is 3 in every row, but it may appear
        // only for a failure.
        Assert.Equal(stage != "Start", properties.ContainsKey("time"));
        Assert.Equal(stage == "Fail", properties.ContainsKey("errcode"));
    }

    [Fact]
    public void Mediation_start_events_are_forced()
    {
        var provider = new RecordingAnalytics();
        var service = new AnalyticsMediationAdsService();
        service.AddAnalyticsAdMediations(new Mediations(provider));
        service.SendMediationInitSuccess("M", "1.2");
        // The force flag is compared together with the name, so a correctly named but unforced
        // event fails.
        Assert.Equal(("med_sdk_init_success", true), (provider.Events[0].Name, provider.Events[0].Force));
        Assert.Equal("1.2", provider.Last("med_sdk_init_success")["ver"]);
    }

    [Theory]
    [InlineData(5, 15, true)]
    [InlineData(15, 15, true)]
    [InlineData(20, 15, false)]
    [InlineData(7, 15, false)]
    public void Milestones_fall_on_every_fifth_view_up_to_the_maximum(int views, int max, bool milestone)
    {
        // Without a list, a milestone is a multiple of five no greater than the maximum: 15 of 15
        // counts, 20 exceeds it and 7 is no multiple.
        Assert.Equal(milestone, AbstractAnalyticsMediationAds.IsShouldNotify(views, max, null));
        // A given list replaces the rule of five instead of adding to it, so with [7] only 7
        // counts and 5 no longer does.
        Assert.Equal(views == 7, AbstractAnalyticsMediationAds.IsShouldNotify(views, max, [7]));
    }

    [Fact]
    public void Cross_promotion_shows_and_timeouts_count_up_before_they_are_sent()
    {
        var provider = new RecordingAnalytics();
        var service = new AnalyticsCrossPromoAdsService();
        service.AddAnalyticsCrossPromoAds(new PromoInGame(provider), AdType.InGameAds);
        var p = new TestAdParams { AdType = AdType.InGameAds, Retry = 2, Timeout = 5 };

        service.SendAdShow(p);
        service.SendAdLoadingTimeout(p);
        service.SendAdClosed(p);

        // The close is missing from the names, so this adapter sends nothing for it.
        Assert.Equal(["ad_ingameads_show_cp", "ad_ingameads_timeout_cp"], provider.Names);
        // The first show is sent as 1, not 0, so its number is raised before sending; the timeout
        // after it carries 2.
        Assert.Equal(1, provider.Last("ad_ingameads_show_cp")["num"]);
        Assert.Equal(2, provider.Last("ad_ingameads_timeout_cp")["num"]);
        Assert.Equal(5, provider.Last("ad_ingameads_timeout_cp")["timeout"]);
    }

    /// <summary>
    /// Both constructor arguments are null because the overridden method only runs the callback and
    /// touches neither service.
    /// </summary>
    private sealed class Probe(Action onFullyWatched) : AbstractAnalyticsMediationAds(null!, null!)
    {
        public override void SendAdFullyWatched(IMediationAdActionParams actionParams) => onFullyWatched();
    }
}
