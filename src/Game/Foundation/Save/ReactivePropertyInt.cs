/*
 * An integer property that converts itself to and from a JSON number, refusing tokens that are not
 * whole numbers.
 */
using Newtonsoft.Json.Linq;

namespace VazezeZezureduv.SaveLoad;

public sealed class ReactivePropertyInt(int defaultValue = 0) : ReactiveProperty<int>(defaultValue)
{
    protected override bool IsEqual(int a, int b) => a == b;
    protected override JToken ValueToJson(int value) => new JValue(value);

    protected override bool TryValueFromJson(JToken token, out int value)
    {
        value = 0;
        if (token.Type != JTokenType.Integer) return false;
        // Read as long so the range can be tested: 3000000000 is refused instead of wrapping.
        var big = token.Value<long>();
        if (big is < int.MinValue or > int.MaxValue) return false;
        value = (int)big;
        return true;
    }
}
