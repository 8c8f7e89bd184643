namespace VantorixSDK.Core.Locator;

/// <summary>When an installer runs in the installer pass: lowest first, ties in the order they were added.</summary>
public enum InstallerPriority
{
    Instant = 0,
    ModulesInitializer = 1,
    Module = 2,
    Service = 3,
    AnalyticsService = 4,
    AdvertisingService = 5,
    Default = 6,
    Debug = 7,
}
