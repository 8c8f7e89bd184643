using Engine.Content;

namespace VantorixSDK.Module.Analytics;

/// <summary>Where the analytics module writes its lines: the SDK logger, or the engine's log while the SDK has no settings.</summary>
internal static class AnalyticsLog
{
    public static void Info(string message)
    {
        if (Sdk() is { } logger) logger.LogInfo(message);
        else Engine.Diagnostics.Log.Info(message);
    }

    public static void Warning(string message)
    {
        if (Sdk() is { } logger) logger.LogWarning(message);
        else Engine.Diagnostics.Log.Warning(message);
    }

    public static void Error(string message)
    {
        if (Sdk() is { } logger) logger.LogError(message);
        else Engine.Diagnostics.Log.Error(message);
    }

    private static VantorixSDK.Logging.ILogger? Sdk()
    {
        try
        {
            return Vantorix.Logger;
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
