namespace VantorixSDK.Module.Analytics.Local;

/// <summary>The local analytics provider's registration step, called once before the SDK starts.</summary>
public static class LocalAnalyticsConfiguration
{
    public static void Configure()
    {
        var locator = Vantorix.ServiceLocator;
        locator.Bind<LocalAnalyticsServiceSettings>().FromInstance(Vantorix.Settings.GetSection<LocalAnalyticsServiceSettings>());
        locator.AddInstaller(new LocalAnalyticsInstaller());
    }
}
