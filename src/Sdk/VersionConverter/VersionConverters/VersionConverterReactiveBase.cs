using Newtonsoft.Json.Linq;

namespace VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;

/// <summary>Base of converters of records whose fields are objects with one "Value" member.</summary>
public abstract class VersionConverterReactiveBase : VersionConverterBase
{
    protected void ChangeReactiveValue(JObject jObject, string propertyName, JToken? newValue)
    {
        if (jObject[propertyName] is not JObject holder)
        {
            holder = new JObject();
            jObject[propertyName] = holder;
        }
        holder["Value"] = newValue ?? JValue.CreateNull();
    }
}
