namespace VantorixSDK.Core.Device;

public sealed class ScreenUtility
{
    private readonly IPlatformScreenUtility _platformScreenUtility;

    public ScreenUtility() : this(new DefaultScreenUtility()) { }

    public ScreenUtility(IPlatformScreenUtility platformScreenUtility) => _platformScreenUtility = platformScreenUtility;

    public Insets GetScreenInsets() => _platformScreenUtility.GetScreenInsets();

    public int GetScreenScale() => _platformScreenUtility.GetScreenScale();

    /// <summary>The canvas scale for a screen of <paramref name="dpi"/>: 1 at 160 dpi, and 1 when the density is unknown.</summary>
    public static float ScaleForDpi(float dpi) => dpi > 0 && float.IsFinite(dpi) ? dpi / 160f : 1f;
}
