/*
 * Setters change one dictionary at once and the getters read from it, so a value is visible before
 * any save; Save itself stores nothing and only counts the call or throws.
 */
namespace Engine.Persistence;

/// <summary>In-memory store for tests and tools. <see cref="FailNextSaves"/> simulates a failing disk.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    /// <summary>While above zero, each <see cref="Save"/> throws and decrements it.</summary>
    public int FailNextSaves { get; set; }

    /// <summary>
    /// A live view of the dictionary, so later sets and deletes show in it.
    /// </summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// The stored type must match too: after SetInt("a", 1), GetFloat("a") returns its default, not
    /// 1f.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value ?? "";
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();

    public void Save()
    {
        // With FailNextSaves at 2, two calls throw and the third raises SaveCount by one; the
        // values survive a failed save.
        if (FailNextSaves > 0)
        {
            FailNextSaves--;
            throw new PreferenceStoreException("Simulated save failure.");
        }
        SaveCount++;
    }
}
