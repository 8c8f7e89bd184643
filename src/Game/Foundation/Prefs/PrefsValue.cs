/*
 * Keeps one entry cached under the key exactly as given, with GenericPrefsValue doing the
 * validation, comparison, write and flush. Value is served from memory, while IsEmpty asks the
 * store each time. Two instances over one key have separate caches and do not see each other's
 * sets.
 */
namespace Game.Foundation.Prefs;

/// <summary>A cached value of any supported type under a plain key.</summary>
public sealed class PrefsValue<T> : IEquatable<PrefsValue<T>>
{
    private readonly string _key;
    private T _valueCached;

    public PrefsValue(string key)
    {
        _key = key;
        _valueCached = PrefsHelper.Get<T>(_key);
    }

    public PrefsValue(string key, T valueIfNone)
    {
        _key = key;
        _valueCached = default!;
        // An existing key wins over the fallback, even when its content cannot be read; the cache
        // then holds the empty value.
        if (PrefsHelper.Store.HasKey(_key))
        {
            _valueCached = PrefsHelper.Get<T>(_key);
            return;
        }
        var fallback = GenericPrefsValue.Fallback(valueIfNone);
        // Nobody can have subscribed to OnChanged yet, so storing the fallback notifies no one,
        // unlike the callback passed to MultiPrefsValue.
        Value = fallback;
        GenericPrefsValue.EnsureStored(_key, fallback);
        _valueCached = fallback;
    }

    /// <summary>
    /// Raised after the new value is stored and cached. A rejected value, one equal to the cache
    /// and a failed write raise nothing.
    /// </summary>
    public event Action<T>? OnChanged;

    public Func<T, bool>? Validator { get; set; }

    public T Value
    {
        get => _valueCached;
        set
        {
            if (GenericPrefsValue.TrySet(_key, ref _valueCached, value, Validator)) OnChanged?.Invoke(value);
        }
    }

    public bool IsEmpty => !PrefsHelper.Store.HasKey(_key);

    public void Save() => VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.Flush();

    /// <summary>Deletes the entry; the cache becomes the empty value and no change is reported.</summary>
    public void Remove()
    {
        GenericPrefsValue.Remove(_key);
        // Setting the empty value afterwards, such as 0 for an int, equals the cache and writes
        // nothing, so the key stays absent.
        _valueCached = default!;
    }

    public static implicit operator T(PrefsValue<T> value) => value._valueCached;

    /// <summary>A new value under a fresh random key; every conversion of a non-empty value leaves a new entry.</summary>
    public static implicit operator PrefsValue<T>(T value) => new(Guid.NewGuid().ToString()) { Value = value };

    public static bool operator ==(PrefsValue<T>? a, PrefsValue<T>? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null || b is null) return false;
        return EqualityComparer<T>.Default.Equals(a._valueCached, b._valueCached);
    }

    public static bool operator !=(PrefsValue<T>? a, PrefsValue<T>? b) => !(a == b);

    public override bool Equals(object? obj) => obj is PrefsValue<T> other && Equals(other);

    public bool Equals(PrefsValue<T>? other) =>
        other is not null && (ReferenceEquals(this, other) || EqualityComparer<T>.Default.Equals(_valueCached, other._valueCached));

    /// <summary>
    /// Changes with every successful set, so an instance held as a dictionary key must keep its
    /// value.
    /// </summary>
    public override int GetHashCode() => GenericPrefsValue.Hash(_valueCached);

    public override string ToString() => _valueCached?.ToString() ?? "";
}
