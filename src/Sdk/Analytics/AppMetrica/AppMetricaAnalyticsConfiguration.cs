namespace VantorixSDK.Module.Analytics.AppMetrica;

/// <summary>The second analytics service's registration step, called once before the SDK starts.</summary>
public static class AppMetricaAnalyticsConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new AppMetricaInstaller());
}
