namespace VantorixSDK.Module.Analytics.GameAnalytics;

/// <summary>The game-analytics module's registration step, called once before the SDK starts.</summary>
public static class GameAnalyticsConfiguration
{
    public static void Configure() => Vantorix.ServiceLocator.AddInstaller(new GameAnalyticsInstaller());
}
