using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VazezeZezureduv.SaveLoad;

/// <summary>A value that announces its changes. Stored in a record as an object with one "Value" member.</summary>
public abstract class ReactiveProperty<T> : IJsonValueField, IReactiveSource
{
    private T _value = default!;
    private Action? _valueChanged;

    protected ReactiveProperty(T defaultValue)
    {
        Value = defaultValue;
    }

    /// <summary>Raised after <see cref="Value"/> changed, on a snapshot of the handlers.</summary>
    public event Action ValueChanged { add => _valueChanged += value; remove => _valueChanged -= value; }

    public T Value
    {
        get => _value;
        set
        {
            var equal = IsEqual(_value, value);
            _value = value;
            if (!equal) _valueChanged?.Invoke();
        }
    }

    protected abstract bool IsEqual(T a, T b);

    JToken IJsonValueField.ToJson() => new JObject { ["Value"] = ValueToJson(_value) };

    bool IJsonValueField.FromJson(JToken token)
    {
        if (token is not JObject obj || !obj.TryGetValue("Value", out var v) || !TryValueFromJson(v, out var value)) return false;
        _value = value; // loading fills the value without raising: hooks are attached afterwards anyway
        return true;
    }

    protected abstract JToken ValueToJson(T value);
    protected abstract bool TryValueFromJson(JToken token, out T value);

    public override string ToString() => _value?.ToString() ?? "";
}
