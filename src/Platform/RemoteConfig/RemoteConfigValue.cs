using System.Globalization;
using System.Text;

namespace Platform.RemoteConfig;

/// <summary>One value of the client. The typed readers never throw: a text that does not read gives the type's default.</summary>
public sealed record RemoteConfigValue(string StringValue, RemoteValueSource Source)
{
    public static readonly RemoteConfigValue Static = new("", RemoteValueSource.Static);

    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";

    public long LongValue => long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public double DoubleValue => double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public byte[] ByteArrayValue => Encoding.UTF8.GetBytes(StringValue);
}
