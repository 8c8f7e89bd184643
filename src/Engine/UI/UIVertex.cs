using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One vertex of a graphic's mesh in the graphic's local space. Fields so that mesh effects
/// can rewrite a vertex in place.
/// </summary>
public struct UIVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public Rgba32 Color;
    public Vector4 Uv0;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;

    /// <summary>A flat vertex facing the viewer.</summary>
    public static UIVertex At(Vector2 position, Rgba32 color, Vector2 uv) => new()
    {
        Position = new Vector3(position, 0f),
        Normal = -Vector3.UnitZ,
        Tangent = new Vector4(1f, 0f, 0f, -1f),
        Color = color,
        Uv0 = new Vector4(uv, 0f, 0f),
    };
}
