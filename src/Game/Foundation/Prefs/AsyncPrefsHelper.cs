using Engine.Core;
using Engine.Core.Tasks;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Foundation.Prefs;

/// <summary>
/// Awaitable preference access. The store is main-thread only, so the body runs on the main thread
/// one frame after the call (at once when no runtime is running) and the task completes there.
/// </summary>
public static class AsyncPrefsHelper
{
    /// <summary>Sets and flushes. A failed flush is logged and retried by the store, and also fails the task.</summary>
    public static async Task SetAsync<T>(string key, T value)
    {
        await AwayFromCallerFrame();
        if (!PrefsHelper.TrySet(key, value))
            throw new PreferenceStoreException($"Could not write preference '{key}'.");
        if (!PreferenceStorage.Flush())
            throw new PreferenceStoreException($"Could not flush preference '{key}'.");
    }

    public static async Task<T> GetAsync<T>(string key)
    {
        await AwayFromCallerFrame();
        return PrefsHelper.Get<T>(key);
    }

    private static async Task AwayFromCallerFrame()
    {
        if (Runtime.Current is not null) await GameTask.NextFrame();
    }
}
