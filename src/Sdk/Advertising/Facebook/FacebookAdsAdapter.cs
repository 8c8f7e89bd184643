/*
 * Passes the start and the limited-data-use options on to the audience network found in the
 * service locator. With no network bound, both calls still log but reach nothing.
 */
using Platform.Bidding;

namespace VantorixSDK.Module.Advertising.Facebook;

/// <summary>Starts the audience network with limited data use, once per process, before the mediation starts.</summary>
public sealed class FacebookAdsAdapter : IFacebookAdsAdapter
{
    private bool _isInitialized;

    /// <summary>
    /// Resolved on each use, so a network bound later is picked up.
    /// </summary>
    private static IAudienceNetwork? Network => Vantorix.ServiceLocator.Resolve<IAudienceNetwork>();

    public void Initialize()
    {
        if (_isInitialized) return;
        // Set before the network call, so the one start is used up even when no network is bound
        // yet.
        _isInitialized = true;
        Vantorix.Logger.LogInfo("Initializing Facebook Ads Adapter: " + (Network?.BuildVersion ?? ""));
        Network?.Initialize();
    }

    public void SetDataProcessingOptions()
    {
        Vantorix.Logger.LogInfo("Enable Facebook Audience Network LDU");
        Network?.SetDataProcessingOptions(FacebookSDKConstants.DataProcessingStrings, FacebookSDKConstants.DataProcessingCountry, FacebookSDKConstants.DataProcessingState);
    }
}
