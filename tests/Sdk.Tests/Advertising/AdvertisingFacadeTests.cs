/*
 * Drives the static advertising facade against the simulated network: full views, early closes,
 * failed shows, banners, locks and time-outs. A typical test advances time until units are loaded,
 * makes a request with a collecting callback, advances again, then compares three things: the
 * callback's results, the order of the facade's events and whether the banner bar is up. Locks
 * explain much of the banner's behaviour, since a full-screen advert or a web page hides it by
 * locking its type. The mediator tests at the end check that web view events are turned into such
 * locks.
 */
using Platform.Ads;
using Platform.Network;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Advertising.Mediation;

namespace Sdk.Tests.Advertising;

public sealed class AdvertisingFacadeTests
{
    /// <summary>
    /// Hands out the list's own Add as the callback, so a test sees how often a request was
    /// answered as well as with what. An empty list means no answer has come.
    /// </summary>
    private static List<AdActionResultType> Results(out Action<AdActionResultType> callback)
    {
        var results = new List<AdActionResultType>();
        callback = results.Add;
        return results;
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_reports_try_opened_rewarded_closed()
    {
        using var rig = new AdsRig();
        rig.Seconds(1.2);
        Assert.True(VantorixAdvertising.IsAdAvailable(AdType.RewardedVideo, "booster"));
        var results = Results(out var callback);

        VantorixAdvertising.ShowRewardVideo("booster", callback);
        Assert.True(VantorixAdvertising.IsVideoAdsShowing);
        // The interstitial has had the same 1.2 seconds to load, so it is unavailable here because
        // a video is on screen and not for want of a loaded unit.
        Assert.False(VantorixAdvertising.IsAdAvailable(AdType.Interstitial, "level_end"));
        rig.Seconds(10.3);

        // The reward comes before the close, and the callback hears a single Success for the whole
        // show. The placement can still be read after the video has closed.
        Assert.Equal(["try RewardedVideo", "opened RewardedVideo", "rewarded", "closed RewardedVideo"], rig.Shown);
        Assert.Equal([AdActionResultType.Success], results);
        Assert.False(VantorixAdvertising.IsVideoAdsShowing);
        Assert.Equal("booster", VantorixAdvertising.RewardPlacement);
    }

    [Fact]
    public void A_rewarded_video_closed_early_closes_with_skip_after_the_grace_and_no_reward()
    {
        using var rig = new AdsRig();
        rig.Seconds(1.2);
        var results = Results(out var callback);
        VantorixAdvertising.ShowRewardVideo("booster", callback);
        rig.Seconds(2);
        rig.Network.Close();
        rig.Seconds(0.3);
        // The network has hidden the advert, but a late reward could still come.
        Assert.Empty(results);
        // The grace ends between 0.3 and 0.7 seconds after the close: no result at the first
        // point, Skip by the second. Changing the grace means moving both waits.
        rig.Seconds(0.4);

        Assert.Equal(["try RewardedVideo", "opened RewardedVideo", "closed RewardedVideo"], rig.Shown);
        Assert.Equal([AdActionResultType.Skip], results);
        // The unit loads again for the next show.
        rig.Seconds(1.2);
        Assert.True(VantorixAdvertising.IsAdAvailable(AdType.RewardedVideo, "booster"), string.Join("\n", rig.Log.TakeLast(30)));
    }

    /// <summary>
    /// FailToShow lets the request get as far as a try, which is then followed by a failure. In the
    /// other two modes the request is answered without any show event, so listeners to the events
    /// learn nothing and only the callback gives the reason.
    /// </summary>
    [Theory]
    [InlineData(AdScenarioMode.FailToShow, AdActionResultType.Error, new[] { "try RewardedVideo", "failed RewardedVideo" })]
    [InlineData(AdScenarioMode.NoFill, AdActionResultType.NotAvailable, new string[0])]
    [InlineData(AdScenarioMode.Offline, AdActionResultType.NoInternet, new string[0])]
    public void A_rewarded_video_that_cannot_be_watched_says_why(AdScenarioMode mode, AdActionResultType expected, string[] events)
    {
        using var rig = new AdsRig(s => s.WithMode(mode));
        rig.Seconds(1.2);
        var results = Results(out var callback);
        VantorixAdvertising.ShowRewardVideo("booster", callback);
        rig.Seconds(0.2);
        Assert.Equal(events, rig.Shown);
        Assert.Equal([expected], results);
        Assert.False(VantorixAdvertising.IsVideoAdsShowing);
    }

    [Fact]
    public void An_interstitial_hides_the_banner_while_it_shows_and_the_banner_comes_back()
    {
        using var rig = new AdsRig();
        var banner = Results(out var bannerCallback);
        VantorixAdvertising.DisplayBanner("gameplay", bannerCallback);
        rig.Seconds(1.2);
        Assert.True(rig.Network.IsBannerBarShown);
        Assert.Equal([AdActionResultType.Success], banner);

        var results = Results(out var callback);
        VantorixAdvertising.ShowInterstitialVideo("level_end", callback);
        // No time has passed since the request, so the banner has to go down within the show call
        // itself and not in a later frame.
        Assert.False(rig.Network.IsBannerBarShown);
        Assert.Equal(["FullScreenAdsShowing"], rig.Manager.LockReasons(AdType.Banner));
        rig.Seconds(5.3);

        Assert.Equal([AdActionResultType.Success], results);
        Assert.True(rig.Network.IsBannerBarShown);
        Assert.Empty(rig.Manager.LockReasons(AdType.Banner));
        // The banner's own try and closed events are filtered out. What remains proves the order:
        // the banner opens for the second time only after the interstitial has closed.
        Assert.Equal(["opened Banner", "try Interstitial", "opened Interstitial", "closed Interstitial", "opened Banner"],
            rig.Shown.Where(e => !e.StartsWith("try Banner") && !e.StartsWith("closed Banner")));
        // The first banner request heard back once.
        Assert.Single(banner);
    }

    [Fact]
    public void Locks_hold_until_each_is_released_and_a_web_page_leaves_rewarded_videos_available()
    {
        using var rig = new AdsRig();
        VantorixAdvertising.DisplayBanner("gameplay");
        rig.Seconds(1.2);
        Assert.True(rig.Network.IsBannerBarShown);

        // Locks are counted even when the reason is the same. Two calls with one reason need two
        // unlocks: after the first the banner is still hidden, after the second it may return.
        VantorixAdvertising.LockAd(AdType.Banner, AdvertisingConstants.WebViewLockReason);
        VantorixAdvertising.LockAd(AdType.Banner, AdvertisingConstants.WebViewLockReason);
        VantorixAdvertising.LockAd(AdType.Interstitial, AdvertisingConstants.WebViewLockReason);
        Assert.False(rig.Network.IsBannerBarShown);
        Assert.False(VantorixAdvertising.IsAdAvailable(AdType.Interstitial, "level_end"));
        Assert.True(VantorixAdvertising.IsAdAvailable(AdType.RewardedVideo, "booster"));

        VantorixAdvertising.UnlockAd(AdType.Banner, AdvertisingConstants.WebViewLockReason);
        Assert.False(rig.Network.IsBannerBarShown);
        VantorixAdvertising.UnlockAd(AdType.Banner, AdvertisingConstants.WebViewLockReason);
        // Gives the banner two steps to come back. It needs no new DisplayBanner call, because the
        // request made before the locks still stands.
        rig.Seconds(0.1);
        Assert.True(rig.Network.IsBannerBarShown);
        VantorixAdvertising.UnlockAd(AdType.Interstitial, AdvertisingConstants.WebViewLockReason);
        Assert.True(VantorixAdvertising.IsAdAvailable(AdType.Interstitial, "level_end"));
    }

    /// <summary>
    /// Locks are kept per single type, so a combination does not stand for its parts: RewardedVideo
    /// | Banner is unavailable although a rewarded video alone would be available after the same
    /// wait.
    /// </summary>
    [Theory]
    [InlineData(AdType.None)]
    [InlineData(AdType.RewardedVideo | AdType.Banner)]
    public void Types_without_a_lock_list_are_never_available(AdType type)
    {
        using var rig = new AdsRig();
        rig.Seconds(1.2);
        Assert.False(VantorixAdvertising.IsAdAvailable(type, "x"));
    }

    [Fact]
    public void The_mediation_manager_answers_in_game_adverts_with_nothing_and_each_of_its_members_says_so()
    {
        using var rig = new AdsRig();
        rig.Seconds(1.2);
        var mediation = rig.Manager.MediationAdsManager!;
        // Taken after start-up so that only lines logged by the four calls below are counted, one
        // for each call.
        var before = rig.Log.Count();

        Assert.Null(mediation.GetAdsControllerForAdType(AdType.InGameAds));
        Assert.False(mediation.IsAdTypeEnabled(AdType.InGameAds));
        Assert.Equal("", mediation.GetPlacementForAdType(AdType.InGameAds));
        Assert.False(mediation.IsAdTypeAvailable(AdType.InGameAds, "x"));
        Assert.Equal(4, rig.Log.Skip(before).Count(l => l.EndsWith("InGameAds is not implemented!", StringComparison.Ordinal)));
    }

    [Fact]
    public void Hiding_a_banner_that_is_not_shown_answers_not_available_and_the_banner_goes_on_request()
    {
        using var rig = new AdsRig();
        var results = Results(out var callback);
        // With no banner requested the answer comes inside the call, before any time step. The
        // later hide adds Success to the same list, which is why both results are compared
        // together.
        VantorixAdvertising.HideBanner(callback);
        Assert.Equal([AdActionResultType.NotAvailable], results);

        VantorixAdvertising.DisplayBanner("gameplay");
        rig.Seconds(1.2);
        VantorixAdvertising.HideBanner(callback);
        Assert.Equal([AdActionResultType.NotAvailable, AdActionResultType.Success], results);
        Assert.False(rig.Network.IsBannerBarShown);
    }

    [Fact]
    public void A_show_the_network_never_reports_times_out_as_not_shown_and_releases_the_banner()
    {
        using var rig = new AdsRig();
        VantorixAdvertising.DisplayBanner("gameplay");
        rig.Seconds(1.2);
        // Set once the banner is up, so the silence affects only the interstitial's show request.
        rig.Network.NeverAnswerShows = true;
        var results = Results(out var callback);
        VantorixAdvertising.ShowInterstitialVideo("level_end", callback);
        // The banner is hidden before the network has confirmed anything. The time-out therefore
        // has to release the lock as well as report the error, or the banner would stay down.
        Assert.False(rig.Network.IsBannerBarShown);
        // Reads the controller's own limit, so the test follows a change to it; the extra 0.2
        // seconds carries the clock past it.
        rig.Seconds(AdvertisingController<InterstitialModuleImplementor>.ShowOpenTimeoutSeconds + 0.2);

        Assert.Equal([AdActionResultType.Error], results);
        Assert.Contains("failed Interstitial", rig.Shown);
        Assert.False(VantorixAdvertising.IsVideoAdsShowing);
        Assert.True(rig.Network.IsBannerBarShown);
    }

    [Fact]
    public void Asking_for_a_video_with_none_loaded_reports_one_needed_event_per_query()
    {
        using var rig = new AdsRig(s => s.WithMode(AdScenarioMode.NoFill));
        var needed = new List<AdActionResultType>();
        rig.Manager.MediationAdsManager!.OnAdNeeded += (_, p) => needed.Add(p.ActionResultType);
        rig.Seconds(1.2);
        // The availability query has a side effect: with nothing loaded it raises the needed
        // event. Repeats are not merged, so three queries give three events.
        for (var i = 0; i < 3; i++) VantorixAdvertising.IsAdAvailable(AdType.RewardedVideo, "booster");
        Assert.Equal([AdActionResultType.NotAvailable, AdActionResultType.NotAvailable, AdActionResultType.NotAvailable], needed);
    }

    [Fact]
    public void Without_a_manager_the_facade_logs_and_answers_nothing()
    {
        // A bare scope without the advertising module, so the facade has no manager to pass calls
        // to. The callback is not invoked in that state; a caller waiting for it would get no
        // answer, only the log line.
        using var scope = new Core.SdkScope();
        var results = Results(out var callback);
        VantorixAdvertising.ShowRewardVideo("booster", callback);
        Assert.False(VantorixAdvertising.IsAdAvailable(AdType.RewardedVideo, "booster"));
        Assert.Null(VantorixAdvertising.RewardPlacement);
        Assert.Empty(results);
        Assert.Contains(scope.Lines, l => l.Contains(VantorixAdvertising.AdvertisingNotInitialisedMessage));
    }
}

public sealed class AdvertisingMediatorTests
{
    /// <summary>
    /// Raises the web view events directly from Show and Close, so the mediator can be driven
    /// without a page.
    /// </summary>
    private sealed class FakeWebView : VantorixSDK.Core.Web.IWebView
    {
        public event Action? OnShowed;
        public event Action? OnClosed;
        public void Show() => OnShowed?.Invoke();
        public void Close() => OnClosed?.Invoke();
    }

    [Fact]
    public void A_web_page_over_the_game_locks_banners_and_interstitials_until_it_closes()
    {
        using var rig = new AdsRig();
        var web = new FakeWebView();
        // Declared after the rig, so it is disposed before it, while the SDK it works on is still
        // running.
        using var mediator = new AdvertisingMediator(web, null);
        VantorixAdvertising.DisplayBanner("gameplay");
        rig.Seconds(1.2);

        web.Show();
        Assert.False(rig.Network.IsBannerBarShown);
        Assert.Equal([AdvertisingConstants.WebViewLockReason], rig.Manager.LockReasons(AdType.Interstitial));
        Assert.True(VantorixAdvertising.IsAdAvailable(AdType.RewardedVideo, "booster"));

        // Closing the page lifts both locks, and the banner requested earlier returns without
        // being asked for again.
        web.Close();
        rig.Seconds(0.1);
        Assert.True(rig.Network.IsBannerBarShown);
        Assert.True(VantorixAdvertising.IsAdAvailable(AdType.Interstitial, "level_end"));
    }
}
