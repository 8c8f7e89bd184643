/*
 * Swaps the process-wide preference store and development flag for one test. The constructor
 * installs its own Store, and Dispose restores the flag but leaves another empty store in place,
 * not the earlier one.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Sdk.Tests;

/// <summary>A fresh in-memory store and a captured log for one test.</summary>
internal sealed class StoreScope : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the flag's earlier value.
    /// </summary>
    private readonly bool _wasDev = Engine.Diagnostics.Log.IsDevelopmentBuild;

    public StoreScope(bool development = true)
    {
        Engine.Diagnostics.Log.IsDevelopmentBuild = development;
        PreferenceStorage.Store = Store;
    }

    public MemoryPreferenceStore Store { get; } = new();
    public MemoryLogSink Log { get; } = new();

    public void Dispose()
    {
        Log.Dispose();
        Engine.Diagnostics.Log.IsDevelopmentBuild = _wasDev;
        PreferenceStorage.Store = new MemoryPreferenceStore();
    }
}
