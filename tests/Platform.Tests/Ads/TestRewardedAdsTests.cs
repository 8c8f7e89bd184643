/*
 * Tests a stand-alone rewarded advert component and the JSON reader for its settings. The
 * component starts loading by itself, so the tests step the engine past the delay, show the advert
 * and compare the callback's result with the recorded events. The settings tests need no engine:
 * they write a file and load it.
 */
using Engine.Core;
using Engine.UI;
using Platform.Ads;

namespace Platform.Tests.Ads;

public sealed class TestRewardedAdsTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly TestRewardedAds _ads;
    private readonly List<string> _events = [];

    public TestRewardedAdsTests()
    {
        _ads = new SceneObject("Ads").AddComponent<TestRewardedAds>();
        _ads.Settings = new RewardedAdSettings { LoadDelaySeconds = 1, CountdownSeconds = 2 };
        _ads.AdLoaded += () => _events.Add("loaded");
        _ads.AdOpened += p => _events.Add("opened " + p);
        _ads.AdRewarded += p => _events.Add("rewarded " + p);
        _ads.AdClosed += (p, r) => _events.Add($"closed {p} {r}");
        _ads.AdShowFailed += (p, e) => _events.Add($"failed {p}");
    }

    public void Dispose() => _runtime.Dispose();

    private void Seconds(double s)
    {
        // There is no rounding allowance here: after eleven steps t is 1.0999999999999999, so
        // Seconds(1.1) runs a twelfth step. That only lengthens the wait past the one-second load.
        for (var t = 0.0; t < s; t += 0.1) _runtime.Step(0.1f);
    }

    private bool OverlayShown => SceneObject.Find("TestAdvert") is { ActiveInHierarchy: true };

    [Fact]
    public void An_advert_loads_after_its_delay_and_pays_only_when_watched_to_the_end()
    {
        Assert.False(_ads.IsAvailable("booster"));
        Seconds(1.1);
        Assert.True(_ads.IsAvailable("booster"));

        RewardedAdResult? result = null;
        _ads.ShowRewarded("booster", r => result = r);
        Assert.True(OverlayShown);
        Assert.False(_ads.IsAvailable("booster"));
        Seconds(2.1);
        Assert.Equal(0, _ads.CountdownLeft);
        // The close button ends it.
        SceneObject.Find("CloseButton")!.GetComponent<Button>()!.Press();
        // No step runs between the press and these checks, so the result must be in and the
        // overlay gone by the time Press returns.
        Assert.Equal(RewardedAdResult.Rewarded, result);
        Assert.False(OverlayShown);
        Assert.Equal(["loaded", "opened booster", "rewarded booster", "closed booster Rewarded"], _events);

        // The next advert loads again; closing it early earns nothing.
        Seconds(1.1);
        _ads.ShowRewarded("booster", r => result = r);
        Seconds(0.5);
        _ads.Close();
        Assert.Equal(RewardedAdResult.Closed, result);
        // The first four events belong to the first advert, which did earn its reward; skipping
        // them leaves those of the advert closed 0.5 s into its two-second countdown.
        Assert.DoesNotContain("rewarded booster", _events.Skip(4));
    }

    [Theory]
    [InlineData(RewardedAdMode.Fail, RewardedAdResult.Failed)]
    [InlineData(RewardedAdMode.Unavailable, RewardedAdResult.Unavailable)]
    public void A_failing_or_unavailable_network_answers_at_once_without_a_reward(RewardedAdMode mode, RewardedAdResult expected)
    {
        // The mode is swapped before any step has run, so the whole load happens under it.
        _ads.Settings = _ads.Settings with { Mode = mode };
        Seconds(1.1);
        // Fail still loads an advert and breaks at the show, whereas Unavailable never has one to
        // offer.
        Assert.Equal(mode == RewardedAdMode.Fail, _ads.IsAvailable("p"));

        RewardedAdResult? result = null;
        _ads.ShowRewarded("p", r => result = r);
        Assert.Equal(expected, result);
        Assert.False(OverlayShown);
        Assert.DoesNotContain(_events, e => e.StartsWith("rewarded", StringComparison.Ordinal));
        // AdShowFailed is raised for Fail alone; an unavailable advert is reported through the
        // callback and not as a failed show.
        Assert.Equal(mode == RewardedAdMode.Fail, _events.Contains("failed p"));
    }

    [Fact]
    public void Showing_before_an_advert_is_ready_is_unavailable()
    {
        RewardedAdResult? result = null;
        // No step has run, so the one-second load is still pending.
        _ads.ShowRewarded("p", r => result = r);
        Assert.Equal(RewardedAdResult.Unavailable, result);
    }
}

public sealed class RewardedAdSettingsTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"ads-{Guid.NewGuid():N}.json");

    /// <summary>
    /// File.Delete does nothing when the file is absent, so the missing-file test can share this
    /// cleanup.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    [Fact]
    public void A_missing_file_gives_the_defaults() =>
        Assert.Equal(new RewardedAdSettings(), RewardedAdSettings.Load(_file));

    [Fact]
    public void The_file_sets_the_mode_and_times()
    {
        File.WriteAllText(_file, """{ "rewarded": "fail", "loadDelaySeconds": 0.5, "countdownSeconds": 3 }""");
        // The JSON member "rewarded" fills Mode. Settings compare by value, so this checks the
        // whole object at once.
        Assert.Equal(new RewardedAdSettings { Mode = RewardedAdMode.Fail, LoadDelaySeconds = 0.5, CountdownSeconds = 3 }, RewardedAdSettings.Load(_file));
    }

    [Theory]
    [InlineData("""{ "rewarded": "maybe" }""", "\"rewarded\"")]
    [InlineData("""{ "countdownSeconds": -1 }""", "\"countdownSeconds\"")]
    [InlineData("""{ "loadDelaySeconds": "soon" }""", "\"loadDelaySeconds\"")]
    [InlineData("""[1, 2]""", "not a JSON object")]
    public void A_bad_file_names_itself_and_the_member(string json, string named)
    {
        File.WriteAllText(_file, json);
        var e = Assert.Throws<InvalidDataException>(() => RewardedAdSettings.Load(_file));
        Assert.Contains(Path.GetFileName(_file), e.Message);
        // The expected member includes its quotation marks, so a bare mention of the word would
        // not pass. An array has no member to blame, hence the plain phrase in that row.
        Assert.Contains(named, e.Message);
    }
}
