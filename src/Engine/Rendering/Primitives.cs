/*
 * Generates box, plane, sphere, capsule, cylinder and cone meshes by feeding vertices and
 * triangles to a MeshBuilder made for each call. Round shapes get directions and u from Around;
 * Ring lays the rows of spheres and capsules, Stitch joins neighbouring rows with quads, and Cap
 * closes flat ends. Stitch and Plane count indices from zero, so their rows must be the first
 * vertices added, while Cap reads its start from the builder and can follow other geometry.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Generated meshes centred on the origin, with outward normals and uvs.</summary>
public static class Primitives
{
    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Face(b, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        return b.ToMesh("Box");

        static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 v, Vector3 h)
        {
            // Multiplying an axis by the half size picks out the extent along it. For size (2, 4,
            // 6) and the +X face, c is (1, 0, 0), du (0, 0, 3) and dv (0, 2, 0), so the first
            // corner is (1, -2, -3).
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            // Four vertices per face, not shared with neighbours, keep the normals flat and give
            // each face the full uv square.
            var i0 = b.AddVertex(c - du - dv, n, new Vector2(0, 0));
            var i1 = b.AddVertex(c + du - dv, n, new Vector2(1, 0));
            var i2 = b.AddVertex(c + du + dv, n, new Vector2(1, 1));
            var i3 = b.AddVertex(c - du + dv, n, new Vector2(0, 1));
            b.AddQuad(i0, i1, i2, i3);
        }
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int subdivisions = 1)
    {
        subdivisions = Math.Max(1, subdivisions);
        var b = new MeshBuilder();
        var row = subdivisions + 1;
        for (var z = 0; z <= subdivisions; z++)
            for (var x = 0; x <= subdivisions; x++)
            {
                float u = (float)x / subdivisions, v = (float)z / subdivisions;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        for (var z = 0; z < subdivisions; z++)
            for (var x = 0; x < subdivisions; x++)
            {
                // With 2 subdivisions a row holds 3 vertices, so the cell at x = 1, z = 1 uses 4,
                // 5, 8 and 7.
                var i = z * row + x;
                b.AddQuad(i, i + 1, i + row + 1, i + row);
            }
        return b.ToMesh("Plane");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        for (var i = 0; i <= rings; i++)
        {
            // Runs from 0 at the top pole to pi at the bottom; the rows at both poles shrink to a
            // point but keep their separate u values.
            var phi = MathF.PI * i / rings;
            Ring(b, phi, radius, 0f, segments, 1f - (float)i / rings);
        }
        Stitch(b, 0, rings, segments);
        return b.ToMesh("Sphere");
    }

    /// <summary>A capsule along Y whose full <paramref name="height"/> includes both caps.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        // Distance from the middle to each cap's centre: height 2 and radius 0.5 give 0.5. A
        // height under twice the radius gives 0, which leaves a plain sphere.
        var half = Math.Max(0f, height * 0.5f - radius);
        var b = new MeshBuilder();
        var rows = 0;
        for (var i = 0; i <= capRings; i++, rows++)
            Ring(b, MathF.PI * 0.5f * i / capRings, radius, half, segments, 1f - 0.5f * i / capRings);
        // The equator is laid twice, at +half and here at -half, and stitching those two rows
        // makes the straight wall.
        for (var i = 0; i <= capRings; i++, rows++)
            Ring(b, MathF.PI * 0.5f * (1f + (float)i / capRings), radius, -half, segments, 0.5f - 0.5f * i / capRings);
        Stitch(b, 0, rows - 1, segments);
        return b.ToMesh("Capsule");
    }

    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var h = height * 0.5f;
        for (var row = 0; row < 2; row++)
            for (var j = 0; j <= segments; j++)
            {
                var (dir, u) = Around(j, segments);
                b.AddVertex(dir * radius + new Vector3(0, row == 0 ? h : -h, 0), dir, new Vector2(u, row == 0 ? 1 : 0));
            }
        Stitch(b, 0, 1, segments);
        Cap(b, h, radius, segments, Vector3.UnitY);
        Cap(b, -h, radius, segments, -Vector3.UnitY);
        return b.ToMesh("Cylinder");
    }

    /// <summary>A cone along Y: base circle at −height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var h = height * 0.5f;
        // The side normal leans up by radius over height: 0.5 over 1 gives (1, 0.5) before
        // normalizing, at right angles to the side line (-0.5, 1).
        var slope = height > 0 ? radius / height : 0f;
        for (var j = 0; j < segments; j++)
        {
            var (d0, u0) = Around(j, segments);
            var (d1, u1) = Around(j + 1, segments);
            // The middle of the segment, taken as an odd step of a circle cut twice as fine. Each
            // side triangle has its own tip vertex with this normal, since one shared tip could
            // hold just one.
            var (dm, um) = Around(j * 2 + 1, segments * 2);
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            var nm = Vector3.Normalize(dm + new Vector3(0, slope, 0));
            var tip = b.AddVertex(new Vector3(0, h, 0), nm, new Vector2(um, 1));
            var a = b.AddVertex(d0 * radius + new Vector3(0, -h, 0), n0, new Vector2(u0, 0));
            var c = b.AddVertex(d1 * radius + new Vector3(0, -h, 0), n1, new Vector2(u1, 0));
            b.AddTriangle(tip, a, c);
        }
        Cap(b, -h, radius, segments, -Vector3.UnitY);
        return b.ToMesh("Cone");
    }

    private static (Vector3 Dir, float U) Around(int j, int segments)
    {
        // At j = segments the direction is back at the start but U is 1 instead of 0, which is why
        // rows carry one extra vertex at the seam.
        var theta = MathF.Tau * j / segments;
        return (new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta)), (float)j / segments);
    }

    // One latitude row of a sphere-like surface; phi is measured from +Y.
    private static void Ring(MeshBuilder b, float phi, float radius, float yOffset, int segments, float v)
    {
        var (sin, cos) = MathF.SinCos(phi);
        for (var j = 0; j <= segments; j++)
        {
            var (dir, u) = Around(j, segments);
            // Unit length already, since the squares of sin and cos add up to 1; the offset moves
            // the position alone.
            var n = new Vector3(dir.X * sin, cos, dir.Z * sin);
            b.AddVertex(n * radius + new Vector3(0, yOffset, 0), n, new Vector2(u, v));
        }
    }

    // Quads between consecutive rows of (segments + 1) vertices.
    private static void Stitch(MeshBuilder b, int firstRow, int lastRow, int segments)
    {
        var row = segments + 1;
        for (var r = firstRow; r < lastRow; r++)
            for (var j = 0; j < segments; j++)
            {
                var i = r * row + j;
                b.AddQuad(i, i + 1, i + row + 1, i + row);
            }
    }

    private static void Cap(MeshBuilder b, float y, float radius, int segments, Vector3 normal)
    {
        var centre = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        // Read after the centre is added, so it is the index of the first rim vertex.
        var first = b.VertexCount;
        for (var j = 0; j <= segments; j++)
        {
            var (dir, _) = Around(j, segments);
            b.AddVertex(dir * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
        }
        for (var j = 0; j < segments; j++) b.AddTriangle(centre, first + j, first + j + 1);
    }
}
