namespace VantorixSDK.Module.Analytics.Firebase;

/// <summary>The app-measurement module's registration step, called once before the SDK starts.</summary>
public static class FirebaseAnalyticsConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new FirebaseInstaller());
}
