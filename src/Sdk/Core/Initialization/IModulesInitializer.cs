/*
 * Collects modules and starts them as one routine; AbstractModuleInstaller adds itself here once
 * its services are bound.
 */
using System.Collections;

namespace VantorixSDK.Core.Initialization;

public interface IModulesInitializer
{
    event Action<ModuleType>? OnModuleInitialized;

    event Action<float>? ModuleInitializationProgress;

    bool AddInitializer(IModuleInitializer initializer);

    IEnumerator InitializeAllModules();

    bool IsModuleInitialized(ModuleType type);
}
