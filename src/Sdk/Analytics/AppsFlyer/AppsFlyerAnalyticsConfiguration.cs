namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>The attribution module's registration step, called once before the SDK starts.</summary>
public static class AppsFlyerAnalyticsConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new AppsFlyerInstaller());
}
