namespace Engine.Rendering;

/// <summary>Scene-wide lighting and shadow values.</summary>
public static class RenderSettings
{
    public static Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    /// <summary>Blob shadows farther than this from the drawing camera are not drawn.</summary>
    public static float ShadowDistance { get; set; } = 50f;

    /// <summary>Height of the ground that blob shadows lie on.</summary>
    public static float ShadowPlaneHeight { get; set; }

    public static void Reset()
    {
        AmbientColor = new Color(0.42f, 0.45f, 0.52f);
        ShadowDistance = 50f;
        ShadowPlaneHeight = 0f;
    }
}
