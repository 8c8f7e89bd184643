/*
 * Checks how the cross-promotion waterfall picks the next banner and which promotions and
 * addresses survive parsing. The waterfall tests build an AdsWaterfall from small hand-made
 * banners, pick and mark items through a shared helper, and then read the saved marks straight
 * from the preference store. The remaining tests feed JSON, addresses or colour strings to the
 * parsing code and need no waterfall. The store and the reachability override are static, so they
 * are set before each test and put back afterwards.
 */
using System.Numerics;
using Engine.Persistence;
using Newtonsoft.Json.Linq;
using Platform.Network;
using VantorixSDK.Module.Advertising.CrossPromo;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Sdk.Tests.Advertising.CrossPromo;

/// <summary>The waterfall's order and its saved shown-marks, and what the document lets through.</summary>
public sealed class CrossPromoWaterfallTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with no
    /// marks. Two waterfalls within one test share this store, which is how a second run is
    /// imitated.
    /// </summary>
    private readonly MemoryPreferenceStore _store = new();

    public CrossPromoWaterfallTests()
    {
        PreferenceStorage.Store = _store;
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
    }

    /// <summary>
    /// Both settings are static and would otherwise leak into whichever test runs next, such as an
    /// offline override left behind.
    /// </summary>
    public void Dispose()
    {
        NetworkReachability.Override = null;
        PreferenceStorage.Store = new MemoryPreferenceStore();
    }

    /// <summary>
    /// The id is used for the creative id and, with a prefix, for the name, so the saved key of
    /// banner 2 ends in "creative_2_creative_2". The default file path keeps a banner eligible when
    /// offline.
    /// </summary>
    private static BannerAdData Banner(string id, string path = "file://b.png") =>
        new("creative_" + id, id, "App", "Campaign", "com.other." + id, "", "", path, "", "file://d.png", Vector4.One);

    /// <summary>
    /// Marks each pick as shown before asking again, since picking alone leaves no mark. A missing
    /// item becomes "-", which keeps the number of words equal to the number of picks.
    /// </summary>
    private static string Names(AdsWaterfall waterfall, int picks)
    {
        var names = new List<string>();
        for (var i = 0; i < picks; i++)
        {
            var item = waterfall.GetNextItem();
            names.Add(item?.CreativeId ?? "-");
            if (item is not null) waterfall.MarkAdShowStatus(item, true);
        }
        return string.Join(" ", names);
    }

    [Fact]
    public void Each_show_moves_the_waterfall_on_and_after_the_last_a_new_pass_starts_from_the_first()
    {
        var waterfall = new AdsWaterfall([Banner("1"), Banner("2"), Banner("3")]);
        // Picks 1 to 3 mark all the banners, so the fourth clears the marks and returns 1, and the
        // fifth returns 2. That leaves 2 marked and 3 unmarked in the store.
        Assert.Equal("1 2 3 1 2", Names(waterfall, 5));
        Assert.Equal(1, _store.GetInt("crosspromo_was_show_for_creative_2_creative_2"));
        Assert.Equal(0, _store.GetInt("crosspromo_was_show_for_creative_3_creative_3"));
    }

    [Fact]
    public void Shown_marks_outlive_the_run_so_the_next_run_goes_on_where_the_last_stopped()
    {
        Assert.Equal("1 2", Names(new AdsWaterfall([Banner("1"), Banner("2"), Banner("3")]), 2));
        Assert.Equal("3 1", Names(new AdsWaterfall([Banner("1"), Banner("2"), Banner("3")]), 2));
    }

    [Fact]
    public void With_every_promotion_already_marked_the_first_pick_clears_the_marks_and_gives_the_first()
    {
        foreach (var id in new[] { "1", "2", "3" }) _store.SetInt($"crosspromo_was_show_for_creative_{id}_creative_{id}", 1);
        var waterfall = new AdsWaterfall([Banner("1"), Banner("2"), Banner("3")]);
        // No show is marked here, so the cleared mark of banner 3 comes from the pick itself.
        Assert.Equal("1", waterfall.GetNextItem()!.CreativeId);
        Assert.Equal(0, _store.GetInt("crosspromo_was_show_for_creative_3_creative_3"));
    }

    [Fact]
    public void Offline_a_web_promotion_is_passed_over_and_with_only_web_promotions_there_is_none()
    {
        NetworkReachability.Override = Reachability.NotReachable;
        var mixed = new AdsWaterfall([Banner("1", "https://cdn.example/a.png"), Banner("2")]);
        // Banner 1 has a web path and is passed over. Banner 2 is then the whole pass, so marking
        // it starts a new pass that gives 2 again.
        Assert.Equal("2 2", Names(mixed, 2));
        Assert.Null(new AdsWaterfall([Banner("1", "https://cdn.example/a.png")]).GetNextItem());
    }

    [Fact]
    public void Removing_the_picked_promotion_does_not_skip_the_one_after_it()
    {
        var waterfall = new AdsWaterfall([Banner("1"), Banner("2"), Banner("3")]);
        var first = waterfall.GetNextItem()!;
        // Removal shifts 2 into the first position; a cursor that simply stepped forward would
        // land on 3.
        waterfall.RemoveItem(first);
        Assert.Equal("2", waterfall.GetNextItem()!.CreativeId);
    }

    [Fact]
    public void The_document_drops_promotions_of_this_app_without_an_android_id_or_without_artwork()
    {
        // Banner 2 carries this app's own id, 3 an empty id and 5 no artwork, so only 1 and 4
        // should remain.
        var document = new JObject
        {
            ["CrossPromoBanner"] = new JArray(
                CrossPromoRig.Promotion("1", "com.other.one", "IMAGE", "file://a.png"),
                CrossPromoRig.Promotion("2", VantorixSDK.Core.Config.SdkEnvironment.ApplicationIdentifier, "IMAGE", "file://a.png"),
                CrossPromoRig.Promotion("3", "", "IMAGE", "file://a.png"),
                CrossPromoRig.Promotion("4", "com.other.four", "VIDEO", "file://clip"),
                new JObject { ["CreativeId"] = "5", ["AndroidAppId"] = "com.other.five", ["Unknown"] = 1 }),
            ["CrossPromoInGameAds"] = new JArray(CrossPromoRig.Promotion("6", "com.other.six", "IMAGE", "file://a.png")),
        };
        var configuration = AdSourcesConfiguration.Parse(document.ToString(), new CrossPromoSettings());
        Assert.Equal(["1", "4"], configuration.Banner!.AdData.Select(d => d.CreativeId));
        // A banner with only a video takes the video's paths.
        Assert.Equal("file://clip", configuration.Banner.AdData[1].ContentPath);
        // No in-game promotion has a video, so that format has no list.
        Assert.Null(configuration.InGameAds);
        Assert.Equal([VantorixSDK.Module.Advertising.CrossPromoAdType.Banner], configuration.AffectedAdTypes);
    }

    /// <summary>
    /// The text "null" is valid JSON but holds no object, so it has to fail in the same way as
    /// broken text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    public void An_empty_or_unreadable_document_fails(string text) =>
        Assert.Throws<InvalidDataException>(() => AdSourcesConfiguration.Parse(text, new CrossPromoSettings()));

    /// <summary>
    /// The check has to follow decoding: "%66ile" turns into "file" and is refused, while
    /// "https%3A%2F%2F" turns into a valid start. A scheme without a host is refused too.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/trailer.mp4", true)]
    [InlineData("https%3A%2F%2Fcdn.example%2Ftrailer.mp4", true)]
    [InlineData("http://cdn.example/trailer.mp4", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("%66ile:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/home/player/video.mp4", false)]
    [InlineData("atlas://sprites/clip", false)]
    [InlineData("https:///no-host", false)]
    [InlineData("", false)]
    public void Only_an_https_address_reaches_the_player_once_its_escapes_are_decoded(string address, bool safe) =>
        Assert.Equal(safe, CrossPromoUtils.IsSafeRemoteAddress(address, out _));

    /// <summary>
    /// Six digits give full alpha, and eight carry it in the last pair: 80 hex is 128, and 128 /
    /// 255 rounds to 0.502. A leading # makes the text unreadable.
    /// </summary>
    [Theory]
    [InlineData("FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("00FF0080", 0f, 1f, 0f, 0.502f)]
    [InlineData("#FF0000", 0f, 0f, 0f, 0f)]
    [InlineData("zz", 0f, 0f, 0f, 0f)]
    [InlineData("", 0f, 0f, 0f, 0f)]
    public void A_background_colour_that_cannot_be_read_is_transparent_black(string hex, float r, float g, float b, float a)
    {
        var colour = BannerAdData.ParseColour(hex);
        Assert.Equal(new Vector4(r, g, b, a), new Vector4(MathF.Round(colour.X, 3), MathF.Round(colour.Y, 3), MathF.Round(colour.Z, 3), MathF.Round(colour.W, 3)));
    }
}
