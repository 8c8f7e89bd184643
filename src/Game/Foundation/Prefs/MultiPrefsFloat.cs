using Engine.Diagnostics;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Foundation.Prefs;

/// <summary>A cached float entry under "{key}_{id}", written and flushed at once on change.</summary>
public sealed class MultiPrefsFloat
{
    private readonly string _key;
    private float _valueCached;
    private readonly Action? _changed;

    public MultiPrefsFloat(string key, int id, float valueIfNone, Action? changed)
    {
        _key = string.Format("{0}_{1}", key, id);
        _changed = changed;
        if (PrefsHelper.Store.HasKey(_key)) _valueCached = PrefsHelper.Store.GetFloat(_key);
        else Value = valueIfNone;
    }

    public float Value
    {
        get => _valueCached;
        set
        {
            // NaN never equals the cache, so it is written on every assignment.
            if (_valueCached == value) return;
            try { PrefsHelper.Store.SetFloat(_key, value); }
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

    public void Add(float addValue) => Value += addValue;
}
