using Engine.Diagnostics;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Foundation.Prefs;

/// <summary>The shared steps of <see cref="MultiPrefsValue{T}"/> and <see cref="PrefsValue{T}"/>.</summary>
internal static class GenericPrefsValue
{
    /// <summary>The fallback of an absent key: the given one, or a new default record for record types.</summary>
    public static T Fallback<T>(T valueIfNone)
    {
        if (valueIfNone is not null || !PrefsHelper.IsRecordType(typeof(T)) || typeof(T).IsValueType) return valueIfNone;
        return typeof(T).GetConstructor(Type.EmptyTypes) is not null ? (T)Activator.CreateInstance(typeof(T))! : valueIfNone;
    }

    /// <summary>
    /// Validates, compares and writes. The cache is updated and the change reported only once the entry
    /// was written; a failed write leaves both as they were.
    /// </summary>
    public static bool TrySet<T>(string key, ref T cached, T value, Func<T, bool>? validator)
    {
        if (validator is not null && !validator(value))
        {
            Log.Warning(string.Format("Invalid value for key {0}: {1}", key, value));
            return false;
        }
        if (EqualityComparer<T>.Default.Equals(cached, value)) return false;
        if (!PrefsHelper.TrySet(key, value)) return false;
        PreferenceStorage.Flush();
        cached = value;
        return true;
    }

    /// <summary>Writes the fallback once more so that the key exists even when it equals the empty value.</summary>
    public static void EnsureStored<T>(string key, T fallback)
    {
        PrefsHelper.Set(key, fallback);
        PreferenceStorage.Flush();
    }

    public static void Remove(string key)
    {
        PrefsHelper.Store.DeleteKey(key);
        PreferenceStorage.Flush();
    }

    public static int Hash<T>(T value) => value is null ? 0 : value.GetHashCode();
}
