using Engine.Diagnostics;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Foundation.Prefs;

/// <summary>
/// What <see cref="MultiPrefsInt"/>, <see cref="MultiPrefsFloat"/> and <see cref="MultiPrefsString"/>
/// share: one cached store entry under a composed key, written and flushed at once on change. A write
/// the store refuses is logged and leaves the cache as it was, so a later set tries again.
/// </summary>
public abstract class KeyedPrefsEntry<T>
{
    private readonly string _key;
    private T _valueCached = default!;
    private readonly Action? _changed;

    // The fallback goes through the setter while the cache holds the empty value: a fallback equal to it is not written.
    private protected KeyedPrefsEntry(string key, T valueIfNone, Action? changed)
    {
        _key = key;
        _changed = changed;
        if (PrefsHelper.Store.HasKey(_key)) _valueCached = Read(PrefsHelper.Store, _key);
        else Value = valueIfNone;
    }

    public T Value
    {
        get => _valueCached;
        set
        {
            if (Same(_valueCached, value)) return;
            try { Write(PrefsHelper.Store, _key, value); }
            catch (Exception e)
            {
                Log.Error($"Could not write preference {_key}: {e.Message}");
                return;
            }
            PreferenceStorage.Flush();
            _valueCached = value;
            _changed?.Invoke();
        }
    }

    private protected abstract T Read(IPreferenceStore store, string key);

    private protected abstract void Write(IPreferenceStore store, string key, T value);

    private protected virtual bool Same(T cached, T value) => EqualityComparer<T>.Default.Equals(cached, value);
}
