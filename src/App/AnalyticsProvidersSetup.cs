using VantorixSDK.Module.Analytics.AppMetrica;
using VantorixSDK.Module.Analytics.Facebook;
using VantorixSDK.Module.Analytics.Firebase;
using VantorixSDK.Module.Analytics.GameAnalytics;
using VantorixSDK.Module.Analytics.Orvanmetrics;

namespace App;

/// <summary>The analytics provider modules of a run: each installs when the SDK settings switch it on, over its client stand-in.</summary>
internal static class AnalyticsProvidersSetup
{
    public static void Configure()
    {
        OrvanmetricsConfiguration.Configure();
        FirebaseAnalyticsConfiguration.Configure();
        FacebookAnalyticsConfiguration.Configure();
        GameAnalyticsConfiguration.Configure();
        AppMetricaAnalyticsConfiguration.Configure();
    }

    /// <summary>Writes what the buffered clients still hold, before the run lets go of the data folder.</summary>
    public static void Flush() => Platform.Analytics.AnalyticsStandIn.FlushAll();
}
