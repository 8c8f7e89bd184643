using Engine.Diagnostics;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Foundation.Prefs;

/// <summary>A cached text entry under "{key}_{id}"; no text (null) differs from the empty text.</summary>
public sealed class MultiPrefsString
{
    private readonly string _key;
    private string? _valueCached;
    private readonly Action? _changed;

    public MultiPrefsString(string key, string id, string? valueIfNone, Action? changed)
    {
        _key = key + "_" + id;
        _changed = changed;
        if (PrefsHelper.Store.HasKey(_key)) _valueCached = PrefsHelper.Store.GetString(_key);
        else Value = valueIfNone;
    }

    public string? Value
    {
        get => _valueCached;
        set
        {
            if (string.Equals(_valueCached, value, StringComparison.Ordinal)) return;
            try { PrefsHelper.Store.SetString(_key, value ?? ""); }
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
}
