using Platform.Device;

namespace VantorixSDK.Module.Analytics.User;

/// <summary>
/// The native device data on the desktop: read from the machine on a worker thread, as a phone's
/// plugin answers from its own thread, then raised through <see cref="DataAvailable"/> from there.
/// Until it arrives every member holds the "not reported" defaults.
/// </summary>
public sealed class DesktopUserData : INativeUserData
{
    private volatile UserData _userData = new();

    public event Action? DataAvailable;

    public bool IsDataAvailable { get; private set; }

    public void RequestNativeUserData() => Task.Run(() =>
    {
        var facts = DeviceFacts.Current;
        _userData = new UserData
        {
            BrandName = facts.BrandName,
            ManufacturerName = facts.ManufacturerName,
            ApiVersion = facts.ApiVersion,
            IsRooted = facts.IsRooted,
            IsEmulator = facts.IsEmulator,
            CpuName = facts.CpuName,
            CpuNameSource = facts.CpuNameSource,
            CpuVendor = facts.CpuVendor,
            MinCpuFrequency = facts.MinCpuFrequency,
            MaxCpuFrequency = facts.MaxCpuFrequency,
            MainStorageFreeSize = facts.MainStorageFreeSize,
            MainStorageTotalSize = facts.MainStorageTotalSize,
            ExtendedStorageFreeSize = facts.ExtendedStorageFreeSize,
            ExtendedStorageTotalSize = facts.ExtendedStorageTotalSize,
            FreeRamOnStartup = facts.FreeRamBytes,
            ConnectionCarrierName = facts.ConnectionCarrierName,
            TimeZoneId = facts.TimeZoneId,
            IsHeadphonesPlugged = facts.IsHeadphonesPlugged,
        };
        DataAvailable?.Invoke();
        IsDataAvailable = true;
    });

    public bool GetCurrentHeadphonesStatus() => DeviceFacts.Current.IsHeadphonesPlugged;
    public ulong GetCurrentlyAvailableRam() => DeviceFacts.CurrentFreeRam();
    public string BrandName => _userData.BrandName;
    public string ManufacturerName => _userData.ManufacturerName;
    public string ApiVersion => _userData.ApiVersion;
    public bool IsRooted => _userData.IsRooted;
    public bool IsEmulator => _userData.IsEmulator;
    public string CpuNameSource => _userData.CpuNameSource;
    public string CpuName => _userData.CpuName;
    public string CpuVendor => _userData.CpuVendor;
    public int MinCpuFrequency => _userData.MinCpuFrequency;
    public int MaxCpuFrequency => _userData.MaxCpuFrequency;
    public ulong RamFreeSizeOnStartup => _userData.FreeRamOnStartup;
    public long MainStorageFreeSize => _userData.MainStorageFreeSize;
    public long MainStorageTotalSize => _userData.MainStorageTotalSize;
    public long ExtendedStorageFreeSize => _userData.ExtendedStorageFreeSize;
    public long ExtendedStorageTotalSize => _userData.ExtendedStorageTotalSize;
    public string ConnectionCarrierName => _userData.ConnectionCarrierName;
    public string TimeZoneId => _userData.TimeZoneId;
    public bool IsHeadphonesPlugged => _userData.IsHeadphonesPlugged;
}
