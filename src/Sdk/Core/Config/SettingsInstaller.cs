using VantorixSDK.Core.Locator;

namespace VantorixSDK.Core.Config;

/// <summary>Makes the settings asset and the core section resolvable from the first moment.</summary>
public sealed class SettingsInstaller(Settings settings) : AbstractServiceInstaller
{
    public override InstallerPriority Priority => InstallerPriority.Instant;

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        serviceLocator.Bind<Settings>().FromInstance(settings);
        serviceLocator.Bind<CoreSettings>().FromInstance(settings.CoreSettings);
    }
}
