/*
 * Supplies the banner-specific steps of the common ad source. Configure takes over settings and
 * queue, a content is created without pictures and checked, and ShowAdContent fills it, hands it
 * to the presenter and marks it as shown. When the refresh time has passed,
 * FullyWatchAdContentReaction repeats those steps with the next promotion under the same
 * placement. The presenter is asked for at each use and may be absent.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>The promotion banner: pictures load when shown; its view switches promotions on a timer.</summary>
public sealed class BannerAdsSource(Func<ICrossPromoBannerPresenter?> presenter)
    : CommonAdSource<BannerAdsAdContent, IBannerAdData, CrossPromoAdBannerSettings>
{
    public override string Identifier => "Banner";
    public override CrossPromoAdType AdType => CrossPromoAdType.Banner;

    protected override void Configure(IAdSourcesConfigurationContext context)
    {
        // A document without banners leaves the earlier settings and queue in place.
        if (context.Banner is not { } banner) return;
        AdsSettings = banner.AdsSettings;
        AdsQueue = banner.CreateAdsQueue();
    }

    protected override BannerAdsAdContent? LoadAdContentAsync(IBannerAdData adData) => new(adData);

    /// <summary>
    /// Tests by loading the two pictures a banner cannot do without. The background is not tested,
    /// so a banner may be shown without one.
    /// </summary>
    protected override bool IsAdContentValid(BannerAdsAdContent? content, out string error)
    {
        error = "";
        if (content is null || ContentProviderManager is not { } provider)
        {
            error = "Banner image is not loaded.";
            return false;
        }
        if (provider.LoadSprite(content.AdData.ContentPath) is null)
        {
            error = "Banner image is not loaded.";
            return false;
        }
        if (provider.LoadSprite(content.AdData.DownloadButtonPath) is null)
        {
            error = "Banner download button image is not loaded.";
            return false;
        }
        return true;
    }

    protected override void ShowAdContent(string placement, BannerAdsAdContent content)
    {
        // Kept because the later refresh has no placement of its own to pass on.
        Placement = placement;
        // Must come before ShowBanner, which would otherwise get a content without pictures.
        Fill(content, placement);
        presenter()?.ShowBanner(AdsSettings ?? new CrossPromoAdBannerSettings(), content);
        // The mark makes the queue pass over this promotion until a new pass clears it.
        AdsQueue?.MarkAdShowStatus(content.AdData, true);
    }

    protected override void HideAdContent(BannerAdsAdContent content, Action<AdActionResultType>? onResult)
    {
        // Without a presenter there is no view to hide, so the close is reported here directly.
        // The result is Success either way.
        if (presenter() is { } view) view.HideBanner();
        else content.InvokeOnAdClose(AdActionResultType.Success);
        onResult?.Invoke(AdActionResultType.Success);
    }

    // The refresh time has passed: the next promotion takes the banner's place, if there is one.
    protected override void FullyWatchAdContentReaction()
    {
        // When no other content is given out, the banner on screen simply stays.
        if (CheckoutAdContentToShow(null, force: true) is not { } content) return;
        Fill(content, Placement);
        presenter()?.RefreshBanner(content);
        AdsQueue?.MarkAdShowStatus(content.AdData, true);
        RefreshAdContent(content);
    }

    private void Fill(BannerAdsAdContent content, string placement)
    {
        content.Placement = placement;
        var provider = ContentProviderManager;
        // Without a provider only the placement is set and the pictures stay as they were.
        if (provider is null) return;
        // An empty path is skipped, leaving that sprite unchanged.
        if (!string.IsNullOrEmpty(content.AdData.BackgroundPath)) content.BackgroundSprite = provider.LoadSprite(content.AdData.BackgroundPath);
        if (!string.IsNullOrEmpty(content.AdData.ContentPath)) content.ContentSprite = provider.LoadSprite(content.AdData.ContentPath);
        if (!string.IsNullOrEmpty(content.AdData.DownloadButtonPath)) content.DownloadButtonSprite = provider.LoadSprite(content.AdData.DownloadButtonPath);
    }
}
