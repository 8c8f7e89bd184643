/*
 * Base for installers that remembers the locator passed to Install, so overrides should call the
 * base method before using ServiceLocator.
 */
namespace VantorixSDK.Core.Locator;

public abstract class AbstractServiceInstaller : IServiceInstaller
{
    protected IServiceLocator? _serviceLocator;

    public virtual InstallerPriority Priority => InstallerPriority.Default;

    protected IServiceLocator ServiceLocator => _serviceLocator ?? Vantorix.ServiceLocator;

    public virtual void Install(IServiceLocator serviceLocator) => _serviceLocator = serviceLocator;
}
