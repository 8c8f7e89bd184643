/*
 * Maps an asset reference to a single JSON string, building the closed generic type by reflection
 * because its T is known only at run time.
 */
using Newtonsoft.Json;

namespace Engine.Content;

/// <summary>Reads and writes any <see cref="AssetReference{T}"/> as its key string.</summary>
internal sealed class AssetReferenceConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(AssetReference<>);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // Null gives the default struct, whose Key is "" and IsSet false; an empty string reads as
        // unset too.
        return reader.TokenType switch
        {
            JsonToken.Null => Activator.CreateInstance(objectType),
            JsonToken.String => Activator.CreateInstance(objectType, (string)reader.Value!),
            _ => throw new JsonSerializationException(
                $"An asset reference must be a key string, not {reader.TokenType}. Path '{reader.Path}'.",
                reader.Path, (reader as IJsonLineInfo)?.LineNumber ?? 0, (reader as IJsonLineInfo)?.LinePosition ?? 0, null),
        };
    }

    /// <summary>
    /// An unset reference is written as "", which reads back as unset.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.ToString() ?? "");
}
