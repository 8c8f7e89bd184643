using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The one conversion between the engine's world (left-handed, Y up, +Z forward, triangles clockwise
/// from the front) and a right-handed drawing space (−Z forward, triangles counter-clockwise from the
/// front). Z is negated: the mirror turns the world into the other hand while the picture on screen
/// stays the same. Window pixels are flipped for input by the window's own screen-space helper.
/// </summary>
public static class DrawSpace
{
    /// <summary>The mirror in Z, row-vector convention.</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>Model matrix for mesh data kept in engine coordinates (row-vector convention).</summary>
    public static Matrix4x4 Model(Matrix4x4 engineWorld) => engineWorld * Mirror;

    /// <summary>Eye, target and up of a right-handed look-at camera placed like the engine camera.</summary>
    public static (Vector3 Eye, Vector3 Target, Vector3 Up) Camera(Vector3 position, Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return (Point(position), Point(position + forward), Direction(up));
    }

    /// <summary>Index buffer for the drawing space: each triangle's winding reversed.</summary>
    public static int[] Triangles(int[] engineIndices)
    {
        var result = new int[engineIndices.Length];
        for (var t = 0; t + 2 < engineIndices.Length; t += 3)
        {
            result[t] = engineIndices[t];
            result[t + 1] = engineIndices[t + 2];
            result[t + 2] = engineIndices[t + 1];
        }
        return result;
    }
}
