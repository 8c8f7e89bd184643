using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws queued for the current frame only; they are gone by the next one.</summary>
public static class Graphics
{
    /// <summary>Draws <paramref name="mesh"/> this frame at <paramref name="matrix"/> for every camera that sees <paramref name="layer"/>.</summary>
    public static void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        RenderWorld.Require.QueueImmediate(mesh, matrix, material, layer, forceOutline: false);
    }

    /// <summary>
    /// An outlined mesh this frame, in two passes: the hull (an <see cref="Shader.OutlineHull"/> material,
    /// pushed out along the normals and drawn inside out), then the fill on top of it.
    /// </summary>
    public static void DrawOutlined(Mesh mesh, Matrix4x4 matrix, Material hull, Material fill, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(hull);
        ArgumentNullException.ThrowIfNull(fill);
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        var world = RenderWorld.Require;
        world.QueueImmediate(mesh, matrix, hull, layer, forceOutline: true);
        world.QueueImmediate(mesh, matrix, fill, layer, forceOutline: true);
    }

    /// <summary>A hull material for <see cref="DrawOutlined"/>: <paramref name="width"/> world units wide, in <paramref name="color"/>.</summary>
    public static Material CreateOutlineHull(Color color, float width, string name = "Outline")
    {
        var m = new Material(name, Shader.OutlineHull) { Color = color };
        m.SetFloat(OutlineWidthId, width);
        return m;
    }

    public static readonly int OutlineWidthId = Shader.PropertyToId("_OutlineWidth");

    /// <summary>A material float: the lit shader draws nothing of the surface above this world height.</summary>
    public static readonly int CutHeightId = Shader.PropertyToId("_SLider");
}
