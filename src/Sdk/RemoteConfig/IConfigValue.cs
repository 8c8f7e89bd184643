/*
 * Reads one configuration value as several types; ConfigValue implements it by parsing text.
 */
namespace VantorixSDK.Module.RemoteConfig;

public interface IConfigValue
{
    string StringValue { get; }
    bool BoolValue { get; }
    int IntValue { get; }
    long LongValue { get; }
    float FloatValue { get; }
    double DoubleValue { get; }
    byte[] BytesValue { get; }
    object? GetEnum(Type type);
    T GetEnum<T>() where T : struct, Enum;
}
