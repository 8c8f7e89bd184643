/*
 * Swaps the static state that SDK tests depend on and puts neutral values back on Dispose. The old
 * instance is shut down before build kind, store and settings are replaced, and the world is
 * created last, so it starts with those in place. Dispose shuts the SDK down while its world and
 * log still exist.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Newtonsoft.Json.Linq;
using VantorixSDK;
using VantorixSDK.Core.Config;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Sdk.Tests.Core;

/// <summary>A fresh SDK for one test: no instance, default settings, an in-memory store, a captured log and, when asked, a running world.</summary>
internal sealed class SdkScope : IDisposable
{
    public const float Frame = 1f / 60f;

    public SdkScope(bool withRuntime = true, JObject? settings = null, BuildKind build = BuildKind.Development)
    {
        Vantorix.Shutdown();
        SdkEnvironment.OverrideBuildKind = build;
        PreferenceStorage.Store = Store;
        Settings.SetInstance(new Settings(settings));
        if (withRuntime) Runtime = new Runtime();
    }

    /// <summary>
    /// Initialisers run before the constructor body, so the store is ready to be installed there.
    /// </summary>
    public MemoryPreferenceStore Store { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public Runtime? Runtime { get; }

    public IEnumerable<string> Lines => Log.Entries.Select(e => e.Message);

    /// <summary>
    /// Needs a scope with a world; with withRuntime: false, Runtime is null and this throws.
    /// </summary>
    public void Step(int frames = 1) => Runtime!.Run(frames, Frame);

    public void Dispose()
    {
        Vantorix.Shutdown();
        Runtime?.Dispose();
        Log.Dispose();
        Settings.SetInstance(null);
        SdkEnvironment.OverrideBuildKind = null;
        PreferenceStorage.Store = new MemoryPreferenceStore();
    }
}
