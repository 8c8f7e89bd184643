/*
 * Registers the consent module's installer with the SDK's service locator.
 */
namespace VantorixSDK.Privacy;

public static class PrivacyPolicyModuleConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new PrivacyPolicyModuleInstaller());
}
