/*
 * Lets a banner be shown, hidden or destroyed, with the outcome of each request handed to an
 * optional callback.
 */
namespace VantorixSDK.Module.Advertising;

public interface IBannerController
{
    bool IsBannerShowing { get; }
    bool IsBannerAvailable();
    void ShowBanner(string placement, Action<AdActionResultType>? callback);
    void HideBanner(Action<AdActionResultType>? callback);
    void DestroyBanner(Action<AdActionResultType>? callback);
}
