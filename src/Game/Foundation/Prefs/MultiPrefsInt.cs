using Engine.Diagnostics;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Foundation.Prefs;

/// <summary>A cached integer entry under "{key}_{id}", written and flushed at once on change.</summary>
public sealed class MultiPrefsInt
{
    private readonly string _key;
    private int _valueCached;
    private readonly Action? _changed;

    public MultiPrefsInt(string key, int id, int valueIfNone, Action? changed)
    {
        _key = string.Format("{0}_{1}", key, id);
        _changed = changed;
        if (PrefsHelper.Store.HasKey(_key)) _valueCached = PrefsHelper.Store.GetInt(_key);
        else Value = valueIfNone;
    }

    public int Value
    {
        get => _valueCached;
        set
        {
            if (_valueCached == value) return;
            try { PrefsHelper.Store.SetInt(_key, value); }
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

    public void Add(int addValue) => Value += addValue;
}
