namespace Platform.Device;

/// <summary>The device's sound state. A desktop is never muted; a scenario may set the volume.</summary>
public static class DeviceSound
{
    private static float _volume = 1f;

    public static bool IsMuted { get; set; }

    /// <summary>The media volume, 0 to 1.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    public static void Reset()
    {
        IsMuted = false;
        _volume = 1f;
    }
}
