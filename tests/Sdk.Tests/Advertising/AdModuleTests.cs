/*
 * Tests the rules around a rewarded video: when its close is reported, when it may load and what
 * happens if it is shown too early. AdsRig starts the SDK on a simulated network and Seconds moves
 * time forward. The tests either raise the network's callbacks on the module themselves or go
 * through VantorixAdvertising.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Advertising.AppLovin;

namespace Sdk.Tests.Advertising;

public sealed class AdModuleTests
{
    /// <summary>
    /// A reward after 0.3 s falls inside the half-second wait, so the close reports Success. At 0.7
    /// s the wait is over and the close has already gone out as Skip.
    /// </summary>
    [Theory]
    [InlineData(0.3, AdActionResultType.Success)]
    [InlineData(0.7, AdActionResultType.Skip)]
    public void A_close_waits_half_a_second_for_a_late_reward(double rewardAfter, AdActionResultType expected)
    {
        using var rig = new AdsRig();
        var module = Vantorix.ServiceLocator.Resolve<AppLovinRewardedVideoModuleImplementor>()!;
        var closed = new List<AdActionResultType>();
        var watched = 0;
        module.OnAdClosed += p => closed.Add(p.ActionResultType);
        module.OnAdFullyWatch += _ => watched++;
        var hide = new AppLovinMediationAdActionParams();
        hide.SetAdType(AdType.RewardedVideo);

        module.Invoke_OnAdHide(hide);
        rig.Seconds(rewardAfter);
        var reward = new AppLovinMediationAdActionParams();
        reward.SetAdType(AdType.RewardedVideo);
        // Raised only while the close is still pending, so in the 0.7 s case no reward is sent.
        if (closed.Count == 0) module.Invoke_OnAdFullyWatch(reward);
        // Outlasts the wait, so a second close would show up in the list.
        rig.Seconds(1);

        Assert.Equal([expected], closed);
        Assert.Equal(expected == AdActionResultType.Success ? 1 : 0, watched);
    }

    [Fact]
    public void With_auto_loading_off_a_type_loads_only_once_allowed()
    {
        // Auto loading is off and only interstitials are listed, so the rewarded video stays
        // unavailable until it is allowed below.
        var settings = new JObject
        {
            ["AdvertisingSettings"] = new JObject { ["_isAdAutoLoadingEnabled"] = false, ["_loadingAdTypes"] = (int)AdType.Interstitial },
        };
        using var rig = new AdsRig(settings: settings);
        rig.Seconds(1.5);
        Assert.False(VantorixAdvertising.IsAdAvailable(AdType.RewardedVideo, "booster"));
        Assert.True(VantorixAdvertising.IsAdAvailable(AdType.Interstitial, "level_end"));

        VantorixAdvertising.SetAdLoadingStatus(AdType.RewardedVideo, true);
        rig.Seconds(1.5);
        Assert.True(VantorixAdvertising.IsAdAvailable(AdType.RewardedVideo, "booster"));
    }

    [Fact]
    public void A_video_that_is_not_ready_when_shown_is_a_failed_show()
    {
        // The network never fills a request, so no video is ready when ShowVideo is called.
        using var rig = new AdsRig(s => s.WithMode(Platform.Ads.AdScenarioMode.NoFill));
        var module = Vantorix.ServiceLocator.Resolve<AppLovinRewardedVideoModuleImplementor>()!;
        var opened = new List<(AdActionResultType, int)>();
        module.OnAdOpened += p => opened.Add((p.ActionResultType, p.ErrorCode));
        rig.Seconds(1.2);

        module.ShowVideo("booster");
        Assert.Equal([(AdActionResultType.Error, Platform.Ads.SimulatedAdNetwork.NotReadyCode)], opened);
        // After the failed show a new load must be wanted or already running; which of the two
        // depends on timing.
        Assert.True(module.IsLoadRequested || rig.Network.IsLoading(Platform.Ads.SimulatedAdNetwork.RewardedUnitId));
    }
}
