/*
 * Passes the advertising manager's banner requests to the promotion service with the type fixed to
 * Banner, and keeps no state of its own.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>The advertising manager's handle on the promotion banner.</summary>
public sealed class CrossPromoBannerController(ICrossPromoService crossPromoService) : IBannerController
{
    public bool IsBannerShowing => crossPromoService.IsAdShowing(CrossPromoAdType.Banner);
    public bool IsBannerAvailable() => crossPromoService.IsAdAvailable(CrossPromoAdType.Banner);
    public void ShowBanner(string placement, Action<AdActionResultType>? callback) => crossPromoService.ShowAd(CrossPromoAdType.Banner, placement, callback);
    public void HideBanner(Action<AdActionResultType>? callback) => crossPromoService.HideAd(CrossPromoAdType.Banner, callback);
    /// <summary>
    /// Destroying is the same call as hiding, so the view's parts stay and the banner can be shown
    /// again.
    /// </summary>
    public void DestroyBanner(Action<AdActionResultType>? callback) => crossPromoService.HideAd(CrossPromoAdType.Banner, callback);
}
