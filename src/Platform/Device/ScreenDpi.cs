namespace Platform.Device;

/// <summary>
/// The screen's density in dots per inch. A desktop reports 96 per unit of window scale; the host
/// sets the scale of its window. Never 0: a value that is not positive reads as 96.
/// </summary>
public static class ScreenDpi
{
    public const float DesktopDpi = 96f;

    private static float _windowScale = 1f;

    public static float WindowScale
    {
        get => _windowScale;
        set => _windowScale = float.IsFinite(value) && value > 0 ? value : 1f;
    }

    public static float Dpi => DesktopDpi * WindowScale;
}
