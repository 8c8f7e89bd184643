using Engine.Persistence;

namespace Game.Foundation.Prefs;

/// <summary>A cached text entry under "{key}_{id}"; no text (null) differs from the empty text.</summary>
public sealed class MultiPrefsString(string key, string id, string? valueIfNone, Action? changed)
    : KeyedPrefsEntry<string?>(key + "_" + id, valueIfNone, changed)
{
    private protected override string? Read(IPreferenceStore store, string key) => store.GetString(key);

    private protected override void Write(IPreferenceStore store, string key, string? value) => store.SetString(key, value ?? "");

    private protected override bool Same(string? cached, string? value) => string.Equals(cached, value, StringComparison.Ordinal);
}
