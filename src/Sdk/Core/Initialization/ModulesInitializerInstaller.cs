using VantorixSDK.Core.Locator;

namespace VantorixSDK.Core.Initialization;

/// <summary>Binds the modules initializer, before any module installer needs it.</summary>
public sealed class ModulesInitializerInstaller : AbstractServiceInstaller
{
    public override InstallerPriority Priority => InstallerPriority.ModulesInitializer;

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        serviceLocator.Bind<IModulesInitializer>().AsSingleton<ModulesInitializer>();
    }
}
