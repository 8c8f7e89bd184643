/*
 * Splits the device facts into small read-only interfaces, so that a consumer can ask for just the
 * kind it needs. IUserAnalyticsInfo joins them all, and UserAnalyticsInfo implements that, so a
 * member added here must also be added there. The interfaces carry no units or freshness rules of
 * their own; those come from the implementation.
 */
using Platform.Network;
using VantorixSDK.Core.Device;

namespace VantorixSDK.Module.Analytics.User;

// The device facts by kind, each a read-only view of the one info object.

public interface IUserAnalyticsDeviceInfo
{
    string BrandName { get; }
    string ManufacturerName { get; }
    string ModelName { get; }
    string OperatingSystem { get; }
    string ApiVersion { get; }
    float BatteryLevel { get; }
    BatteryStatus BatteryStatus { get; }
    bool IsRooted { get; }
    bool IsEmulator { get; }
}

public interface IUserAnalyticsGpuInfo
{
    string GpuName { get; }
    string GpuVendor { get; }
    string GraphicsApiVersion { get; }
    bool IsGpuMultiThreaded { get; }
    /// <summary>
    /// Megabytes in UserAnalyticsInfo, unlike RamTotalSize, which is in bytes.
    /// </summary>
    int GpuSize { get; }
}

public interface IUserAnalyticsCpuInfo
{
    string CpuNameSource { get; }
    string CpuName { get; }
    string CpuType { get; }
    string CpuVendor { get; }
    int CpuCores { get; }
    int MaxCpuFrequency { get; }
    int MinCpuFrequency { get; }
}

public interface IUserAnalyticsRamInfo
{
    /// <summary>
    /// UserAnalyticsInfo gives the startup figure here, so it does not follow memory use during the
    /// run.
    /// </summary>
    ulong RamFreeSize { get; }
    ulong RamTotalSize { get; }
}

public interface IUserAnalyticsScreenInfo
{
    ScreenOrientation ScreenOrientation { get; }
    float ScreenDpi { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    float Brightness { get; }
}

public interface IUserAnalyticsStorageInfo
{
    long MainStorageFreeSize { get; }
    long MainStorageTotalSize { get; }
    long ExtendedStorageFreeSize { get; }
    long ExtendedStorageTotalSize { get; }
}

public interface IUserAnalyticsLocaleInfo
{
    string Locale { get; }
    DateTime CurrentTime { get; }
    string TimeZone { get; }
}

public interface IUserAnalyticsConnectionInfo
{
    string ConnectionCarrierName { get; }
    Reachability NetworkReachability { get; }
}

public interface IUserAnalyticsCustomInfo
{
    bool IsHeadphonesPlugged { get; }
    /// <summary>
    /// A number rather than a bool, so that a flag never stored can be told from a stored 0.
    /// </summary>
    int? IsGdprZone { get; }
}

public interface IEditorVersionInfo
{
    string EngineVersion { get; }
}

public interface ISdkInfo
{
    string SDKVersion { get; }
}
