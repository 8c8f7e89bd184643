/*
 * Exercises the rewarded-video buttons against the real advertising module running over a
 * simulated ad network. The constructor starts the SDK, adds the AdsWrapper and two buttons on the
 * same placement, then steps until an advert is loaded. Tests press a button, step frames and read
 * the shared event list, which holds the watched and availability events of both buttons. The link
 * between a show and its payment is the request id that AdsWrapper waits for, so several tests
 * report rewards by hand with wrong or outdated ids. Much of the state is static and is reset in
 * Dispose.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Game.Gameplay.Events;
using Platform.Ads;
using Platform.Network;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Ads;

namespace Game.Tests.Store;

/// <summary>The in-level booster buttons over the SDK's advertising module and the simulated network, as the game runs them.</summary>
public sealed class RewardedButtonTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly Runtime _runtime;
    private readonly SdkAdverts _sdk;
    private readonly SimulatedAdNetwork _ads;
    private readonly RewardedButton _size;
    private readonly RewardedButton _time;
    private readonly List<string> _events = [];

    public RewardedButtonTests()
    {
        // A static hook; a handler left by another test would otherwise be called here.
        GameEvent.RewardedVideoShown = null;
        PreferenceStorage.Store = new MemoryPreferenceStore();
        _runtime = new Runtime();
        // The advert lasts 0.5 seconds, or 30 frames, and loads in 0.1 seconds, or 6 frames.
        // Jitter is off so that the frame counts in the tests hold on each run.
        var scenario = new AdNetworkScenario { RewardedSeconds = 0.5 };
        _sdk = SdkAdverts.Start(_runtime, scenario with { Rewarded = scenario.Rewarded with { LoadDelaySeconds = 0.1, LoadJitterSeconds = 0 } });
        _ads = _sdk.Network;

        new SceneObject("InLevelAdverts").AddComponent<AdsWrapper>();
        // Two booster buttons on one placement, written as a designer might.
        _size = Button("size");
        _time = Button("time");
        // About 0.67 seconds, well past the first load, so tests begin with an advert ready.
        Step(40);
    }

    public void Dispose()
    {
        AdsWrapper.IsSkipAds = false;
        Log.IsDevelopmentBuild = false;
        AdsWrapper.lastRewardedVideoPlacement = "";
        // The SDK is shut down while the runtime that hosts its network object still exists.
        _sdk.Dispose();
        _runtime.Dispose();
        PreferenceStorage.Store = new MemoryPreferenceStore();
        GameEvent.RewardedVideoShown = null;
    }

    private RewardedButton Button(string name)
    {
        var b = new SceneObject(name).AddComponent<RewardedButton>();
        // Both buttons share this placement, so the placement cannot tell which of them should be
        // paid.
        b.placement = "Booster_Size";
        b.OnAdWatched += () => _events.Add(name + " watched");
        b.OnAdAvailable += () => _events.Add(name + " available");
        b.OnAdUnavailable += () => _events.Add(name + " unavailable");
        return b;
    }

    /// <summary>
    /// Availability events land in the same list and would disturb an exact comparison, so they are
    /// filtered out.
    /// </summary>
    private IEnumerable<string> Watched => _events.Where(e => e.EndsWith("watched", StringComparison.Ordinal));

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _runtime.Step(Frame);
    }

    // The half-second advert, the SDK's delivery and the next load.
    private void WatchToTheEnd() => Step(60);

    [Fact]
    public void Availability_is_checked_on_enable_and_every_thirty_frames_and_offline_nothing_starts()
    {
        _events.Clear();
        // Switching the button off and on triggers a check at once, with no frame stepped, and
        // starts the period counted below.
        _size.Enabled = false;
        _size.Enabled = true;
        Assert.Equal(["size available"], _events);

        NetworkReachability.Override = Reachability.NotReachable;
        _events.Clear();
        // One frame short of the period the loss of the network must still go unnoticed; the next
        // frame runs the check.
        Step(RewardedButton.CHECK_PERIOD - 1);
        Assert.DoesNotContain("size unavailable", _events);
        Step(1);
        Assert.Contains("size unavailable", _events);

        _size.OnButtonPress();
        WatchToTheEnd();
        Assert.False(_ads.IsFullScreenShowing);
        Assert.Empty(Watched);
    }

    [Fact]
    public void A_watched_video_pays_once_and_only_the_button_that_started_it()
    {
        _events.Clear();
        _size.OnButtonPress();
        Step(2);
        Assert.True(_ads.IsFullScreenShowing);
        // The network hears the placement in lower case; the button matches it as written.
        Assert.Equal("booster_size", VantorixAdvertising.RewardPlacement);
        // Kept because the id is needed again after the show has ended.
        var request = _ads.ShowingRequestId;
        Step(2);
        Assert.NotEqual(0, request);
        Assert.Equal(request, AdsWrapper.WaitingRequestId);
        // A reward reported for another show while this one is on screen pays nothing.
        AdsWrapper.OnRewardedVideoRewarded(request + 1);
        Assert.Empty(Watched);
        WatchToTheEnd();
        Assert.Equal(["size watched"], Watched);
        Assert.Equal("Booster_Size", AdsWrapper.lastRewardedVideoPlacement);

        // A second report of the same reward, later, pays nothing.
        AdsWrapper.OnRewardedVideoRewarded(request);
        Assert.Equal(["size watched"], Watched);
    }

    [Fact]
    public void A_rewarded_video_of_the_meta_game_after_an_in_level_one_pays_no_booster()
    {
        _size.OnButtonPress();
        WatchToTheEnd();
        _events.Clear();

        // Shown directly through the SDK, with no button involved. A wait left over from the
        // earlier video would pay the size button here.
        VantorixAdvertising.ShowRewardVideo("keep_playing");
        Step(2);
        Assert.True(_ads.IsFullScreenShowing);
        WatchToTheEnd();
        Assert.Empty(Watched);
        Assert.False(AdsWrapper.IsWaitingForRewardedVideo);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_not_even_for_a_reward_reported_after_the_wait()
    {
        _size.OnButtonPress();
        Step(5);
        var request = _ads.ShowingRequestId;
        // Closed after about 5 of the advert's 30 frames, before a reward is earned.
        _ads.Close();
        WatchToTheEnd();
        Assert.False(AdsWrapper.IsWaitingForRewardedVideo);
        AdsWrapper.OnRewardedVideoRewarded(request);
        Assert.Empty(Watched);

        // The other button's video later pays that button alone.
        _time.OnButtonPress();
        WatchToTheEnd();
        Assert.Equal(["time watched"], Watched);
    }

    [Fact]
    public void A_video_that_fails_to_show_pays_nothing_and_frees_the_button()
    {
        var succeed = _ads.Scenario;
        _ads.Scenario = succeed.WithMode(AdScenarioMode.FailToShow);
        Step(20);
        _size.OnButtonPress();
        WatchToTheEnd();
        Assert.False(_ads.IsFullScreenShowing);
        Assert.False(AdsWrapper.IsWaitingForRewardedVideo);

        // The working scenario needs time to load a fresh advert before the other button can show
        // one.
        _ads.Scenario = succeed;
        Step(40);
        _events.Clear();
        _time.OnButtonPress();
        WatchToTheEnd();
        Assert.Equal(["time watched"], Watched);
    }

    [Theory]
    [InlineData(true, new[] { "size watched" })]
    [InlineData(false, new string[0])]
    public void The_skip_ads_switch_works_only_in_development_builds(bool development, string[] expected)
    {
        Log.IsDevelopmentBuild = development;
        AdsWrapper.IsSkipAds = true;
        // With the network off and no advert possible, a payment can come only from the switch.
        NetworkReachability.Override = Reachability.NotReachable;
        _events.Clear();
        _size.OnButtonPress();
        // Checked before a frame is stepped: the switch pays inside the button press itself.
        Assert.Equal(expected, Watched);
        Assert.Equal(development, AdsWrapper.IsRewardedVideoAvailable("nothing loaded"));
        Step(2);
        Assert.False(_ads.IsFullScreenShowing);
    }
}
