/*
 * Separates callers from the adapter that starts the audience network and sets its data options.
 */
namespace VantorixSDK.Module.Advertising.Facebook;

public interface IFacebookAdsAdapter
{
    void Initialize();

    void SetDataProcessingOptions();
}
