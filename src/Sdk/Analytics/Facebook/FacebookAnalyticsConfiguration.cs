namespace VantorixSDK.Module.Analytics.Facebook;

/// <summary>The social network module's registration step, called once before the SDK starts.</summary>
public static class FacebookAnalyticsConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new FacebookInstaller());
}
