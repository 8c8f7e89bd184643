using VantorixSDK.Core.Config;
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.AppLovin;

public sealed class AppLovinInstaller : AbstractAdvertisingInstaller<AppLovinAdvertisingServiceImplementor, AppLovinSdkSettings>
{
    public override void Install(IServiceLocator serviceLocator)
    {
        if (serviceLocator.Resolve<AppLovinSdkSettings>() is null)
        {
            var settings = serviceLocator.Resolve<Settings>()?.GetSection<AppLovinSdkSettings>() ?? new AppLovinSdkSettings();
            serviceLocator.Bind<AppLovinSdkSettings>().FromInstance(settings);
        }
        base.Install(serviceLocator);
    }

    protected override void InstallAdModules()
    {
        InstallAdImplementor<AppLovinRewardedVideoModuleImplementor>(AdType.RewardedVideo);
        InstallAdImplementor<AppLovinInterstitialModuleImplementor>(AdType.Interstitial);
        InstallAdImplementor<AppLovinBannerModuleImplementor>(AdType.Banner);
    }
}
