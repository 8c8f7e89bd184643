/*
 * Hands the module's installer to the SDK's service locator, which makes the promotion services
 * available.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

public static class CrossPromoModuleConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new CrossPromoModuleInstaller());
}
