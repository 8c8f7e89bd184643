/*
 * Binds the settings and ad modules of this mediation into the service locator. Install makes sure
 * both settings objects can be resolved and then hands over to the base installer.
 * InstallAdModules registers one implementor per ad type and puts the Amazon adapter among the
 * service's custom adapters.
 */
using VantorixSDK.Module.Advertising.Amazon;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.AppLovin;

public sealed class AppLovinInstaller : AbstractAdvertisingInstaller<AppLovinAdvertisingServiceImplementor, AppLovinSdkSettings>
{
    public override void Install(IServiceLocator serviceLocator)
    {
        // Settings bound earlier win; otherwise the section from Settings is used, or plain
        // defaults when there is none.
        if (serviceLocator.Resolve<AppLovinSdkSettings>() is null)
        {
            var settings = serviceLocator.Resolve<Settings>()?.GetSection<AppLovinSdkSettings>() ?? new AppLovinSdkSettings();
            serviceLocator.Bind<AppLovinSdkSettings>().FromInstance(settings);
        }
        if (serviceLocator.Resolve<AmazonSettings>() is null)
            serviceLocator.Bind<AmazonSettings>().FromInstance(serviceLocator.Resolve<Settings>()?.GetSection<AmazonSettings>() ?? new AmazonSettings());
        // Comes last so that the base installer finds both settings already bound.
        base.Install(serviceLocator);
    }

    protected override void InstallAdModules()
    {
        InstallAdImplementor<AppLovinRewardedVideoModuleImplementor>(AdType.RewardedVideo);
        InstallAdImplementor<AppLovinInterstitialModuleImplementor>(AdType.Interstitial);
        InstallAdImplementor<AppLovinBannerModuleImplementor>(AdType.Banner);
        ServiceLocator.Bind<AmazonAdsAdapter>().AsSingleton<AmazonAdsAdapter>();
        // The Contains check keeps a repeated run from listing the same adapter twice.
        if (ServiceLocator.Resolve<AmazonAdsAdapter>() is { } amazon && Service is { } service && !service.CustomAdapters.Contains(amazon))
            service.CustomAdapters.Add(amazon);
    }
}
