/*
 * Binds the privacy settings as soon as the installer is constructed, and the consent service in
 * InstallModule, which depends on the core settings' switch. Initialize then runs the service's
 * GDPR routine.
 */
using System.Collections;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;

namespace VantorixSDK.Privacy;

/// <summary>The consent module: it holds start-up until the player has accepted.</summary>
public sealed class PrivacyPolicyModuleInstaller : AbstractModuleInstaller, IUserDependentModule
{
    public PrivacyPolicyModuleInstaller() =>
        Vantorix.ServiceLocator.Bind<PrivacyPolicySettings>().FromInstance(Vantorix.Settings.PrivacyPolicySettings);

    public override ModuleType Module => ModuleType.PrivacyPolicy;

    protected override bool IsModuleNeedToBeInstalled() => CoreSettings.IsPrivacyPolicyEnabled;

    protected override void InstallModule() =>
        ServiceLocator.Bind<IPrivacyPolicyService>().AsSingleton<PrivacyPolicyService>();

    public override IEnumerator Initialize()
    {
        // The module counts as initialized after the routine has ended, or at once if no service
        // is bound.
        if (ServiceLocator.Resolve<IPrivacyPolicyService>() is { } service) yield return service.InitializeGDPR();
        IsInitialized = true;
    }
}
