/*
 * Lets callers query, show and hide a module's banner.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

public interface IBanner
{
    bool IsBannerAvailable { get; }
    void ShowBanner(string placement);
    void HideBanner();
}
