using Newtonsoft.Json;

namespace VantorixSDK.Core.Localization;

/// <summary>Reads a catalogue's JSON text ({"Languages": [...], "Entries": [{"Key", "Texts": [...]}]}).</summary>
public static class LocalizationJsonParser
{
    /// <summary>The catalogue; none (logged) when the text is not one.</summary>
    public static LocalizationModel? Parse(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<LocalizationModel>(text, new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None });
        }
        catch (JsonException e)
        {
            Vantorix.Logger.LogError("Failed to parse JSON: " + e.Message);
            return null;
        }
    }
}
