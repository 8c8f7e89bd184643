/*
 * Looks up the modules initializer in whichever locator the caller passes.
 */
using VantorixSDK.Core.Initialization;

namespace VantorixSDK.Core.Locator;

public static class ServiceLocatorUtility
{
    public static IModulesInitializer? ModulesInitializer(IServiceLocator locator) => locator.Resolve<IModulesInitializer>();
}
