namespace Engine.Rendering;

/// <summary>Size of the drawing surface in pixels; the window keeps it current, tests set it.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private static int _width = DefaultWidth;
    private static int _height = DefaultHeight;

    public static int Width
    {
        get => _width;
        set => _width = Math.Max(0, value);
    }

    public static int Height
    {
        get => _height;
        set => _height = Math.Max(0, value);
    }

    public static void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public static void Reset() => SetSize(DefaultWidth, DefaultHeight);
}
