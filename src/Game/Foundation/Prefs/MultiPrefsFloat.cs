using Engine.Persistence;

namespace Game.Foundation.Prefs;

/// <summary>A cached float entry under "{key}_{id}", written and flushed at once on change.</summary>
public sealed class MultiPrefsFloat(string key, int id, float valueIfNone, Action? changed)
    : KeyedPrefsEntry<float>(string.Format("{0}_{1}", key, id), valueIfNone, changed)
{
    public void Add(float addValue) => Value += addValue;

    private protected override float Read(IPreferenceStore store, string key) => store.GetFloat(key);

    private protected override void Write(IPreferenceStore store, string key, float value) => store.SetFloat(key, value);

    // NaN never equals the cache, so it is written on every assignment.
    private protected override bool Same(float cached, float value) => cached == value;
}
