/*
 * Installing runs in a fixed order: the base install, the check whether the module is needed, the
 * module's own bindings, then joining the modules initializer. A module that is not needed gets
 * neither bindings nor a start.
 */
using System.Collections;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Locator;

namespace VantorixSDK.Core.Initialization;

/// <summary>An installer that binds a module's services and then joins the modules initializer.</summary>
public abstract class AbstractModuleInstaller : AbstractServiceInstaller, IModuleInitializer
{
    private CoreSettings? _coreSettings;

    /// <summary>
    /// Resolved on first use and then kept; default settings stand in when none are bound.
    /// </summary>
    protected CoreSettings CoreSettings => _coreSettings ??= ServiceLocator.Resolve<CoreSettings>() ?? new CoreSettings();

    public override InstallerPriority Priority => InstallerPriority.Module;

    public virtual bool IsInitialized { get; protected set; }

    public abstract ModuleType Module { get; }

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        if (!IsModuleNeedToBeInstalled()) return;
        InstallModule();
        serviceLocator.Resolve<IModulesInitializer>()?.AddInitializer(this);
    }

    public virtual IEnumerator Initialize()
    {
        // As an iterator, this runs only once the routine is stepped, not when Initialize is
        // called.
        IsInitialized = true;
        yield break;
    }

    public virtual void PostInitialize() { }

    protected abstract void InstallModule();

    protected virtual bool IsModuleNeedToBeInstalled() => true;
}
