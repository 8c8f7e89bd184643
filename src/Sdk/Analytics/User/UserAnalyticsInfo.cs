/*
 * Answers questions about the device by drawing on several sources: the injected INativeUserData,
 * the current DeviceFacts, the engine's screen and clock, the culture and the stored consent flag.
 * Nothing is cached here, so two reads of one property can differ. Native values are passed
 * through as they stand, so a caller that needs them filled in calls GetUserInfo first and reads
 * the properties from its callback.
 */
using System.Globalization;
using Platform.Device;
using Platform.Network;
using VantorixSDK.Core.Device;

namespace VantorixSDK.Module.Analytics.User;

/// <summary>The device and its settings: engine facts read at each access, native facts from <see cref="INativeUserData"/>.</summary>
public sealed class UserAnalyticsInfo : IUserAnalyticsInfo
{
    /// <summary>
    /// The key under which the consent flag is stored, so it must match the stored name exactly;
    /// IsGdprZone reads it.
    /// </summary>
    public const string GdprAppliesKey = "IABTCF_gdprApplies";

    private readonly INativeUserData _nativeUserData;

    public UserAnalyticsInfo() : this(new DesktopUserData()) { }

    public UserAnalyticsInfo(INativeUserData nativeUserData) => _nativeUserData = nativeUserData;

    private static DeviceFacts Facts => DeviceFacts.Current;

    /// <summary>
    /// Each call adds its own handler, so when two calls are waiting, the first DataAvailable
    /// answers both.
    /// </summary>
    public void GetUserInfo(Action onDataReceived)
    {
        void Handler()
        {
            // Unsubscribing first makes the callback run once per call, even if the callback asks
            // again or the event is raised later.
            _nativeUserData.DataAvailable -= Handler;
            onDataReceived();
        }
        // Subscribed before the request, because a source that answers at once, inside
        // RequestNativeUserData, would otherwise raise the event unheard.
        _nativeUserData.DataAvailable += Handler;
        _nativeUserData.RequestNativeUserData();
    }

    public string BrandName => _nativeUserData.BrandName;
    public string ManufacturerName => _nativeUserData.ManufacturerName;
    public string ModelName => Facts.Model;
    public string OperatingSystem => Facts.OperatingSystem;
    public string ApiVersion => _nativeUserData.ApiVersion;
    public float BatteryLevel => Facts.BatteryLevel;
    /// <summary>
    /// A raw number with no matching BatteryStatus member reads as Unknown, so callers never get an
    /// undefined enum value.
    /// </summary>
    public BatteryStatus BatteryStatus => Enum.IsDefined((BatteryStatus)Facts.BatteryStatus) ? (BatteryStatus)Facts.BatteryStatus : BatteryStatus.Unknown;
    public bool IsRooted => _nativeUserData.IsRooted;
    public bool IsEmulator => _nativeUserData.IsEmulator;

    public string GpuName => Facts.GpuName;
    public string GpuVendor => Facts.GpuVendor;
    public string GraphicsApiVersion => Facts.GraphicsApi;
    public bool IsGpuMultiThreaded => Facts.IsGpuMultiThreaded;
    public int GpuSize => Facts.GpuMemoryMb;

    public string CpuNameSource => _nativeUserData.CpuNameSource;
    public string CpuName => _nativeUserData.CpuName;
    public string CpuType => Facts.CpuType;
    public string CpuVendor => _nativeUserData.CpuVendor;
    public int CpuCores => Facts.CpuCores;
    public int MaxCpuFrequency => _nativeUserData.MaxCpuFrequency;
    public int MinCpuFrequency => _nativeUserData.MinCpuFrequency;

    /// <summary>
    /// The figure taken at startup, not the memory free at the time of the read.
    /// </summary>
    public ulong RamFreeSize => _nativeUserData.RamFreeSizeOnStartup;
    /// <summary>
    /// Megabytes to bytes: 8192 gives 8,589,934,592. A negative figure is raised to 0 before the
    /// cast, which could otherwise wrap it to a huge number, and the product is taken in 64 bits
    /// because it would overflow an int.
    /// </summary>
    public ulong RamTotalSize => (ulong)Math.Max(0, Facts.SystemMemoryMb) * 1_048_576UL;

    /// <summary>
    /// Derived from the window's shape, so only two values occur: 1920×1080 gives LandscapeLeft,
    /// while 1080×1920 and a square 1080×1080 give Portrait.
    /// </summary>
    public ScreenOrientation ScreenOrientation =>
        Engine.Rendering.Screen.Width > Engine.Rendering.Screen.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
    public float ScreenDpi => Platform.Device.ScreenDpi.Dpi;
    public int ScreenWidth => Engine.Rendering.Screen.Width;
    public int ScreenHeight => Engine.Rendering.Screen.Height;
    public float Brightness => Facts.Brightness;

    public long MainStorageFreeSize => _nativeUserData.MainStorageFreeSize;
    public long MainStorageTotalSize => _nativeUserData.MainStorageTotalSize;
    public long ExtendedStorageFreeSize => _nativeUserData.ExtendedStorageFreeSize;
    public long ExtendedStorageTotalSize => _nativeUserData.ExtendedStorageTotalSize;

    public string Locale => CultureInfo.CurrentCulture.Name;
    /// <summary>
    /// The running engine's clock comes first; the system's local time serves when no runtime
    /// exists.
    /// </summary>
    public DateTime CurrentTime => Engine.Core.Runtime.Current?.Clock.Now ?? DateTime.Now;
    public string TimeZone => _nativeUserData.TimeZoneId;

    public string ConnectionCarrierName => _nativeUserData.ConnectionCarrierName;
    /// <summary>
    /// The full name is needed because the plain NetworkReachability would mean this property.
    /// </summary>
    public Reachability NetworkReachability => Platform.Network.NetworkReachability.Current;

    public bool IsHeadphonesPlugged => _nativeUserData.IsHeadphonesPlugged;

    /// <summary>The consent framework's stored flag: 1 applies, 0 does not, −1 never stored.</summary>
    public int? IsGdprZone => (Vantorix.ServiceLocator.Resolve<AppUtility>() ?? new AppUtility()).GetCachedIntValue(GdprAppliesKey);

    public string EngineVersion => typeof(Engine.Core.Runtime).Assembly.GetName().Version?.ToString() ?? "";
    public string SDKVersion => Vantorix.SDK_VERSION;
}
