/*
 * Holds one preference in memory: the constructor loads it, later reads come from the cache, and a
 * set goes through GenericPrefsValue.TrySet, which writes to the store before the cache changes.
 * Equality and hash look at the cached value and ignore the key.
 */
namespace Game.Foundation.Prefs;

/// <summary>A cached value of any supported type under "{key}_{id}".</summary>
public sealed class MultiPrefsValue<T> : IEquatable<MultiPrefsValue<T>>
{
    private readonly string _key;
    private T _valueCached;
    private readonly Action? _changed;

    /// <summary>
    /// Has neither fallback nor callback: nothing is written, and an unreadable entry gives the
    /// empty value.
    /// </summary>
    public MultiPrefsValue(string key, int id)
    {
        _key = string.Format("{0}_{1}", key, id);
        _valueCached = PrefsHelper.Get<T>(_key);
    }

    public MultiPrefsValue(string key, int id, T valueIfNone, Action? changed)
    {
        _key = string.Format("{0}_{1}", key, id);
        _changed = changed;
        _valueCached = default!;
        if (PrefsHelper.Store.HasKey(_key))
        {
            _valueCached = PrefsHelper.Get<T>(_key);
            return;
        }
        var fallback = GenericPrefsValue.Fallback(valueIfNone);
        // A fallback that differs from the empty value is written here and reported through
        // changed while the constructor still runs; Validator is null at this point and cannot
        // reject it.
        Value = fallback;
        GenericPrefsValue.EnsureStored(_key, fallback);
        // Assigned directly because the setter leaves the cache alone when its write fails; the
        // instance then still serves the fallback.
        _valueCached = fallback;
    }

    /// <summary>
    /// Consulted on sets only, before the comparison with the cache; values loaded from the store
    /// are not checked.
    /// </summary>
    public Func<T, bool>? Validator { get; set; }

    public T Value
    {
        get => _valueCached;
        set
        {
            if (GenericPrefsValue.TrySet(_key, ref _valueCached, value, Validator)) _changed?.Invoke();
        }
    }

    public bool IsEmpty => !PrefsHelper.Store.HasKey(_key);

    public void Save() => VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.Flush();

    /// <summary>Deletes the entry; the cache becomes the empty value and no change is reported.</summary>
    public void Remove()
    {
        GenericPrefsValue.Remove(_key);
        _valueCached = default!;
    }

    public static implicit operator T(MultiPrefsValue<T> value) => value._valueCached;

    public static bool operator ==(MultiPrefsValue<T>? a, MultiPrefsValue<T>? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null || b is null) return false;
        return EqualityComparer<T>.Default.Equals(a._valueCached, b._valueCached);
    }

    public static bool operator !=(MultiPrefsValue<T>? a, MultiPrefsValue<T>? b) => !(a == b);

    public override bool Equals(object? obj) => obj is MultiPrefsValue<T> other && Equals(other);

    public bool Equals(MultiPrefsValue<T>? other) =>
        other is not null && (ReferenceEquals(this, other) || EqualityComparer<T>.Default.Equals(_valueCached, other._valueCached));

    /// <summary>
    /// The hash follows the cached value, so do not set Value while the instance is a key in a
    /// hash-based collection.
    /// </summary>
    public override int GetHashCode() => GenericPrefsValue.Hash(_valueCached);

    public override string ToString() => _valueCached?.ToString() ?? "";
}
