using Newtonsoft.Json.Linq;

namespace VantorixSDK.Module.Utilities.SaveLoad;

/// <summary>A record field that writes and reads its own JSON form (a reactive value, for example).</summary>
public interface IJsonValueField
{
    JToken ToJson();

    /// <summary>
    /// Takes the stored value from <paramref name="token"/>; a token of the wrong shape leaves the field as it
    /// is and gives false.
    /// </summary>
    bool FromJson(JToken token);
}
