/*
 * Offers interstitials by placement, with results handed to a callback.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

public interface IInterstitialController
{
    bool IsInterstitialAvailable(string placement);
    void ShowInterstitial(string placement, Action<AdActionResultType>? callback);
    void HideInterstitial(Action<AdActionResultType>? callback);
}
