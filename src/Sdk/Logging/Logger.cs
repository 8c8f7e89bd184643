/*
 * Filters, formats and forwards SDK log lines to the engine log. The level shortcuts and the event
 * overloads all end in Log, which drops lines below the current level, builds the text and picks
 * the engine call. The level is the only shared state and may change while other threads are
 * logging.
 */
using System.Globalization;
using EngineLog = Engine.Diagnostics.Log;

namespace VantorixSDK.Logging;

/// <summary>
/// Writes "Vantorix:&lt;letter&gt;: message" lines to the engine log. Each line is built on its own, so
/// callbacks that arrive on platform threads can log at the same time as the main thread.
/// </summary>
public sealed class Logger(LogLevel logLevel) : ILogger
{
    public const string Label = "Vantorix";
    public const string ColorizedLogFormat = "<color={0}>{1}</color>";
    public const LogLevel EventsLogLevel = LogLevel.Info;

    /// <summary>
    /// Volatile, so a level set on one thread is seen by the others without a lock; kept as an int
    /// and cast on reading.
    /// </summary>
    private volatile int _logLevel = (int)logLevel;

    public LogLevel LogLevel => (LogLevel)_logLevel;

    public void SetLogLevel(LogLevel level) => _logLevel = (int)level;

    public void Log(LogLevel level, string message, string color = "")
    {
        // With the level at None (255), Error (2) and the levels below it are dropped.
        if (level < LogLevel) return;
        string letter;
        switch (level)
        {
            case LogLevel.Info: letter = "I"; break;
            case LogLevel.Warning: letter = "W"; break;
            case LogLevel.Error: letter = "E"; break;
            case LogLevel.None: letter = ""; break;
            // A value outside the enum that passes the filter produces two error lines, one here
            // and one with the text in the second switch.
            default:
                EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "Unsupported {0}", nameof(Logging.LogLevel)));
                letter = "";
                break;
        }
        var text = Label + ":" + letter + ": " + message;
        // The text is a format argument, so braces inside a message are not taken for
        // placeholders.
        if (!string.IsNullOrEmpty(color))
            text = string.Format(CultureInfo.InvariantCulture, ColorizedLogFormat, color, text);
        switch (level)
        {
            case LogLevel.Info: EngineLog.Info(text); break;
            case LogLevel.Warning: EngineLog.Warning(text); break;
            case LogLevel.Error: EngineLog.Error(text); break;
            // A line logged at None passes the filter but is written nowhere.
            case LogLevel.None: break;
            default:
                EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "Unsupported {0}, {1}", level, text));
                break;
        }
    }

    public void LogInfo(string message, string color = "") => Log(LogLevel.Info, message, color);

    public void LogWarning(string message, string color = "") => Log(LogLevel.Warning, message, color);

    public void LogError(string message, string color = "") => Log(LogLevel.Error, message, color);

    public void LogEvent(string serviceName, string eventName, string? parameters)
    {
        // Events are logged at Info, so at a higher level this returns before any text is built.
        if (LogLevel != LogLevel.Info) return;
        var text = serviceName + ": " + eventName;
        if (!string.IsNullOrWhiteSpace(parameters)) text += ": " + parameters;
        Log(EventsLogLevel, text);
    }

    public void LogEvent(string serviceName, string eventName, IReadOnlyDictionary<string, object?>? parameters)
    {
        // Checked here as well, so the parameters are not serialized for a line that would be
        // dropped.
        if (LogLevel != LogLevel.Info) return;
        LogEvent(serviceName, eventName, parameters is { Count: > 0 } ? VantorixSDK.Core.Utilities.JsonUtility.Serialize(parameters) : null);
    }

    /// <summary>
    /// The cast selects the string overload; a bare null would be ambiguous between the two.
    /// </summary>
    public void LogEvent(string serviceName, string eventName) => LogEvent(serviceName, eventName, (string?)null);
}
