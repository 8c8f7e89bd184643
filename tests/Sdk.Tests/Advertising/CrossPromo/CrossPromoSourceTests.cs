/*
 * Checks how banner promotions are loaded, queued, shown and rotated, and where the banner is
 * placed on screen. The rig supplies either the packaged document or a small one whose pictures
 * are written before Start. The source works through its queue and offers what loaded; the service
 * shows it, and the view's watch time decides when the next promotion takes its place. The last
 * test calculates the layout directly and needs no rig.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Advertising.CrossPromo;

namespace Sdk.Tests.Advertising.CrossPromo;

/// <summary>The banner source's loading cycle and the banner view over the packaged document and small ones.</summary>
public sealed class CrossPromoSourceTests
{
    [Fact]
    public void The_packaged_banners_are_offered_in_waterfall_order_and_the_banner_rotates_after_its_refresh_time_wrapping_at_the_end()
    {
        using var rig = new CrossPromoRig(refreshTime: 10f).Start();
        Assert.True(rig.Banner.IsAdAvailable);
        Assert.DoesNotContain(rig.Log, l => l.Contains("Missing ad source", StringComparison.Ordinal));
        var shown = new List<string>();
        // Opening and refreshing write to one list, so it holds the first promotion followed by
        // each rotation in order.
        rig.Service.OnAdOpened += p => shown.Add(p.AppName);
        rig.Service.OnAdDataRefreshed += p => shown.Add(p.AppName);

        rig.Service.ShowAd(CrossPromoAdType.Banner, "gameplay", null);
        rig.Seconds(0.1);
        Assert.True(rig.Service.IsAdShowing(CrossPromoAdType.Banner));
        Assert.Equal("file://crosspromo/orchard/main.png", rig.BannerView.Content!.AdData.ContentPath);
        Assert.Equal("crosspromo/orchard/download.png", rig.BannerView.DownloadImage!.Sprite);
        // A second show answers at once and shows nothing new.
        AdActionResultType? again = null;
        rig.Service.ShowAd(CrossPromoAdType.Banner, "gameplay", r => again = r);
        Assert.Equal(AdActionResultType.Success, again);

        // With a refresh time of 10 seconds, the 31 seconds hold three changes, at about 10, 20
        // and 30. Three promotions are in the waterfall, so the third change wraps round to the
        // first.
        rig.Seconds(31);
        // The promotion of this app itself ("Yomzi") is never among them.
        Assert.Equal(["Tiny Orchard", "Bubble Harbour", "Sky Noodle", "Tiny Orchard"], shown);
    }

    [Fact]
    public void A_hidden_banner_forgets_its_promotion_so_the_next_show_waits_its_refresh_time_from_zero()
    {
        using var rig = new CrossPromoRig(refreshTime: 10f).Start();
        rig.Service.ShowAd(CrossPromoAdType.Banner, "gameplay", null);
        rig.Seconds(6);
        var watched = rig.BannerView.WatchTime;
        Assert.InRange(watched, 5.5f, 6.5f);

        rig.Service.HideAd(CrossPromoAdType.Banner, null);
        Assert.Null(rig.BannerView.Content);
        rig.Seconds(1.5);
        rig.Service.ShowAd(CrossPromoAdType.Banner, "gameplay", null);
        rig.Seconds(0.5);
        // Had the time been kept, it would be about 6.5 here. A value near 0.5 shows that counting
        // restarted with the second show and that the 1.5 hidden seconds did not count.
        Assert.InRange(rig.BannerView.WatchTime, 0.2f, 1f);
    }

    [Fact]
    public void A_packaged_banner_without_its_download_button_never_becomes_available_and_leaves_the_waterfall()
    {
        var document = new JObject
        {
            ["CrossPromoBanner"] = new JArray(
                CrossPromoRig.Promotion("1", "com.other.one", "IMAGE", "file://art/one.png", download: "file://art/missing.png"),
                CrossPromoRig.Promotion("2", "com.other.two", "IMAGE", "file://art/two.png", download: "file://art/button.png")),
        };
        // Start is not chained here because the pictures must be on disk first. "art/missing.png"
        // is not written, which is what makes the first promotion invalid.
        using var rig = new CrossPromoRig(document, CrossPromoAdType.Banner);
        rig.Picture("art/one.png", 1080, 150);
        rig.Picture("art/two.png", 1080, 150);
        rig.Picture("art/button.png");
        rig.Start();
        Assert.True(rig.Banner.IsAdAvailable);
        Assert.Contains(rig.Log, l => l.Contains("ad config is not valid: CreativeId: 1 Error: Banner download button image is not loaded.", StringComparison.Ordinal));
        // A local file that cannot be loaded removes its promotion from the queue for good, so
        // only the second remains.
        Assert.Equal(["2"], rig.Banner.AdsQueue!.Queue.Select(d => d.CreativeId));
    }

    [Fact]
    public void Banners_that_are_only_web_addresses_never_load_and_never_hold_up_the_frame_loop()
    {
        var document = new JObject
        {
            ["CrossPromoBanner"] = new JArray(
                CrossPromoRig.Promotion("1", "com.other.one", "IMAGE", "https://cdn.example/one.png", download: "https://cdn.example/b.png"),
                CrossPromoRig.Promotion("2", "com.other.two", "IMAGE", "https://cdn.example/two.png", download: "https://cdn.example/b.png")),
        };
        using var rig = new CrossPromoRig(document, CrossPromoAdType.Banner).Start();
        rig.Seconds(10);
        Assert.False(rig.Banner.IsAdAvailable);
        // Web items are only skipped, not removed; each pass over them is followed by a pause.
        Assert.Equal(2, rig.Banner.AdsQueue!.Count);
        var attempts = rig.Log.Count(l => l.Contains("ad config is not valid", StringComparison.Ordinal));
        // At least 2 means that both items were tried. The rig has made about 204 steps by now, so
        // a loop without the pause, trying in every frame, would go far beyond 14.
        Assert.InRange(attempts, 2, 14);
    }

    [Fact]
    public void A_missing_document_loads_nothing_and_the_client_ends_disconnected()
    {
        // An empty document, unlike null, gives the rig a folder of its own, so the file can be
        // deleted without touching the packaged content.
        using var rig = new CrossPromoRig(new JObject());
        File.Delete(Path.Combine(VantorixSDK.Core.Config.SdkResources.Store.Root, "sdk", ApiClient.LocalDataResourceName + ".json"));
        rig.Start();
        // A missing document does not leave the start hanging: the service counts as initialised
        // but has nothing to offer.
        Assert.True(rig.Service.IsInitialized);
        Assert.Equal(ConnectionStatus.Disconnected, rig.Service.ApiClient!.Status);
        Assert.False(rig.Service.IsAdAvailable(CrossPromoAdType.Banner));
    }

    /// <summary>
    /// At scale 2 the pixel insets become 20 top, 30 bottom, 10 left and 5 right in canvas units,
    /// and a side inset is used only by positions on that side. With a main picture the bottom
    /// offset no longer equals the inset: both rows fit (height - 50) / 2, so 80 gives 15 and 40
    /// gives -5. The top row with a height of 80 keeps its 20.
    /// </summary>
    [Theory]
    [InlineData(BannerPosition.Bottom, 80f, 0, 15, 0, 0)]
    [InlineData(BannerPosition.Bottom, null, 0, 30, 0, 0)]
    [InlineData(BannerPosition.Top, 80f, 20, 0, 0, 0)]
    [InlineData(BannerPosition.TopRight, null, 20, 0, 0, 5)]
    [InlineData(BannerPosition.BottomLeft, 40f, 0, -5, 10, 0)]
    public void The_banner_sits_inside_the_safe_area_and_a_tall_main_picture_lowers_a_bottom_banner(
        BannerPosition position, float? mainHeight, int top, int bottom, int left, int right)
    {
        var settings = new CrossPromoAdBannerSettings { Position = position, SizeType = BannerSizeType.BannerType_320x50 };
        // Twice as many pixels as canvas units: insets of 20 left, 60 bottom, 10 right, 40 top pixels.
        var layout = BannerViewSettings.For(settings, new System.Numerics.Vector2(1080, 1920), new System.Numerics.Vector2(1000, 2000),
            new Engine.UI.Rect(20, 60, 970, 1900), 2f, mainHeight);
        Assert.Equal(new System.Numerics.Vector2(320, 50), layout.Size);
        Assert.Equal((top, bottom, left, right), (layout.OffsetTop, layout.OffsetBottom, layout.OffsetLeft, layout.OffsetRight));
    }
}
