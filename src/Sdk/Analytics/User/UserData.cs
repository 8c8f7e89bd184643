/*
 * Carries the native side's device facts as plain mutable fields, with no checks of its own.
 */
namespace VantorixSDK.Module.Analytics.User;

/// <summary>The native side's answer; the defaults stand for "not reported".</summary>
public sealed class UserData
{
    public string BrandName = "";
    public string ManufacturerName = "";
    public string ApiVersion = "";
    public bool IsRooted;
    public bool IsEmulator;
    public string CpuName = "";
    public string CpuNameSource = "";
    public string CpuVendor = "";
    /// <summary>
    /// −1 marks an unknown frequency or storage size, since 0 could be a real reading.
    /// </summary>
    public int MinCpuFrequency = -1;
    public int MaxCpuFrequency = -1;
    public long MainStorageFreeSize = -1;
    public long MainStorageTotalSize = -1;
    public long ExtendedStorageFreeSize = -1;
    public long ExtendedStorageTotalSize = -1;
    /// <summary>
    /// Unsigned, so it cannot hold −1; its unset value is 0.
    /// </summary>
    public ulong FreeRamOnStartup;
    public string ConnectionCarrierName = "";
    public string TimeZoneId = "";
    public bool IsHeadphonesPlugged;
}
