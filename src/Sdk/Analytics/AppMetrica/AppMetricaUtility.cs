using Platform.Analytics;

namespace VantorixSDK.Module.Analytics.AppMetrica;

public static class AppMetricaUtility
{
    internal static ReportingAnalyticsClient? Client { get; set; }

    /// <summary>Asks the service to send its buffered events now.</summary>
    public static void ForceSendEvents()
    {
        Vantorix.Logger.LogInfo("AppMetrica ForceSendEvents");
        Client?.SendEventsBuffer();
    }
}
