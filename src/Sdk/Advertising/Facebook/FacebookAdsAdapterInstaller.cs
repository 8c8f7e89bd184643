/*
 * Binds the audience network adapter as a singleton, so the flag that limits it to one start is
 * shared by whoever resolves the interface.
 */
using VantorixSDK.Core.Locator;

namespace VantorixSDK.Module.Advertising.Facebook;

public sealed class FacebookAdsAdapterInstaller : AbstractServiceInstaller
{
    public override InstallerPriority Priority => InstallerPriority.AdvertisingService;

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        serviceLocator.Bind<IFacebookAdsAdapter>().AsSingleton<FacebookAdsAdapter>();
    }
}
