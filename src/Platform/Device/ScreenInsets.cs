namespace Platform.Device;

/// <summary>
/// The window's own insets (a phone's notch and home bar). A desktop window has none, so every side
/// is 0 and callers use the engine's safe area; a scenario can set sides to simulate a notch.
/// </summary>
public static class ScreenInsets
{
    public static int Top { get; set; }
    public static int Right { get; set; }
    public static int Bottom { get; set; }
    public static int Left { get; set; }

    /// <summary>Back to a plain window.</summary>
    public static void Reset() => Top = Right = Bottom = Left = 0;
}
