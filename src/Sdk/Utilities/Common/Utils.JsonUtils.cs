using Engine.Json;
using Newtonsoft.Json;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    /// <summary>Arrays to and from JSON as an object whose only member "Items" holds the array.</summary>
    public static class JsonUtils
    {
        public static string ToJson<T>(T[]? array) => ToJson(array, false);

        public static string ToJson<T>(T[]? array, bool prettyPrint) =>
            JsonRecords.ToJson(new Wrapper<T> { Items = array }, prettyPrint);

        /// <summary>The array of a wrapper text; text that is not such JSON throws <see cref="FormatException"/>.</summary>
        public static T[]? FromJson<T>(string json)
        {
            try
            {
                return JsonRecords.FromJson<Wrapper<T>>(json)?.Items;
            }
            catch (JsonException ex)
            {
                throw new FormatException(ex.Message, ex);
            }
        }
    }
}
