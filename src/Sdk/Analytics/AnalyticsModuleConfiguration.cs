namespace VantorixSDK.Module.Analytics;

/// <summary>The analytics module's registration step, called once before the SDK starts.</summary>
public static class AnalyticsModuleConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new AnalyticsModuleInstaller());
}
