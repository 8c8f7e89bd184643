using VantorixSDK.Core.Config;
using VantorixSDK.Core.Locator;

namespace VantorixSDK.Module.Advertising.CrossPromo;

public sealed class CrossPromoModuleInstaller : AbstractServiceInstaller
{
    public override InstallerPriority Priority => InstallerPriority.AdvertisingService;

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        if (serviceLocator.Resolve<CrossPromoSettings>() is null)
            serviceLocator.Bind<CrossPromoSettings>().FromInstance(serviceLocator.Resolve<Settings>()?.GetSection<CrossPromoSettings>() ?? new CrossPromoSettings());
        serviceLocator.Bind<ICrossPromoService>().AsSingleton<CrossPromoService>();
        serviceLocator.Bind<IContentProviderManager>().AsSingleton<ContentProviderManager>();
        serviceLocator.Bind<ICrossPromoAdsManager>().AsSingleton<CrossPromoAdsManager>();
    }
}
