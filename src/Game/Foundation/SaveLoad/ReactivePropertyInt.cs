using Newtonsoft.Json.Linq;

namespace VazezeZezureduv.SaveLoad;

public sealed class ReactivePropertyInt(int defaultValue = 0) : ReactiveProperty<int>(defaultValue)
{
    protected override bool IsEqual(int a, int b) => a == b;
    protected override JToken ValueToJson(int value) => new JValue(value);

    protected override bool TryValueFromJson(JToken token, out int value)
    {
        value = 0;
        // A whole number past a long's range arrives as a BigInteger, which does not convert.
        if (token is not JValue { Type: JTokenType.Integer, Value: long big } || big is < int.MinValue or > int.MaxValue) return false;
        value = (int)big;
        return true;
    }

    /// <summary>Lifts a value below <paramref name="min"/>, which only a damaged or hand-edited record holds, to it.</summary>
    public void RepairBelow(int min, string what)
    {
        if (Value >= min) return;
        Engine.Diagnostics.Log.Warning($"Save: {what} was {Value}; set to {min}.");
        Value = min;
    }

    /// <summary>Lowers a value above <paramref name="max"/>, which only a damaged or hand-edited record holds, to it.</summary>
    public void RepairAbove(int max, string what)
    {
        if (Value <= max) return;
        Engine.Diagnostics.Log.Warning($"Save: {what} was {Value}; set to {max}.");
        Value = max;
    }
}
