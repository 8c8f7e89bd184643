using Engine.Core;
using Engine.Diagnostics;
using Game.Gameplay.Events;
using Game.Store;
using Platform.Ads;

namespace Game.Tests.Store;

public sealed class RewardedButtonTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly Runtime _runtime = new();
    private readonly SimulatedAdNetwork _ads;
    private readonly RewardedButton _size;
    private readonly RewardedButton _time;
    private readonly List<string> _events = [];

    public RewardedButtonTests()
    {
        GameEvent.RewardedVideoShown = null;
        var services = new SceneObject("Ads");
        _ads = services.AddComponent<SimulatedAdNetwork>();
        var scenario = new AdNetworkScenario { RewardedSeconds = 0.5 };
        _ads.Scenario = scenario with { Rewarded = scenario.Rewarded with { LoadDelaySeconds = 0.1, LoadJitterSeconds = 0 } };
        services.AddComponent<AdsWrapper>();
        // Two booster buttons on one placement, as the level's booster panel has them.
        _size = Button("size");
        _time = Button("time");
        Step();
    }

    public void Dispose()
    {
        AdsWrapper.IsSkipAds = false;
        Log.IsDevelopmentBuild = false;
        AdsWrapper.lastRewardedVideoPlacement = "";
        _runtime.Dispose();
        GameEvent.RewardedVideoShown = null;
    }

    private RewardedButton Button(string name)
    {
        var b = new SceneObject(name).AddComponent<RewardedButton>();
        b.placement = "Booster";
        b.OnAdWatched += () => _events.Add(name + " watched");
        b.OnAdAvailable += () => _events.Add(name + " available");
        b.OnAdUnavailable += () => _events.Add(name + " unavailable");
        return b;
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _runtime.Step(Frame);
    }

    private void WatchToTheEnd()
    {
        Step(40);
        Step(2);
    }

    [Fact]
    public void Availability_is_checked_on_enable_and_every_thirty_frames()
    {
        _events.Clear();
        _size.Enabled = false;
        _size.Enabled = true;
        Assert.Equal(["size unavailable"], _events);
        Step(CheckedFrames());
        Assert.Contains("size available", _events);

        static int CheckedFrames() => RewardedButton.CHECK_PERIOD + 1;
    }

    [Fact]
    public void A_watched_video_pays_only_the_button_that_started_it()
    {
        Step(31);
        _events.Clear();
        _size.OnButtonPress();
        Assert.True(_ads.IsFullScreenShowing);
        WatchToTheEnd();
        Assert.Equal(["size watched"], _events.Where(e => e.EndsWith("watched", StringComparison.Ordinal)));

        // A reward of a video started elsewhere (the meta game's) pays no button.
        _events.Clear();
        AdsWrapper.OnRewardedVideoSuccess();
        Assert.DoesNotContain(_events, e => e.EndsWith("watched", StringComparison.Ordinal));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_frees_the_button()
    {
        Step(31);
        _size.OnButtonPress();
        Step(5);
        _ads.Close();
        Step(2);
        _events.Clear();
        // Later the other button's video is watched: the first one must not be paid for it.
        Step(31);
        _time.OnButtonPress();
        WatchToTheEnd();
        Assert.Equal(["time watched"], _events.Where(e => e.EndsWith("watched", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(AdScenarioMode.FailToShow)]
    [InlineData(AdScenarioMode.NoFill)]
    public void A_video_that_fails_or_is_unavailable_pays_nothing_and_reports_unavailable(AdScenarioMode mode)
    {
        var succeed = _ads.Scenario;
        _ads.Scenario = succeed.WithMode(mode);
        Step(31);
        _events.Clear();
        _size.OnButtonPress();
        Step(2);
        Assert.False(_ads.IsFullScreenShowing);
        Assert.Equal(["size unavailable"], _events);

        _ads.Scenario = succeed;
        Step(31);
        _time.OnButtonPress();
        WatchToTheEnd();
        Assert.DoesNotContain("size watched", _events);
        Assert.Contains("time watched", _events);
    }

    [Theory]
    [InlineData(true, new[] { "size watched" })]
    [InlineData(false, new string[0])]
    public void The_skip_ads_switch_works_only_in_development_builds(bool development, string[] expected)
    {
        Log.IsDevelopmentBuild = development;
        AdsWrapper.IsSkipAds = true;
        _events.Clear();
        _size.OnButtonPress();
        Assert.Equal(expected, _events.Where(e => e.EndsWith("watched", StringComparison.Ordinal)));
        Assert.Equal(development, AdsWrapper.IsRewardedVideoAvailable("nothing loaded"));
        Assert.False(_ads.IsFullScreenShowing && development);
    }
}
