/*
 * Binds the desktop ad settings and names the module class that serves each supported ad type.
 * Install makes sure the settings are bound before the base installer runs.
 */
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.Desktop;

public sealed class DesktopAdvertisingInstaller : AbstractAdvertisingInstaller<DesktopAdvertisingService, DesktopAdvertisingSettings>
{
    public override void Install(IServiceLocator serviceLocator)
    {
        // An existing binding wins. Otherwise the section from Settings is bound, or a default
        // instance if there is none.
        if (serviceLocator.Resolve<DesktopAdvertisingSettings>() is null)
        {
            var settings = serviceLocator.Resolve<Settings>()?.GetSection<DesktopAdvertisingSettings>() ?? new DesktopAdvertisingSettings();
            serviceLocator.Bind<DesktopAdvertisingSettings>().FromInstance(settings);
        }
        base.Install(serviceLocator);
    }

    protected override void InstallAdModules()
    {
        InstallAdImplementor<DesktopRewardedVideoModule>(AdType.RewardedVideo);
        InstallAdImplementor<DesktopInterstitialModule>(AdType.Interstitial);
        InstallAdImplementor<DesktopBannerModule>(AdType.Banner);
    }
}
