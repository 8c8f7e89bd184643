using VantorixSDK.Module.Notifications;

namespace VazezeZezureduv.Notifications;

/// <summary>Keeps the notification controller's informational lines out of the log; its warnings, errors and exceptions still show.</summary>
public sealed class LoggerEmpty : ILogger
{
    public void Log(object message) { }

    public void Log(string tag, object message) { }

    public void Log(string tag, string logType, object message) { }

    public void LogWarning(string tag, object message) => Engine.Diagnostics.Log.Warning(string.Format("{0}: {1}", tag, message));

    public void LogError(string tag, object message) => Engine.Diagnostics.Log.Error(string.Format("{0}: {1}", tag, message));

    public void LogException(Exception exception) => Engine.Diagnostics.Log.Exception(exception);
}
