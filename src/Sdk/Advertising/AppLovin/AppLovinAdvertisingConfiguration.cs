using Platform.Ads;

namespace VantorixSDK.Module.Advertising.AppLovin;

public static class AppLovinAdvertisingConfiguration
{
    /// <summary>Installs the desktop's advertising over <paramref name="network"/>, the advert network the run was handed.</summary>
    public static void Configure(IAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        var locator = Vantorix.ServiceLocator;
        locator.UnBind<IAdNetwork>();
        locator.Bind<IAdNetwork>().FromInstance(network);
        locator.AddInstaller(new AppLovinInstaller());
    }
}
