using Engine.Persistence;

namespace Game.Foundation.Prefs;

/// <summary>A cached integer entry under "{key}_{id}", written and flushed at once on change.</summary>
public sealed class MultiPrefsInt(string key, int id, int valueIfNone, Action? changed)
    : KeyedPrefsEntry<int>(string.Format("{0}_{1}", key, id), valueIfNone, changed)
{
    public void Add(int addValue) => Value += addValue;

    private protected override int Read(IPreferenceStore store, string key) => store.GetInt(key);

    private protected override void Write(IPreferenceStore store, string key, int value) => store.SetInt(key, value);
}
