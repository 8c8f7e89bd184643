/*
 * Lets SDK code write levelled messages and service events without depending on the Logger class
 * that implements it.
 */
namespace VantorixSDK.Logging;

/// <summary>The SDK's logger. Safe to call from any thread.</summary>
public interface ILogger
{
    LogLevel LogLevel { get; }

    void SetLogLevel(LogLevel level);

    void Log(LogLevel level, string message, string color = "");

    void LogInfo(string message, string color = "");

    void LogWarning(string message, string color = "");

    void LogError(string message, string color = "");

    void LogEvent(string serviceName, string eventName, string? parameters);

    /// <summary>
    /// Logger serializes the dictionary to JSON; null or empty parameters leave just the service
    /// and event names.
    /// </summary>
    void LogEvent(string serviceName, string eventName, IReadOnlyDictionary<string, object?>? parameters);

    void LogEvent(string serviceName, string eventName);
}
