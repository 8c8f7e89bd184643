namespace VantorixSDK.Module.Analytics.Orvanmetrics;

/// <summary>The publisher's analytics module's registration step, called once before the SDK starts.</summary>
public static class OrvanmetricsConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new OrvanmetricsInstaller());
}
