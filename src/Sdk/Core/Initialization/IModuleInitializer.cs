using System.Collections;

namespace VantorixSDK.Core.Initialization;

/// <summary>One SDK module's start, run by the modules initializer in <see cref="ModuleType"/> order.</summary>
public interface IModuleInitializer
{
    bool IsInitialized { get; }

    ModuleType Module { get; }

    /// <summary>A routine; the next module starts when it ends.</summary>
    IEnumerator Initialize();

    /// <summary>Called on every module once all have initialised, skipped ones included.</summary>
    void PostInitialize();
}
