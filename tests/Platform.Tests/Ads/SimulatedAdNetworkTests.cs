/*
 * Drives a simulated advert network by stepping the engine in 0.1 s frames instead of waiting in
 * real time. The constructor puts the network on a scene object, cuts its load delays to one
 * second and records its events. A typical test then loads a unit, steps past the delay, shows it
 * and steps on until the outcome is in. Outcomes are read from the callback given to the show
 * call, the network's properties and the overlay in the scene. The last test stands apart and
 * checks the scenario's JSON reader.
 */
using Engine.Core;
using Engine.UI;
using Platform.Ads;

namespace Platform.Tests.Ads;

public sealed class SimulatedAdNetworkTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly SimulatedAdNetwork _network;
    /// <summary>
    /// Kind and request id of the events raised by the network, in order, across all requests of
    /// one test.
    /// </summary>
    private readonly List<string> _all = [];

    public SimulatedAdNetworkTests()
    {
        _network = new SceneObject("Ads").AddComponent<SimulatedAdNetwork>();
        _network.Scenario = Fast(new AdNetworkScenario());
        _network.Event += e => _all.Add($"{e.Kind} {e.RequestId}");
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// One second without jitter fixes the moment a load ends, so a wait of 1.1 s is enough. The
    /// other settings are copied unchanged, failure codes included.
    /// </summary>
    private static AdNetworkScenario Fast(AdNetworkScenario s) => s with
    {
        Rewarded = s.Rewarded with { LoadDelaySeconds = 1, LoadJitterSeconds = 0 },
        Interstitial = s.Interstitial with { LoadDelaySeconds = 1, LoadJitterSeconds = 0 },
        Banner = s.Banner with { LoadDelaySeconds = 1, LoadJitterSeconds = 0 },
    };

    private void Seconds(double s)
    {
        // The 1e-6 absorbs rounding: eleven additions of 0.1 give 1.0999999999999999, which is
        // still below 1.1 and would add a twelfth step. With it, Seconds(1.1) takes exactly
        // eleven.
        for (var t = 0.0; t < s - 1e-6; t += 0.1) _runtime.Step(0.1f);
    }

    private bool OverlayShown => SceneObject.Find("SimulatedAdvert") is { ActiveInHierarchy: true };

    [Fact]
    public void A_rewarded_advert_rewards_only_when_watched_and_its_outcome_reaches_only_its_request()
    {
        _network.Load(SimulatedAdNetwork.RewardedUnitId);
        Seconds(1.1);
        Assert.True(_network.IsReady(SimulatedAdNetwork.RewardedUnitId));

        var mine = new List<string>();
        var other = new List<string>();
        var id = _network.Show(SimulatedAdNetwork.RewardedUnitId, "booster", e => mine.Add(e.Kind.ToString()));
        // Asked for while the first advert is still up: it gets a request id of its own, and its
        // failure goes to its own callback.
        var refused = _network.Show(SimulatedAdNetwork.RewardedUnitId, "other", e => other.Add(e.Kind.ToString()));
        Assert.True(OverlayShown);
        Seconds(10.1);
        Assert.False(OverlayShown);
        Seconds(0.2);
        Assert.Equal(["Displayed", "RevenuePaid", "ReceivedReward", "Hidden"], mine);
        Assert.Equal(["DisplayFailed"], other);
        Assert.NotEqual(id, refused);
        Assert.Contains($"Hidden {id}", _all);

        // An early close gives Hidden alone.
        _network.Load(SimulatedAdNetwork.RewardedUnitId);
        Seconds(1.1);
        mine.Clear();
        _network.Show(SimulatedAdNetwork.RewardedUnitId, "booster", e => mine.Add(e.Kind.ToString()));
        Seconds(2);
        SceneObject.Find("CloseButton")!.GetComponent<Button>()!.Press();
        Seconds(0.2);
        // Closed about two seconds in, the advert has still paid its revenue, as that comes with
        // the display; ReceivedReward is what drops out.
        Assert.Equal(["Displayed", "RevenuePaid", "Hidden"], mine);
    }

    [Fact]
    public void An_interstitial_can_be_closed_after_three_seconds_and_ends_by_itself_at_five()
    {
        _network.Load(SimulatedAdNetwork.InterstitialUnitId);
        Seconds(1.1);
        var events = new List<string>();
        _network.Show(SimulatedAdNetwork.InterstitialUnitId, "level_end", e => events.Add(e.Kind.ToString()));
        Seconds(1);
        // One second in, a close has no effect: the advert stays up, and the final event list
        // holds a single Hidden.
        _network.Close();
        Assert.True(_network.IsFullScreenShowing);
        Assert.False(_network.IsCloseOffered);
        // 1 + 2.1 = 3.1 s is past the point where closing is offered; the 2 s after it make 5.1 s,
        // past the end, with no further Close call.
        Seconds(2.1);
        Assert.True(_network.IsCloseOffered);
        Seconds(2);
        Assert.False(_network.IsFullScreenShowing);
        Seconds(0.2);
        Assert.Equal(["Displayed", "RevenuePaid", "Hidden"], events);
    }

    [Fact]
    public void The_game_time_stands_still_under_a_full_screen_advert_and_takes_its_scale_back_after_it()
    {
        _network.Load(SimulatedAdNetwork.InterstitialUnitId);
        Seconds(1.1);
        // A scale other than 1 shows that the earlier value is put back, not merely a default.
        Time.TimeScale = 0.5f;
        var gameTime = Time.Now;
        _network.Show(SimulatedAdNetwork.InterstitialUnitId, "level_end", null);
        Seconds(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(gameTime, Time.Now, 3);
        // The advert reaches its end at 2 + 3.1 s although the game's scale is 0, so its countdown
        // cannot depend on scaled time.
        Seconds(3.1);
        Assert.False(_network.IsFullScreenShowing);
        Assert.Equal(0.5f, Time.TimeScale);

        // A scale set while the advert was up is the game's own: closing leaves it.
        _network.Load(SimulatedAdNetwork.InterstitialUnitId);
        Seconds(1.1);
        _network.Show(SimulatedAdNetwork.InterstitialUnitId, "level_end", null);
        Time.TimeScale = 2f;
        Seconds(5.1);
        Assert.Equal(2f, Time.TimeScale);
    }

    /// <summary>
    /// The -5001 is what FailToLoad reports when the scenario sets no failure code; the other two
    /// modes have named codes.
    /// </summary>
    [Theory]
    [InlineData(AdScenarioMode.NoFill, SimulatedAdNetwork.NoFillCode)]
    [InlineData(AdScenarioMode.Offline, SimulatedAdNetwork.NoConnectionCode)]
    [InlineData(AdScenarioMode.FailToLoad, -5001)]
    public void Failed_loads_report_their_code(AdScenarioMode mode, int code)
    {
        _network.Scenario = _network.Scenario.WithMode(mode);
        AdNetworkEvent? failed = null;
        // Keeps the latest LoadFailed event and passes over other kinds, so a later event cannot
        // erase it.
        _network.Event += e => failed = e.Kind == AdNetworkEventKind.LoadFailed ? e : failed;
        _network.Load(SimulatedAdNetwork.RewardedUnitId);
        Seconds(1.2);
        Assert.Equal(code, failed?.ErrorCode);
        Assert.False(_network.IsReady(SimulatedAdNetwork.RewardedUnitId));
        Assert.Equal(mode != AdScenarioMode.Offline, _network.IsOnline);
    }

    [Fact]
    public void A_show_that_fails_consumes_the_advert_and_reports_display_failed()
    {
        _network.Scenario = _network.Scenario.WithMode(AdScenarioMode.FailToShow);
        _network.Load(SimulatedAdNetwork.RewardedUnitId);
        Seconds(1.1);
        RewardedAdResult? result = null;
        // ShowRewarded boils the request's events down to one result, so a failed display reaches
        // the caller as Failed.
        _network.ShowRewarded("booster", r => result = r);
        Seconds(0.2);
        Assert.Equal(RewardedAdResult.Failed, result);
        Assert.False(OverlayShown);
    }

    [Fact]
    public void The_banner_bar_shows_once_loaded_and_hides()
    {
        _network.CreateBanner(SimulatedAdNetwork.BannerUnitId, 7);
        // Asked for before the banner has loaded, the show is remembered: the bar appears after
        // the delay without a second call.
        _network.ShowBanner(SimulatedAdNetwork.BannerUnitId);
        Assert.False(_network.IsBannerBarShown);
        Seconds(1.1);
        Assert.True(_network.IsBannerBarShown);
        _network.HideBanner(SimulatedAdNetwork.BannerUnitId);
        Assert.False(_network.IsBannerBarShown);
    }

    [Fact]
    public void The_scenario_file_sets_modes_and_units_and_names_a_bad_member()
    {
        var path = Path.Combine(Path.GetTempPath(), "ads-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            // The top-level mode applies to units that set none, so the interstitial gets NoFill,
            // while the rewarded block's own mode wins for that unit.
            File.WriteAllText(path, """{ "mode": "no-fill", "rewarded": { "mode": "succeed", "fillRate": 0.5, "networks": ["A"] } }""");
            var s = AdNetworkScenario.Load(path);
            Assert.Equal(AdScenarioMode.NoFill, s.Interstitial.Mode);
            Assert.Equal(AdScenarioMode.Succeed, s.Rewarded.Mode);
            Assert.Equal(0.5, s.Rewarded.FillRate);
            Assert.Equal(["A"], s.Rewarded.NetworkNames);

            File.WriteAllText(path, """{ "banner": { "fillRate": 2 } }""");
            var e = Assert.Throws<InvalidDataException>(() => AdNetworkScenario.Load(path));
            Assert.Contains("banner.fillRate", e.Message);
        }
        finally { File.Delete(path); }
    }
}
