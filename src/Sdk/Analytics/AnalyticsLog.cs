namespace VantorixSDK.Module.Analytics;

/// <summary>Where the analytics module writes its lines.</summary>
internal static class AnalyticsLog
{
    public static void Info(string message) => Engine.Diagnostics.Log.Info(message);

    public static void Warning(string message) => Engine.Diagnostics.Log.Warning(message);

    public static void Error(string message) => Engine.Diagnostics.Log.Error(message);
}
