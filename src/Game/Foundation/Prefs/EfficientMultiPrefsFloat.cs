/*
 * Serves many float entries with a common key prefix through one cached entry, which reads and
 * writes first switch to the asked id. Alternating between two ids therefore rebuilds the entry,
 * with a store lookup, on each call.
 */
namespace Game.Foundation.Prefs;

/// <summary>Keeps the <see cref="MultiPrefsFloat"/> of the last id asked, so repeated reads of one id cost no store access.</summary>
public sealed class EfficientMultiPrefsFloat
{
    private readonly string keyInternal;
    private int idInternal;
    private readonly float valueIfNoneInternal;
    private readonly Action? changedInternal;
    private MultiPrefsFloat savedClass;

    public EfficientMultiPrefsFloat(string key, float valueIfNone, Action? changed)
    {
        keyInternal = key;
        valueIfNoneInternal = valueIfNone;
        changedInternal = changed;
        // Id 1 is opened at once, so an absent "{key}_1" gets a nonzero fallback written during
        // construction.
        idInternal = 1;
        savedClass = new MultiPrefsFloat(keyInternal, idInternal, valueIfNoneInternal, changedInternal);
    }

    public float GetValue(int id)
    {
        UpdateClass(id);
        return savedClass.Value;
    }

    public void SetValue(int id, float newValue)
    {
        UpdateClass(id);
        savedClass.Value = newValue;
    }

    private void UpdateClass(int id)
    {
        // Switching to an id without an entry can store the fallback and invoke changed, even from
        // GetValue.
        if (id == idInternal) return;
        idInternal = id;
        savedClass = new MultiPrefsFloat(keyInternal, idInternal, valueIfNoneInternal, changedInternal);
    }
}
