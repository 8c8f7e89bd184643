namespace Engine.Raylib;

/// <summary>What a render pass needs to know about the frame being drawn.</summary>
public sealed class RenderContext
{
    public RenderContext(RaylibFont font, bool isDevelopmentBuild)
    {
        Font = font;
        IsDevelopmentBuild = isDevelopmentBuild;
    }

    public RaylibFont Font { get; }
    public bool IsDevelopmentBuild { get; }

    /// <summary>Window size in pixels this frame.</summary>
    public int Width { get; internal set; }
    public int Height { get; internal set; }

    /// <summary>Real seconds since the previous frame.</summary>
    public float FrameSeconds { get; internal set; }
}
