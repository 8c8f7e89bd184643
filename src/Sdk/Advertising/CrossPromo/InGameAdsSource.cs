/*
 * Supplies the in-game view with promotions. Configure takes the settings and the queue from the
 * context, LoadAdContentAsync turns one promotion's data into content holding a clip or an
 * address, and IsAdContentValid decides whether that content may be used. The view calls Checkout
 * to obtain content and Show once it plays, which marks the promotion as shown in the queue.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>The in-game promotion video: a packaged clip, or an https address played by the view.</summary>
public sealed class InGameAdsSource : CommonAdSource<InGameAdsAdContent, IInGameAdsAdData, CrossPromoInGameAdsSettings>
{
    public override string Identifier => "InGameAds";
    public override CrossPromoAdType AdType => CrossPromoAdType.InGameAds;

    protected override void Configure(IAdSourcesConfigurationContext context)
    {
        // Without an in-game part in the context, settings and queue stay as they were, which is
        // why ShowAdContent allows for a null queue.
        if (context.InGameAds is not { } inGame) return;
        AdsSettings = inGame.AdsSettings;
        AdsQueue = inGame.CreateAdsQueue();
    }

    /// <summary>For the view: hands out the reserved promotion (a forced checkout replaces the current one).</summary>
    public InGameAdsAdContent? Checkout(bool force) => CheckoutAdContentToShow(null, force);

    /// <summary>For the view: the promotion has started playing.</summary>
    public void Show(string placement, InGameAdsAdContent content)
    {
        Placement = placement;
        ShowAdContent(placement, content);
    }

    protected override InGameAdsAdContent? LoadAdContentAsync(IInGameAdsAdData adData)
    {
        var content = new InGameAdsAdContent(adData);
        switch (adData.SourceType)
        {
            case ContentSourceType.Resources:
                content.VideoClip = ContentProviderManager?.LoadVideo(ContentSourceType.Resources, adData.ContentPath);
                break;
            // These three kinds all carry the path as an address, so such an entry is usable only
            // if that path passes the address check in IsAdContentValid.
            case ContentSourceType.None:
            case ContentSourceType.Url:
            case ContentSourceType.Atlas:
                content.VideoFilePath = adData.ContentPath;
                break;
            default:
                Logger.LogError(string.Format("[CrossPromo] LoadAdContentAsync Unknown source type {0}!", adData.SourceType));
                return null;
        }
        return content;
    }

    protected override bool IsAdContentValid(InGameAdsAdContent? content, out string error)
    {
        error = "";
        if (content is null)
        {
            error = "Video is not loaded.";
            return false;
        }
        if (content.ContentSourceType == ContentSourceType.Resources)
        {
            // The answer comes from a new provider request by path, not from content.VideoClip; a
            // null ContentProviderManager also counts as not loaded.
            if (ContentProviderManager?.LoadVideo(ContentSourceType.Resources, content.AdData.ContentPath) is null)
            {
                error = "Video is not loaded.";
                return false;
            }
            return true;
        }
        // Only packaged clips and https addresses reach the player, never a local path from the document.
        if (!CrossPromoUtils.IsSafeRemoteAddress(content.VideoFilePath, out _))
        {
            error = "Video address is not an https address.";
            return false;
        }
        return true;
    }

    protected override void ShowAdContent(string placement, InGameAdsAdContent content)
    {
        Placement = placement;
        AdsQueue?.MarkAdShowStatus(content.AdData, true);
    }

    protected override void HideAdContent(InGameAdsAdContent content, Action<AdActionResultType>? onResult)
    {
        // The caller's callback runs before the content's own close event, and both receive
        // Success.
        onResult?.Invoke(AdActionResultType.Success);
        content.InvokeOnAdClose(AdActionResultType.Success);
    }
}
