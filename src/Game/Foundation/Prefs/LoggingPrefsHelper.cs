/*
 * Wraps PrefsHelper with an info log of key and value; unlike PrefsHelper.Set, the set here also
 * flushes the store.
 */
using Engine.Diagnostics;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Foundation.Prefs;

public static class LoggingPrefsHelper
{
    public static T GetWithLogging<T>(string key)
    {
        var value = PrefsHelper.Get<T>(key);
        Log.Info(string.Format("Getting key '{0}' with value: {1}", key, value));
        return value;
    }

    public static void SetWithLogging<T>(string key, T value)
    {
        // Logged before the write, so this line appears even when the write then fails.
        Log.Info(string.Format("Setting key '{0}' with value: {1}", key, value));
        PrefsHelper.Set(key, value);
        PreferenceStorage.Flush();
    }
}
