namespace VantorixSDK.Module.Analytics;

/// <summary>An attribution provider that reports the install's conversion data.</summary>
public interface IConversionSource
{
    event Action<string, Dictionary<string, object>>? OnConversionDataReceived;

    string ServiceName { get; }
}
