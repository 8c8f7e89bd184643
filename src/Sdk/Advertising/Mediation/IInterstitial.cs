/*
 * Lets callers query and show one module's interstitial.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

public interface IInterstitial
{
    bool IsInterstitialAvailable { get; }
    void ShowInterstitial(string placement);
}
