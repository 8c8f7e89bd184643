/*
 * Gives a test its own preference store and log by swapping process-wide settings for the life of
 * the scope. Dispose must run, or the next test inherits them.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Save;

/// <summary>A fresh in-memory store, a captured log and a save-load service over them.</summary>
internal sealed class SaveScope : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the flag's value from
    /// before it is forced to true.
    /// </summary>
    private readonly bool _wasDev = Log.IsDevelopmentBuild;

    public SaveScope(MemoryPreferenceStore? store = null)
    {
        Log.IsDevelopmentBuild = true;
        Store = store ?? new MemoryPreferenceStore();
        PreferenceStorage.Store = Store;
    }

    public MemoryPreferenceStore Store { get; }
    public MemoryLogSink Logs { get; } = new();
    public SaveLoadService? Service { get; private set; }

    public SaveLoadService Load(VazezeZezureduv.Boosters.BoostersConfig? boosters = null)
    {
        Service = new SaveLoadService(boosters);
        Service.Load();
        return Service;
    }

    public IEnumerable<LogEntry> Errors => Logs.Of(LogLevel.Error);

    public void Dispose()
    {
        // Unloading comes before the store is swapped, so anything it writes goes to this scope's
        // store. Service is null if Load was never called.
        Service?.UnLoad();
        Logs.Dispose();
        Log.IsDevelopmentBuild = _wasDev;
        PreferenceStorage.Store = new MemoryPreferenceStore();
    }
}
