/*
 * Forwards each call to the engine log at info, warning, error or exception level, with any tag
 * and log type formatted into the text first.
 */
namespace VantorixSDK.Module.Notifications;

/// <summary>The module's default logger: everything goes to the engine log.</summary>
public sealed class ConsoleLogger : ILogger
{
    /// <summary>
    /// A null message is written as an empty string instead of throwing.
    /// </summary>
    public void Log(object message) => Engine.Diagnostics.Log.Info(message?.ToString() ?? "");

    /// <summary>
    /// string.Format renders a null argument as nothing, so tag "Ads" with a null message gives
    /// "Ads: ".
    /// </summary>
    public void Log(string tag, object message) => Engine.Diagnostics.Log.Info(string.Format("{0}: {1}", tag, message));

    public void Log(string tag, string logType, object message) =>
        Engine.Diagnostics.Log.Info(string.Format("{0} - {1}: {2}", tag, logType, message));

    public void LogWarning(string tag, object message) => Engine.Diagnostics.Log.Warning(string.Format("{0}: {1}", tag, message));

    public void LogError(string tag, object message) => Engine.Diagnostics.Log.Error(string.Format("{0}: {1}", tag, message));

    public void LogException(Exception exception) => Engine.Diagnostics.Log.Exception(exception);
}
