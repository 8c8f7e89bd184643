/*
 * Drives the in-game promotion view through simulated time and checks its timeouts, closing
 * results, size warning and address filter. Each test starts a rig, subscribes to the service's
 * events, creates the view under a canvas and then advances the rig's clock, which is what makes
 * preparation and playback progress. Results are read from the service events, the view's status,
 * the rig's log and the player's own log. Subscriptions come before the view is created so that
 * its first events are not missed.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Advertising.CrossPromo;

namespace Sdk.Tests.Advertising.CrossPromo;

/// <summary>The in-game promotion video over the packaged trailer (4 s) and the video player stand-in.</summary>
public sealed class InGameAdsViewTests
{
    /// <summary>
    /// The starting size of 600 by 420 lies above the 300 by 345 minimum, so no size warning comes
    /// from the set-up.
    /// </summary>
    private static InGameAdsViewController View()
    {
        var screen = new SceneObject("Screen");
        screen.AddComponent<Canvas>();
        return InGameAdsViewController.Create(screen.Transform, "level_end", new Vector2(600, 420));
    }

    [Fact]
    public void Preparations_that_miss_wait_3_5_and_7_seconds_and_a_successful_one_resets_the_wait_to_3()
    {
        using var rig = new CrossPromoRig(formats: CrossPromoAdType.InGameAds).Start();
        var timeouts = new List<(int Retry, int Timeout)>();
        rig.Service.OnAdLoadingTimeout += p => timeouts.Add((p.Retry, p.Timeout));
        var view = View();
        var player = view.VideoPlayer!.Player!;
        // Set before any time passes, so that the very first preparation already misses.
        player.NeverPrepare = true;

        // 2.9 s is just short of the first 3 s wait; another 0.3 s crosses it.
        rig.Seconds(2.9);
        Assert.Empty(timeouts);
        rig.Seconds(0.3);
        Assert.Equal([(1, 3)], timeouts);
        rig.Seconds(20);
        // The waits add up to 3 + 5 + 7 = 15 s, well inside the 23.2 s run so far, and a fourth
        // timeout has not yet been reported.
        Assert.Equal([(1, 3), (2, 5), (3, 7)], timeouts);

        player.NeverPrepare = false;
        rig.Seconds(12);
        Assert.Equal(InGameAdsViewStatus.Playing, view.Status);
        Assert.Equal(3, timeouts.Count);

        // Closing without disposing keeps the view alive to prepare another promotion. As the last
        // one played, both the retry number and the wait start over at (1, 3).
        view.CloseAd(dispose: false);
        player.NeverPrepare = true;
        rig.Seconds(5);
        Assert.Equal((1, 3), timeouts[^1]);
    }

    [Fact]
    public void A_video_closed_after_85_percent_closes_with_success_and_after_half_with_skip()
    {
        using var rig = new CrossPromoRig(formats: CrossPromoAdType.InGameAds).Start();
        var closed = new List<AdActionResultType>();
        var opened = new List<string>();
        rig.Service.OnAdClosed += p => closed.Add(p.ActionResultType);
        rig.Service.OnAdOpened += p => opened.Add(p.AppName);
        var view = View();
        rig.Seconds(0.3);
        Assert.Equal(InGameAdsViewStatus.Playing, view.Status);
        Assert.Equal(["Bubble Harbour"], opened);
        Assert.Equal("Bubble Harbour", view.AppNameText!.Text);

        // At most 3.55 s of the 4 s clip can have played, about 0.89, and time spent preparing
        // lowers that a little.
        rig.Seconds(3.25);
        Assert.InRange(view.VideoPlayer!.Progress, 0.81f, 0.9f);
        view.CloseAd(dispose: false);
        Assert.Equal([AdActionResultType.Success], closed);

        // Steps of 0.05 s, for 3 s at most, stop close to the moment the next video starts. The 2
        // s that follow then land near 2 / 4 = 0.5, inside the expected range.
        for (var i = 0; i < 60 && view.Status != InGameAdsViewStatus.Playing; i++) rig.Seconds(0.05);
        Assert.Equal(InGameAdsViewStatus.Playing, view.Status);
        rig.Seconds(2);
        Assert.InRange(view.VideoPlayer.Progress, 0.4f, 0.6f);
        view.CloseAd(dispose: false);
        Assert.Equal([AdActionResultType.Success, AdActionResultType.Skip], closed);
    }

    [Fact]
    public void A_video_played_to_its_end_is_fully_watched_and_closes_with_success()
    {
        using var rig = new CrossPromoRig(formats: CrossPromoAdType.InGameAds).Start();
        var events = new List<string>();
        rig.Service.OnAdsFullyWatch += _ => events.Add("watched");
        rig.Service.OnAdClosed += p => events.Add("closed " + p.ActionResultType);
        var view = View();
        // 4.5 s outlasts the 4 s clip, so the full watch is reported before the close.
        rig.Seconds(4.5);
        view.CloseAd(dispose: true);
        Assert.Equal(["watched", "closed Success"], events);
    }

    [Fact]
    public void Making_the_view_smaller_than_300_by_345_is_reported_in_the_log()
    {
        using var rig = new CrossPromoRig(formats: CrossPromoAdType.InGameAds).Start();
        var view = View();
        rig.Seconds(0.2);
        view.GetComponent<RectTransform>()!.SizeDelta = new Vector2(640, 400);
        rig.Seconds(0.2);
        Assert.DoesNotContain(rig.Log, l => l.Contains("Invalid CrossPromo dimensions", StringComparison.Ordinal));
        // Only the height breaks the minimum here: 640 is wide enough, but 300 is below 345. The
        // earlier 640 by 400 meets both limits and must stay silent.
        view.GetComponent<RectTransform>()!.SizeDelta = new Vector2(640, 300);
        rig.Seconds(0.2);
        Assert.Contains(rig.Log, l => l.EndsWith("Invalid CrossPromo dimensions for Screen min available w:300 h:345, current w: 640 h: 300", StringComparison.Ordinal));
    }

    [Fact]
    public void Addresses_of_other_schemes_never_reach_the_player_and_a_player_error_reaches_the_service_as_a_failed_open()
    {
        // Promotions 1 and 2 name the same file, once plainly and once with an escaped first
        // letter; only 4 decodes to an https address.
        var document = new JObject
        {
            ["CrossPromoInGameAds"] = new JArray(
                CrossPromoRig.Promotion("1", "com.other.one", "VIDEO", "file:///etc/passwd"),
                CrossPromoRig.Promotion("2", "com.other.two", "VIDEO", "%66ile:///etc/passwd"),
                CrossPromoRig.Promotion("3", "com.other.three", "VIDEO", "atlas://videos/trailer"),
                CrossPromoRig.Promotion("4", "com.other.four", "VIDEO", "https%3A%2F%2Fcdn.example%2Ftrailer.mp4")),
        };
        using var rig = new CrossPromoRig(document, CrossPromoAdType.InGameAds).Start();
        var failed = new List<(int Code, string Message)>();
        // A player failure arrives through the opened event with an Error result, so the handler
        // has to filter by result type.
        rig.Service.OnAdOpened += p => { if (p.ActionResultType == AdActionResultType.Error) failed.Add((p.ErrorCode, p.ErrorMessage)); };
        var view = View();
        rig.Seconds(8);

        // The view tries again after an error and may open the same address repeatedly, hence
        // Distinct.
        var opened = view.VideoPlayer!.Player!.Log.Lines.Where(l => l.StartsWith("open", StringComparison.Ordinal)).Distinct().ToList();
        Assert.Equal(["open url https://cdn.example/trailer.mp4"], opened);
        foreach (var id in new[] { "2", "3" })
            Assert.Contains(rig.Log, l => l.Contains($"CreativeId: {id} Error: Video address is not an https address.", StringComparison.Ordinal));
        // A path that would leave the content folder is no packaged clip either.
        Assert.Contains(rig.Log, l => l.Contains("CreativeId: 1 Error: Video is not loaded.", StringComparison.Ordinal));
        // The desktop player has nothing to play at a web address: it reports an error, and the view tries again.
        Assert.Contains((-1, "nothing to play at https://cdn.example/trailer.mp4"), failed);
    }
}
