/*
 * Names the analytics events and their parameters as compile-time strings, so that the code that
 * reports a value and the code that looks for it share one spelling. The class holds no state and
 * has no logic. The compiler copies a const into each assembly that uses it, so a changed string
 * reaches such an assembly only once that is rebuilt.
 */
namespace VantorixSDK.Module.Analytics.User;

public static class UserAnalyticsEventConstants
{
    /// <summary>
    /// The C# name and the string do not always match: ConversionEventName is "conversion_info" and
    /// AppForeground is "app_fg". Search for both when tracing one.
    /// </summary>
    public const string ConversionEventName = "conversion_info";
    public const string ApplicationStartEventName = "application_start";
    public const string AppForeground = "app_fg";
    public const string ServiceParameter = "_service";
    public const string TimeInBackground = "time_in_bg";

    /// <summary>
    /// These keys largely follow the properties of IUserAnalyticsInfo, though some are shortened,
    /// such as "conn_type" and "dpi". Changing a string renames the parameter for whatever reads
    /// the events, while renaming the constant does not.
    /// </summary>
    public const string Model = "model";
    public const string BatteryLevel = "battery_level";
    public const string BatteryStatus = "battery_status";
    public const string IsRooted = "is_rooted";
    public const string IsEmulator = "is_emulator";
    public const string GpuName = "gpu_name";
    public const string GpuVendor = "gpu_vendor";
    public const string GraphicsApi = "graphics_api";
    public const string GpuIsMultithreaded = "gpu_is_multithreaded";
    public const string GpuSize = "gpu_size";
    public const string CpuInfo = "cpu_info";
    public const string CpuName = "cpu_name";
    public const string CpuType = "cpu_type";
    public const string CpuVendor = "cpu_vendor";
    public const string CpuCores = "cpu_cores";
    public const string CpuFrequencyMax = "cpu_frequency_max";
    public const string CpuFrequencyMin = "cpu_frequency_min";
    public const string RamFree = "ram_free";
    public const string RamTotal = "ram_total";
    public const string ScreenOrientation = "screen_orientation";
    public const string Dpi = "dpi";
    public const string ScreenWidth = "screen_width";
    public const string ScreenHeight = "screen_height";
    public const string Brightness = "brightness";
    public const string StorageMainFree = "storage_main_free";
    public const string StorageMainTotal = "storage_main_total";
    public const string StorageSdFree = "storage_sd_free";
    public const string StorageSdTotal = "storage_sd_total";
    public const string Locale = "locale";
    public const string Time = "time";
    public const string ConnCarrier = "conn_carrier";
    public const string ConnType = "conn_type";
    public const string HeadphonesPlugged = "headphones_plugged";
    public const string IsGdprZone = "is_gdpr_zone";
    public const string EngineVersion = "engine_version";
    public const string SdkVersion = "sdk_version";
    public const string VolumeMusicValue = "volume_music_value";
    public const string VolumeMusicMuted = "volume_music_muted";
}
