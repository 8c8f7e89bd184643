/*
 * Follows one rewarded video from its first load to the request for the next and checks what the
 * ad analytics receive. A Recorder is added to the analytics service, which is bound in the
 * service locator before the SDK starts; the rig then moves time forward while the video is shown,
 * clicked and closed.
 */
using VantorixSDK;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;

namespace Sdk.Tests.Advertising;

public sealed class AdAnalyticsForwardingTests
{
    private sealed class Recorder : IAnalyticsMediationAds
    {
        public List<string> Sent { get; } = [];
        /// <summary>
        /// Keeps the event and its result in one text, so a single list comparison checks order and
        /// outcome together.
        /// </summary>
        private void Add(string what, IMediationAdActionParams p) => Sent.Add($"{what} {p.ActionResultType}");
        public void SendAdRequested(IMediationAdActionParams p) => Add("requested", p);
        public void SendAdLoaded(IMediationAdActionParams p) => Add("loaded", p);
        public void SendAdLoadFailed(IMediationAdActionParams p) => Add("load failed", p);
        public void SendAdTryShow(IMediationAdActionParams p) => Add("try", p);
        public void SendAdShow(IMediationAdActionParams p) => Add("show", p);
        public void SendAdShowFailed(IMediationAdActionParams p) => Add("show failed", p);
        public void SendAdNeeded(IMediationAdActionParams p) => Add("needed", p);
        public void SendAdFullyWatched(IMediationAdActionParams p) => Add("watched", p);
        public void SendAdClosed(IMediationAdActionParams p) => Add("closed", p);
        public void SendAdClicked(IMediationAdActionParams p) => Add("clicked", p);
        public void SendAdImpressionReceived(IMediationAdActionParams p) => Add("impression", p);
    }

    [Fact]
    public void Every_event_of_a_watched_rewarded_video_and_the_next_load_reaches_the_ad_analytics_in_order()
    {
        var recorder = new Recorder();
        using var rig = new AdsRig(beforeStart: () =>
        {
            var analytics = new AnalyticsMediationAdsService();
            // Registered for rewarded videos only, so events of other ad types stay out of the
            // list.
            analytics.AddAnalyticsAds(recorder, AdType.RewardedVideo);
            Vantorix.ServiceLocator.Bind<IAnalyticsMediationAdsService>().FromInstance(analytics);
        });
        // Long enough for the first load to finish, so the video is ready to show.
        rig.Seconds(1.2);
        VantorixAdvertising.ShowRewardVideo("booster");
        rig.Network.Click();
        // Runs past the end of the video and its close, but stops before the next load finishes:
        // the list ends with a request.
        rig.Seconds(10.3);

        // The "needed" events are left out of the comparison.
        Assert.Equal(
        [
            "requested Unknown", "loaded Success", "try Unknown", "show Success", "impression Success",
            "clicked Success", "watched Success", "closed Success", "requested Unknown",
        ], recorder.Sent.Where(s => !s.StartsWith("needed", StringComparison.Ordinal)));
    }
}
