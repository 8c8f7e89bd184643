namespace VantorixSDK.Module.Notifications;

/// <summary>The logger the notifications module writes through; the game may pass one that writes nothing.</summary>
public interface ILogger
{
    void Log(object message);
    void Log(string tag, object message);
    void Log(string tag, string logType, object message);
    void LogWarning(string tag, object message);
    void LogError(string tag, object message);
    void LogException(Exception exception);
}
