namespace VantorixSDK.Module.Analytics.User;

/// <summary>The device facts that only the platform's native side knows.</summary>
public interface INativeUserData
{
    /// <summary>Raised when the data asked for has arrived, possibly on another thread.</summary>
    event Action? DataAvailable;
    void RequestNativeUserData();
    bool GetCurrentHeadphonesStatus();
    ulong GetCurrentlyAvailableRam();
    bool IsDataAvailable { get; }
    string BrandName { get; }
    string ManufacturerName { get; }
    string ApiVersion { get; }
    bool IsRooted { get; }
    bool IsEmulator { get; }
    string CpuNameSource { get; }
    string CpuName { get; }
    string CpuVendor { get; }
    int MinCpuFrequency { get; }
    int MaxCpuFrequency { get; }
    ulong RamFreeSizeOnStartup { get; }
    long MainStorageFreeSize { get; }
    long MainStorageTotalSize { get; }
    long ExtendedStorageFreeSize { get; }
    long ExtendedStorageTotalSize { get; }
    string ConnectionCarrierName { get; }
    string TimeZoneId { get; }
    bool IsHeadphonesPlugged { get; }
}
