/*
 * Adds the tracking-authorisation module's installer to the SDK's service locator.
 */
namespace VantorixSDK.Att;

public static class AttModuleConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new AttModuleInstaller());
}
