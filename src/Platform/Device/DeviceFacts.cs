/*
 * Takes a snapshot of the machine as an immutable record. ReadMachine collects it from system
 * files and the runtime through small helpers that turn a missing or unreadable file into empty
 * text, no lines or −1, so one absent source does not spoil the rest. Current does this on first
 * use and keeps the result, so battery and free memory there are as old as that first read;
 * CurrentFreeRam reads its file anew on each call. Properties that ReadMachine does not set keep
 * their initial values.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Platform.Device;

/// <summary>
/// What the device says about itself, as a phone's engine and its native plugin would: model, system,
/// battery, graphics, processor, memory, storage, time zone. On Linux the values come from /sys,
/// /proc and the runtime, read once; what a desktop does not know keeps its "not reported" value
/// (texts empty, sizes −1). Tests and testers replace <see cref="Current"/>.
/// </summary>
public sealed record DeviceFacts
{
    private static DeviceFacts? _current;

    public static DeviceFacts Current
    {
        // A replacement set before the first get means the machine is not read at all.
        get => _current ??= ReadMachine();
        set => _current = value;
    }

    public string Model { get; init; } = "";
    public string OperatingSystem { get; init; } = "";
    public string BrandName { get; init; } = "";
    public string ManufacturerName { get; init; } = "";
    public string ApiVersion { get; init; } = "";
    /// <summary>0..1, or −1 when the machine has no battery.</summary>
    public float BatteryLevel { get; init; } = -1f;
    /// <summary>Unknown 0, Charging 1, Discharging 2, NotCharging 3, Full 4.</summary>
    public int BatteryStatus { get; init; }
    public bool IsRooted { get; init; }
    public bool IsEmulator { get; init; }
    public string GpuName { get; init; } = "";
    public string GpuVendor { get; init; } = "";
    /// <summary>
    /// A fixed text, not probed from the graphics driver.
    /// </summary>
    public string GraphicsApi { get; init; } = "OpenGL 3.3";
    public bool IsGpuMultiThreaded { get; init; }
    public int GpuMemoryMb { get; init; }
    public string CpuType { get; init; } = "";
    public string CpuName { get; init; } = "";
    public string CpuNameSource { get; init; } = "";
    public string CpuVendor { get; init; } = "";
    /// <summary>
    /// This and the time zone are filled in by the initialiser, so even a record built by hand
    /// carries the machine's own values.
    /// </summary>
    public int CpuCores { get; init; } = Environment.ProcessorCount;
    /// <summary>
    /// In MHz, like the minimum: a file saying 3600000 kHz gives 3600, and a missing or
    /// non-positive reading gives −1.
    /// </summary>
    public int MaxCpuFrequency { get; init; } = -1;
    public int MinCpuFrequency { get; init; } = -1;
    /// <summary>
    /// Unknown is 0 here, not −1: a missing MemTotal gives −1, and −1 / 1024 rounds to 0. A reading
    /// of 16384000 kB gives 16000.
    /// </summary>
    public int SystemMemoryMb { get; init; }
    public ulong FreeRamBytes { get; init; }
    public long MainStorageFreeSize { get; init; } = -1;
    public long MainStorageTotalSize { get; init; } = -1;
    public long ExtendedStorageFreeSize { get; init; } = -1;
    public long ExtendedStorageTotalSize { get; init; } = -1;
    public string ConnectionCarrierName { get; init; } = "";
    public string TimeZoneId { get; init; } = TimeZoneInfo.Local.Id;
    public bool IsHeadphonesPlugged { get; init; }
    public float Brightness { get; init; } = 1f;

    public static DeviceFacts ReadMachine()
    {
        // Each file is read once and searched for its fields afterwards.
        var cpuInfo = ReadLines("/proc/cpuinfo");
        var memInfo = ReadLines("/proc/meminfo");
        var cpuName = Field(cpuInfo, "model name");
        var (battery, status) = Battery();
        long free = -1, total = -1;
        try
        {
            // On Linux the root of any absolute path is "/", so the sizes are those of the root
            // file system, even when the game sits on another mount.
            var drive = new DriveInfo(Path.GetPathRoot(AppContext.BaseDirectory) ?? "/");
            free = drive.AvailableFreeSpace;
            total = drive.TotalSize;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { }
        return new DeviceFacts
        {
            Model = Text("/sys/devices/virtual/dmi/id/product_name"),
            ManufacturerName = Text("/sys/devices/virtual/dmi/id/sys_vendor"),
            BrandName = Text("/sys/devices/virtual/dmi/id/board_vendor"),
            OperatingSystem = RuntimeInformation.OSDescription,
            ApiVersion = Environment.OSVersion.Version.ToString(),
            BatteryLevel = battery,
            BatteryStatus = status,
            CpuType = RuntimeInformation.ProcessArchitecture.ToString(),
            CpuName = cpuName,
            CpuNameSource = cpuName.Length > 0 ? "/proc/cpuinfo" : "",
            CpuVendor = Field(cpuInfo, "vendor_id"),
            MaxCpuFrequency = Khz("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq"),
            MinCpuFrequency = Khz("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_min_freq"),
            SystemMemoryMb = (int)(Kb(memInfo, "MemTotal") / 1024),
            FreeRamBytes = (ulong)Math.Max(0, Kb(memInfo, "MemAvailable")) * 1024,
            MainStorageFreeSize = free,
            MainStorageTotalSize = total,
        };
    }

    /// <summary>The memory free now, in bytes; 0 when unknown.</summary>
    public static ulong CurrentFreeRam() => (ulong)Math.Max(0, Kb(ReadLines("/proc/meminfo"), "MemAvailable")) * 1024;

    /// <summary>
    /// Uses the first BAT* directory found and ignores further batteries; with none, the level is
    /// −1 and the status 0.
    /// </summary>
    private static (float Level, int Status) Battery()
    {
        try
        {
            var dir = Directory.Exists("/sys/class/power_supply") ? Directory.GetDirectories("/sys/class/power_supply", "BAT*").FirstOrDefault() : null;
            if (dir is null) return (-1f, 0);
            // A capacity of "87" gives 0.87, and values outside 0 to 100 are clamped. An
            // unreadable capacity gives −1 while the status is still read.
            var level = int.TryParse(Text(Path.Combine(dir, "capacity")), out var c) ? Math.Clamp(c, 0, 100) / 100f : -1f;
            // The match is exact, including case; any other text counts as unknown.
            var status = Text(Path.Combine(dir, "status")) switch
            {
                "Charging" => 1,
                "Discharging" => 2,
                "Not charging" => 3,
                "Full" => 4,
                _ => 0,
            };
            return (level, status);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reached when listing the directory fails; Text handles its own read errors.
            return (-1f, 0);
        }
    }

    /// <summary>
    /// Trimming matters because these files usually end in a line break, which would defeat the
    /// exact matches on the battery status.
    /// </summary>
    private static string Text(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>
    /// No lines on failure, so Field finds nothing and its callers fall back to their unknown
    /// values.
    /// </summary>
    private static string[] ReadLines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>
    /// Takes the first line that starts with the name, so a field repeated for each processor core
    /// gives the first core's value. The name is only a prefix: "model" would also match "model
    /// name".
    /// </summary>
    private static string Field(string[] lines, string name) =>
        lines.FirstOrDefault(l => l.StartsWith(name, StringComparison.Ordinal) && l.Contains(':')) is { } line ? line[(line.IndexOf(':') + 1)..].Trim() : "";

    /// <summary>
    /// From "MemTotal: 16384000 kB" it keeps 16384000 and drops the unit. An absent field leaves
    /// nothing to parse and gives −1, which callers must handle before converting to unsigned.
    /// </summary>
    private static long Kb(string[] lines, string name) =>
        long.TryParse(Field(lines, name).Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb) ? kb : -1;

    // cpufreq reports kHz; the device map wants MHz.
    private static int Khz(string path) =>
        int.TryParse(Text(path), NumberStyles.Integer, CultureInfo.InvariantCulture, out var khz) && khz > 0 ? khz / 1000 : -1;
}
