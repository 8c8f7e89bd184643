using System.Collections;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VantorixSDK.Module.Utilities.SaveLoad.Constants;

namespace VantorixSDK.Module.Utilities.SaveLoad;

/// <summary>
/// JSON form of records: one member per public field, in declaration order (the concrete class's
/// fields before its bases'), then "SaveKey" for an <see cref="ISaveData"/>. Reading touches only the
/// declared fields and creates no type named by the data.
/// </summary>
public static class SaveRecordJson
{
    /// <summary>ISO 8601 that keeps the kind: "Z" for universal, the offset for local, nothing for unspecified.</summary>
    public const string DateTimeFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFFK";

    private static readonly JsonLoadSettings LoadSettings = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Replace };

    public static string Serialize(object record) => ToJObject(record).ToString(Formatting.None);

    public static JObject ToJObject(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var obj = new JObject();
        foreach (var field in FieldsOf(record.GetType()))
            obj.Add(MemberName(field), ToToken(field.GetValue(record)));
        if (record is ISaveData data)
            obj[SavePropertyNameConstants.SaveKey] = data.SaveKey;
        return obj;
    }

    /// <summary>Parses a JSON object without turning date texts into dates (the fields decide).</summary>
    public static JObject Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader, LoadSettings);
        if (reader.Read() && reader.TokenType != JsonToken.Comment)
            throw new JsonReaderException("Additional text after the JSON object.");
        return token as JObject ?? throw new JsonReaderException("The text is not a JSON object.");
    }

    /// <summary>
    /// Sets every declared field that <paramref name="obj"/> names. Value fields keep their objects;
    /// lists take the stored items in place of their current ones, so populating twice does not duplicate them.
    /// Gives the members whose stored values did not fit their fields (a wrong kind, a number out of range,
    /// a text that is no date): those fields, or their entries, keep what they held.
    /// </summary>
    public static IReadOnlyList<string> Populate(object record, JObject obj)
    {
        List<string>? unreadable = null;
        foreach (var field in FieldsOf(record.GetType()))
        {
            var name = MemberName(field);
            if (!obj.TryGetValue(name, out var token)) continue;
            var current = field.GetValue(record);
            var read = true;
            switch (current)
            {
                case IJsonValueField valueField:
                    read = valueField.FromJson(token);
                    break;
                case IDictionary map when token is JObject members:
                    var valueType = ElementType(field.FieldType, 1);
                    foreach (var member in members.Properties())
                    {
                        if (TryConvert(member.Value, valueType, out var v)) map[member.Name] = v;
                        else read = false;
                    }
                    break;
                case IList list when token is JArray items:
                    var itemType = ElementType(field.FieldType, 0);
                    list.Clear();
                    foreach (var item in items)
                    {
                        if (TryConvert(item, itemType, out var v)) list.Add(v);
                        else read = false;
                    }
                    break;
                case IDictionary or IList:
                    read = false;
                    break;
                default:
                    if (!field.IsInitOnly)
                    {
                        read = TryConvert(token, field.FieldType, out var value);
                        if (read) field.SetValue(record, value);
                    }
                    break;
            }
            if (!read) (unreadable ??= []).Add(name);
        }
        return unreadable ?? (IReadOnlyList<string>)[];
    }

    public static string FormatDateTime(DateTime value) => value.ToString(DateTimeFormat, CultureInfo.InvariantCulture);

    public static bool TryParseDateTime(string? text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value);

    public static JToken ToToken(object? value) => value switch
    {
        null => JValue.CreateNull(),
        IJsonValueField f => f.ToJson(),
        DateTime d => new JValue(FormatDateTime(d)),
        string or bool or int or long or float or double or decimal => new JValue(value),
        Enum e => new JValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)),
        IDictionary map => MapToken(map),
        IEnumerable items => new JArray(items.Cast<object?>().Select(ToToken)),
        _ => ToJObject(value),
    };

    private static JObject MapToken(IDictionary map)
    {
        var obj = new JObject();
        foreach (DictionaryEntry e in map) obj[Convert.ToString(e.Key, CultureInfo.InvariantCulture)!] = ToToken(e.Value);
        return obj;
    }

    /// <summary>Reads a token as <paramref name="type"/>; only plain values, dates and records of declared fields.</summary>
    public static bool TryConvert(JToken token, Type type, out object? value)
    {
        value = null;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            if (token.Type == JTokenType.Null)
                return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
            if (target == typeof(string))
            {
                if (token.Type is JTokenType.Object or JTokenType.Array) return false;
                value = token.Value<string>();
                return true;
            }
            if (target == typeof(int) && token.Type == JTokenType.Integer) { value = token.Value<int>(); return true; }
            if (target == typeof(long) && token.Type == JTokenType.Integer) { value = token.Value<long>(); return true; }
            if (target == typeof(bool) && token.Type == JTokenType.Boolean) { value = token.Value<bool>(); return true; }
            if (target == typeof(float) && token.Type is JTokenType.Float or JTokenType.Integer) { value = token.Value<float>(); return true; }
            if (target == typeof(double) && token.Type is JTokenType.Float or JTokenType.Integer) { value = token.Value<double>(); return true; }
            if (target.IsEnum && token.Type == JTokenType.Integer) { value = Enum.ToObject(target, token.Value<long>()); return true; }
            if (target == typeof(DateTime) && token.Type == JTokenType.String)
            {
                if (!TryParseDateTime(token.Value<string>(), out var d)) return false;
                value = d;
                return true;
            }
            if (token is JObject obj && !target.IsPrimitive && target.GetConstructor(Type.EmptyTypes) is not null
                && !typeof(IEnumerable).IsAssignableFrom(target))
            {
                var record = Activator.CreateInstance(target)!;
                Populate(record, obj);
                value = record;
                return true;
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            // a number out of range or a value of the wrong kind keeps the default
        }
        return false;
    }

    private static Type ElementType(Type collectionType, int argument)
    {
        var args = collectionType.IsGenericType ? collectionType.GetGenericArguments() : [];
        return args.Length > argument ? args[argument] : typeof(object);
    }

    private static string MemberName(FieldInfo field) =>
        field.GetCustomAttribute<JsonPropertyAttribute>()?.PropertyName ?? field.Name;

    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        // Concrete class first, then each base, each in declaration (metadata) order.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                         .OrderBy(f => f.MetadataToken))
                yield return f;
    }
}
