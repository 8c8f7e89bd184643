/*
 * Exercises the static VantorixWrapper with a mock entity behind it, then the SDK-backed entity by
 * itself. Install swaps the entity and returns the one it replaces, which the first test puts back
 * in a finally block: the wrapper is static, so the mock would otherwise stay in place for later
 * tests. Ads finish as runtime.Run moves time forward, and two handlers write what they hear into
 * one list.
 */
using Common.VantorixSDKWrapper;
using Engine.Core;
using VantorixSDK.Module.Advertising;

namespace Game.Tests.Meta;

public class VantorixWrapperTests
{
    [Fact]
    public void The_mock_rewards_a_rewarded_video_and_closes_an_interstitial_half_a_second_after_the_show()
    {
        using var runtime = new Runtime();
        var mock = new VantorixWrapperEntityMock();
        var previous = VantorixWrapper.Install(mock);
        try
        {
            var events = new List<string>();
            Action<AdType> onClosed = t => events.Add("closed " + t);
            Action onRewarded = () => events.Add("rewarded");
            VantorixWrapper.SubscribeOnAdClosed(onClosed);
            VantorixWrapper.SubscribeOnRewardedVideoAdRewarded(onRewarded);
            Assert.True(VantorixWrapper.IsAdAvailable(AdType.RewardedVideo, "any"));

            VantorixWrapper.ShowRewardVideo("keep_playing");
            // 45 steps of 0.01 s stop at 0.45 s, before the reward is due; the next 10 reach 0.55
            // s, just past it.
            runtime.Run(45, 0.01f);
            Assert.Empty(events);
            runtime.Run(10, 0.01f);
            Assert.Equal(["rewarded"], events);

            VantorixWrapper.ShowInterstitialVideo("inter_win");
            runtime.Run(70, 0.01f);
            Assert.Equal(["rewarded", "closed Interstitial"], events);

            // With this handler gone, a second interstitial must leave the list at its two
            // entries.
            VantorixWrapper.UnSubscribeOnAdClosed(onClosed);
            VantorixWrapper.ShowInterstitialVideo("inter_win");
            runtime.Run(70, 0.01f);
            Assert.Equal(2, events.Count);
            VantorixWrapper.UnSubscribeOnRewardedVideoAdRewarded(onRewarded);
        }
        finally { VantorixWrapper.Install(previous); }
    }

    [Fact]
    public void The_sdk_backed_gateway_answers_as_the_sdk_does_before_its_modules_are_ready_and_gives_a_fresh_start_sequence_each_call()
    {
        var entity = new VantorixWrapperEntity();
        Assert.False(entity.IsAdAvailable(AdType.Interstitial, "inter_win"));
        Assert.Null(entity.RewardPlacement);
        Assert.False(entity.IsConsentFormAvailable);
        Assert.NotSame(entity.InitializeEnumerator(), entity.InitializeEnumerator());
    }
}
