namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>What the banner source asks of the view that shows its banner.</summary>
public interface ICrossPromoBannerPresenter
{
    void ShowBanner(CrossPromoAdBannerSettings settings, BannerAdsAdContent content);
    void RefreshBanner(BannerAdsAdContent content);
    void HideBanner();
}
