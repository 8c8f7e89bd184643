/*
 * Registers the mediation manager's installer and then the advertising installer with the shared
 * service locator.
 */
namespace VantorixSDK.Module.Advertising;

public static class AdvertisingModuleConfiguration
{
    public static void Configure()
    {
        Vantorix.ServiceLocator.AddInstaller(new MediationManagerModuleInstaller());
        Vantorix.ServiceLocator.AddInstaller(new AdvertisingModuleInstaller());
    }
}
