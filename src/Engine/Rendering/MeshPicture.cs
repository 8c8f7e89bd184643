/*
 * Rasterises an object tree in software, with an orthographic view and a depth buffer. Render has
 * Collect turn the meshes into lit triangles in view space, measures them with Extent so they fit
 * the frame, and lets Fill write each one into buffers finer than the picture. Downsample then
 * averages those samples into RGBA bytes and adds the rim. The buffers are created per call and
 * handed from step to step, and every triangle must be filled before Downsample runs, because the
 * rim depends on the finished coverage.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Draws the meshes of an object tree into a small picture on the CPU, seen from the front and a little
/// above, lit from the upper left, with a dark rim: an icon of the object itself that needs no GPU, so
/// content built headless or on a worker thread can make one.
/// </summary>
public static class MeshPicture
{
    /// <summary>
    /// Samples per picture pixel along each axis, so 3 gives 9 samples per pixel. It is also the
    /// rim's reach in samples, which makes the rim about one picture pixel wide.
    /// </summary>
    private const int Supersample = 3;
    /// <summary>
    /// Share of the picture left free on each side of the longer extent. The rim is drawn into this
    /// margin.
    /// </summary>
    private const float Padding = 0.08f;
    /// <summary>
    /// Points from the surface towards the light, in view space: left, up and towards the eye. Yaw
    /// and pitch therefore turn the object but not its lighting.
    /// </summary>
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.6f));
    private static readonly (byte R, byte G, byte B) Rim = (34, 36, 52);

    /// <summary>
    /// A <paramref name="size"/> × <paramref name="size"/> picture of the visible meshes under
    /// <paramref name="root"/> (inactive objects left out), turned by <paramref name="yaw"/> and tilted
    /// by <paramref name="pitch"/> degrees; transparent where nothing is drawn.
    /// </summary>
    public static SpritePicture Render(SceneObject root, int size = 96, float yaw = -30f, float pitch = 24f)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 4);
        // Vectors are rows here, so the left factor applies first: the object turns about its own
        // upright axis and is then tilted towards the eye.
        var view = Matrix4x4.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f) * Matrix4x4.CreateRotationX(pitch * MathF.PI / 180f);
        var triangles = Collect(root, view);

        var s = size * Supersample;
        var colour = new Vector3[s * s];
        var depth = new float[s * s];
        var covered = new bool[s * s];
        // Starts every sample at the farthest depth so that the first triangle to reach it wins.
        Array.Fill(depth, float.MaxValue);
        if (triangles.Count > 0)
        {
            var (min, max) = Extent(triangles);
            var span = MathF.Max(max.X - min.X, max.Y - min.Y);
            // One factor for both axes keeps proportions. At size 96, s is 288 and the longer side
            // covers 288 × 0.84 ≈ 242 samples. The fallback of 1 avoids dividing by a vanishing
            // span.
            var scale = span > 1e-6f ? s * (1f - 2f * Padding) / span : 1f;
            var centre = (min + max) / 2f;
            foreach (var t in triangles) Fill(t, centre, scale, s, colour, depth, covered);
        }
        return Downsample(size, s, colour, covered);
    }

    private readonly record struct Tri(Vector3 A, Vector3 B, Vector3 C, Vector3 Colour);

    // Every front-facing triangle in view space (x right, y up, z away from the eye), flat-shaded.
    private static List<Tri> Collect(SceneObject root, Matrix4x4 view)
    {
        var result = new List<Tri>();
        // Cancels the root's own position, rotation and scale, so the picture doesn't depend on
        // where the root stands in the world.
        var toRoot = root.Transform.WorldToLocalMatrix;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!VisibleUnder(renderer.SceneObject, root)) continue;
            if (renderer.GetComponent<MeshFilter>()?.Mesh is not { } mesh) continue;
            var m = renderer.Transform.LocalToWorldMatrix * toRoot * view;
            // Reads the shared material because the Material getter would give the renderer a copy
            // of its own. Only the first slot counts, and its alpha is not used.
            var tint = renderer.SharedMaterial?.Color ?? Color.White;
            var vertices = mesh.Vertices;
            var normals = mesh.Normals;
            var colours = mesh.Colors;
            var indices = mesh.Indices;
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                int i0 = indices[i], i1 = indices[i + 1], i2 = indices[i + 2];
                var a = Vector3.Transform(vertices[i0], m);
                var b = Vector3.Transform(vertices[i1], m);
                var c = Vector3.Transform(vertices[i2], m);
                var n = normals.Length == vertices.Length
                    ? Vector3.TransformNormal(normals[i0] + normals[i1] + normals[i2], m)
                    : Vector3.Cross(b - a, c - a);
                // Normals that cancel out, or a triangle without area, leave no direction to
                // normalise.
                if (n.LengthSquared() < 1e-12f) continue;
                n = Vector3.Normalize(n);
                // Faces turned away from the eye are hidden by the ones in front of them.
                if (n.Z > 0.02f) continue;
                var baseColour = colours is { } cs && cs.Length == vertices.Length
                    ? (ToVector(cs[i0]) + ToVector(cs[i1]) + ToVector(cs[i2])) / 3f
                    : Vector3.One;
                // Ranges from 0.58 facing away from the light to 1.08 facing it, which is why the
                // shade is clamped to 1 afterwards.
                var lit = 0.58f + 0.5f * MathF.Max(0f, Vector3.Dot(n, LightDirection));
                var shade = baseColour * new Vector3(tint.R, tint.G, tint.B) * lit;
                result.Add(new Tri(a, b, c, Vector3.Clamp(shade, Vector3.Zero, Vector3.One)));
            }
        }
        return result;
    }

    private static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Walks up from the object to the root and stops there, so an inactive parent above the root
    /// doesn't empty the picture. An inactive root does.
    /// </summary>
    private static bool VisibleUnder(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveSelf) return false;
            if (ReferenceEquals(t.SceneObject, root)) return true;
        }
        return true;
    }

    /// <summary>
    /// Needs at least one triangle; an empty list would return the inverted starting values.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Extent(List<Tri> triangles)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector3 p)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        foreach (var t in triangles)
        {
            Add(t.A);
            Add(t.B);
            Add(t.C);
        }
        return (min, max);
    }

    private static void Fill(Tri t, Vector2 centre, float scale, int s, Vector3[] colour, float[] depth, bool[] covered)
    {
        // Picture rows run downwards, so y flips.
        Vector3 P(Vector3 v) => new((v.X - centre.X) * scale + s / 2f, s / 2f - (v.Y - centre.Y) * scale, v.Z);
        var a = P(t.A);
        var b = P(t.B);
        var c = P(t.C);
        var area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-8f) return;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var x1 = Math.Min(s - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var y1 = Math.Min(s - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // Weights of the corners, which sum to 1. Dividing by the signed area makes them
                // positive inside for either winding. With a (0,0), b (4,0), c (0,4) and p
                // (0.5,0.5), area is 16 and the weights are 0.75, 0.125 and 0.125.
                var w0 = Edge(b, c, p) / area;
                var w1 = Edge(c, a, p) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                var z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                var i = y * s + x;
                // Smaller z is nearer; on a tie the triangle filled first stays.
                if (z >= depth[i]) continue;
                depth[i] = z;
                colour[i] = t.Colour;
                covered[i] = true;
            }
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    // Averages each block of samples; empty samples next to the object become its rim.
    private static SpritePicture Downsample(int size, int s, Vector3[] colour, bool[] covered)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                Vector3 sum = Vector3.Zero;
                var alpha = 0f;
                for (var dy = 0; dy < Supersample; dy++)
                    for (var dx = 0; dx < Supersample; dx++)
                    {
                        int sx = x * Supersample + dx, sy = y * Supersample + dy;
                        var i = sy * s + sx;
                        if (covered[i]) { sum += colour[i]; alpha += 1f; }
                        else if (Near(covered, s, sx, sy, Supersample)) { sum += new Vector3(Rim.R, Rim.G, Rim.B) / 255f; alpha += 1f; }
                    }
                var o = (y * size + x) * 4;
                if (alpha <= 0f) continue;
                // Divides by the samples that hold colour, not by all 9, so edges don't darken;
                // partial coverage goes into alpha instead. Three of 9 samples give alpha 85.
                var c = sum / alpha;
                rgba[o] = (byte)Math.Clamp(MathF.Round(c.X * 255f), 0, 255);
                rgba[o + 1] = (byte)Math.Clamp(MathF.Round(c.Y * 255f), 0, 255);
                rgba[o + 2] = (byte)Math.Clamp(MathF.Round(c.Z * 255f), 0, 255);
                rgba[o + 3] = (byte)Math.Clamp(MathF.Round(alpha / (Supersample * Supersample) * 255f), 0, 255);
            }
        return new SpritePicture(size, size, rgba);
    }

    /// <summary>
    /// Searches a square of 2r + 1 samples a side, clipped to the buffer. It reads coverage that
    /// rim samples never alter, so the rim can't grow from itself.
    /// </summary>
    private static bool Near(bool[] covered, int s, int x, int y, int r)
    {
        for (var dy = -r; dy <= r; dy++)
            for (var dx = -r; dx <= r; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx >= 0 && ny >= 0 && nx < s && ny < s && covered[ny * s + nx]) return true;
            }
        return false;
    }
}
