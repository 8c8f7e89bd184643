using Platform.Bidding;

namespace VantorixSDK.Module.Advertising.Facebook;

public static class FacebookAdsAdapterConfiguration
{
    /// <summary>Adds the adapter over <paramref name="network"/>, the audience network the run was handed.</summary>
    public static void Configure(IAudienceNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        var locator = Vantorix.ServiceLocator;
        locator.UnBind<IAudienceNetwork>();
        locator.Bind<IAudienceNetwork>().FromInstance(network);
        locator.AddInstaller(new FacebookAdsAdapterInstaller());
    }
}
