/*
 * Binds the promotion settings, service, content manager and ads manager in the service locator.
 * Each is bound only when resolving it finds nothing, so a binding made earlier wins.
 */
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Locator;

namespace VantorixSDK.Module.Advertising.CrossPromo;

public sealed class CrossPromoModuleInstaller : AbstractServiceInstaller
{
    public override InstallerPriority Priority => InstallerPriority.AdvertisingService;

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        // Settings come from their section in the SDK settings; when the settings or the section
        // are missing, a default object is bound, which has both formats enabled.
        if (serviceLocator.Resolve<CrossPromoSettings>() is null)
            serviceLocator.Bind<CrossPromoSettings>().FromInstance(serviceLocator.Resolve<Settings>()?.GetSection<CrossPromoSettings>() ?? new CrossPromoSettings());
        // A host or a test may have bound its own before start-up.
        if (serviceLocator.Resolve<ICrossPromoService>() is null) serviceLocator.Bind<ICrossPromoService>().AsSingleton<CrossPromoService>();
        if (serviceLocator.Resolve<IContentProviderManager>() is null) serviceLocator.Bind<IContentProviderManager>().AsSingleton<ContentProviderManager>();
        if (serviceLocator.Resolve<ICrossPromoAdsManager>() is null) serviceLocator.Bind<ICrossPromoAdsManager>().AsSingleton<CrossPromoAdsManager>();
    }
}
