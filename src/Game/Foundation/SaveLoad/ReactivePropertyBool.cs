/*
 * A true or false value that announces its changes, stored as a JSON boolean.
 */
using Newtonsoft.Json.Linq;

namespace VazezeZezureduv.SaveLoad;

public sealed class ReactivePropertyBool(bool defaultValue = false) : ReactiveProperty<bool>(defaultValue)
{
    protected override bool IsEqual(bool a, bool b) => a == b;
    protected override JToken ValueToJson(bool value) => new JValue(value);

    protected override bool TryValueFromJson(JToken token, out bool value)
    {
        // The type test comes first, so a 1 or "true" is never converted; it yields false and the
        // field keeps its earlier value.
        value = token.Type == JTokenType.Boolean && token.Value<bool>();
        return token.Type == JTokenType.Boolean;
    }
}
