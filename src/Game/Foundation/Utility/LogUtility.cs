/*
 * Writes a message to the engine's info log, prefixed with its stream name.
 */
namespace Common.Utility;

public static class LogUtility
{
    public static void Log(string logStream, string message) => Engine.Diagnostics.Log.Info(logStream + ": " + message);

    public static void LogAssert(bool condition, string message) { }
}
