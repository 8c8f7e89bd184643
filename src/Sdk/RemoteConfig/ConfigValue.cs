/*
 * Converts a raw value to text once, in the constructor, and parses that text again on each typed
 * read. The raw object stays in Value and takes part in record equality, so a value built from the
 * number 1 differs from one built from the text "1".
 */
using System.Globalization;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>One remote value as text, with readers that give the type's default when the text does not read.</summary>
public sealed record ConfigValue : IConfigValue
{
    public ConfigValue(string? value)
    {
        Value = value;
        StringValue = value ?? "";
    }

    /// <summary>
    /// Formatting with the invariant culture keeps 1.5 as "1.5" on a device that writes decimal
    /// commas, so the readers below can parse it back.
    /// </summary>
    public ConfigValue(object? value)
    {
        Value = value;
        StringValue = value switch
        {
            null => "",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
    }

    public object? Value { get; }

    public string StringValue { get; }

    /// <summary>
    /// Accepts "true" and "false" in any letter case; other text, "1" included, gives false.
    /// </summary>
    public bool BoolValue => bool.TryParse(StringValue, out var v) && v;

    /// <summary>
    /// Commas count as thousands separators, so "1,000" gives 1000. A nonzero fraction or an
    /// out-of-range number fails to parse, so "1.5" gives 0.
    /// </summary>
    public int IntValue => int.TryParse(StringValue, NumberStyles.Any, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public long LongValue => long.TryParse(StringValue, NumberStyles.Any, CultureInfo.InvariantCulture, out var v) ? v : 0;

    // A decimal comma reads as a point, so "1,5" is 1.5 and "1,000.5" reads as nothing.
    public float FloatValue => string.IsNullOrEmpty(StringValue) ? 0f
        : float.TryParse(StringValue.Replace(',', '.'), NumberStyles.Any, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    /// <summary>
    /// Commas become points here as well, so "1,000" gives 1 although IntValue gives 1000.
    /// </summary>
    public double DoubleValue => string.IsNullOrEmpty(StringValue) ? 0d
        : double.TryParse(StringValue.Replace(',', '.'), NumberStyles.Any, CultureInfo.InvariantCulture, out var v) ? v : 0d;

    public byte[] BytesValue
    {
        get
        {
            if (StringValue.Length == 0) return [];
            try
            {
                return Convert.FromBase64String(StringValue);
            }
            catch (FormatException)
            {
                Vantorix.Logger.LogError("\"" + StringValue + "\" cannot be parsed to BytesArray, returning empty array");
                return [];
            }
        }
    }

    /// <summary>
    /// Null tells the caller that the text did not parse, where the generic reader gives the
    /// default. Numeric text parses even when no member has that number.
    /// </summary>
    public object? GetEnum(Type type) =>
        type is { IsEnum: true } && Enum.TryParse(type, StringValue, ignoreCase: false, out var value) ? value : null;

    public T GetEnum<T>() where T : struct, Enum => Enum.TryParse<T>(StringValue, ignoreCase: false, out var value) ? value : default;

    public override string ToString() => StringValue;
}
