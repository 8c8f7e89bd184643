/*
 * Binds the mediation manager and its three controllers in the locator. All are singletons, so the
 * controllers that the manager resolves and hooks are the same objects that anyone else gets from
 * the locator.
 */
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising;

public sealed class MediationManagerModuleInstaller : AbstractServiceInstaller
{
    public override InstallerPriority Priority => InstallerPriority.AdvertisingService;

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        serviceLocator.Bind<BannerController>().AsSingleton<BannerController>();
        serviceLocator.Bind<InterstitialController>().AsSingleton<InterstitialController>();
        serviceLocator.Bind<RewardedVideoController>().AsSingleton<RewardedVideoController>();
        serviceLocator.Bind<IMediationAdsManager>().AsSingleton<MediationAdsManager>();
    }
}
