using VantorixSDK.Module.Analytics.User;

namespace VantorixSDK.Module.Analytics;

/// <summary>The analytics module's registration step, called once before the SDK starts.</summary>
public static class AnalyticsModuleConfiguration
{
    public static void Configure()
    {
        var locator = Vantorix.ServiceLocator;
        locator.Bind<IUserAnalyticsInfo>().AsSingleton<UserAnalyticsInfo>(lazy: false);
        locator.AddInstaller(new AnalyticsModuleInstaller());
    }
}
