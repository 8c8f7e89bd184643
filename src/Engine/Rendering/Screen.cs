namespace Engine.Rendering;

/// <summary>
/// Size of the drawing surface in pixels: the window's size as the input reports it, unless a size
/// has been set here (tests), else 540 x 960.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private static int? _width;
    private static int? _height;

    public static int Width
    {
        get => _width ?? (Input.Input.ScreenWidth > 0 ? Input.Input.ScreenWidth : DefaultWidth);
        set => _width = Math.Max(0, value);
    }

    public static int Height
    {
        get => _height ?? (Input.Input.ScreenHeight > 0 ? Input.Input.ScreenHeight : DefaultHeight);
        set => _height = Math.Max(0, value);
    }

    public static void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Back to following the window (or the default size).</summary>
    public static void Reset() => _width = _height = null;
}
