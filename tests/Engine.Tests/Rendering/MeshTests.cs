/*
 * Checks the generated meshes for shape, winding, normals, bounds and edit rules. Make turns a
 * kind name into a mesh, so that the theories can run the same geometric checks over many shapes.
 * Closedness is tested by pairing directed edges, with Key welding vertices that share a position.
 * The outward test takes the open plane as well, which needs its own idea of outside.
 */
using Engine.Mathematics;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// Plane is left out: its border edges belong to a single triangle and would have no neighbour.
    /// </summary>
    public static TheoryData<string> Closed => ["Box", "Sphere", "Cylinder", "Capsule", "Cone", "Combined"];

    private static Mesh Make(string kind) => kind switch
    {
        "Box" => Primitives.Box(new Vector3(1, 2, 3)),
        "Sphere" => Primitives.Sphere(0.7f),
        "Cylinder" => Primitives.Cylinder(0.5f, 2f),
        "Capsule" => Primitives.Capsule(0.5f, 2f),
        "Cone" => Primitives.Cone(0.5f, 1f),
        "Plane" => Primitives.Plane(4, 4, 3),
        // Mirrored on purpose: the builder must keep the faces outward.
        "Combined" => new MeshBuilder().Append(Primitives.Box(), Matrix4x4.CreateScale(-2, 1, 1)).ToMesh(),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(Closed))]
    public void ClosedMeshesShareEveryEdgeBetweenTwoTriangles(string kind)
    {
        var mesh = Make(kind);
        var edges = new Dictionary<(Key, Key), int>();
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length; t += 3)
            for (var e = 0; e < 3; e++)
            {
                var a = Key.Of(mesh.Vertices[idx[t + e]]);
                // The remainder wraps the last corner to the first, so corners 0, 1, 2 give the
                // edges 0-1, 1-2 and 2-0.
                var b = Key.Of(mesh.Vertices[idx[t + (e + 1) % 3]]);
                // A directed edge once per mesh: the neighbour runs it the other way.
                edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
            }
        // A count of 2 means that two triangles run an edge the same way, so one is flipped or
        // doubled. A missing reverse edge means a hole.
        Assert.All(edges, kv =>
        {
            Assert.Equal(1, kv.Value);
            Assert.True(edges.ContainsKey((kv.Key.Item2, kv.Key.Item1)), $"{kind}: edge {kv.Key} has no neighbour");
        });
    }

    [Theory]
    [MemberData(nameof(Closed))]
    [InlineData("Plane")]
    public void TrianglesAndNormalsFaceOutwards(string kind)
    {
        var mesh = Make(kind);
        var centre = mesh.Bounds.Center;
        var idx = mesh.Indices;
        Assert.NotEmpty(idx);
        for (var t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[idx[t]], b = mesh.Vertices[idx[t + 1]], c = mesh.Vertices[idx[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // These solids are convex, so the way from the bounds' centre to a triangle's middle
            // points outwards. A plane's centre lies in the plane itself, so up is used there.
            var outward = kind == "Plane" ? Vector3.UnitY : (a + b + c) / 3f - centre;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{kind}: triangle {t / 3} faces inwards");
            Assert.True(Vector3.Dot(mesh.Normals[idx[t]], face) > 0f, $"{kind}: normal of triangle {t / 3} disagrees with its winding");
        }
    }

    [Fact]
    public void SphereNormalsPointAwayFromItsCentreAtUnitLength()
    {
        var mesh = Primitives.Sphere(2f);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 4);
            // The sphere is centred on the origin, so a vertex's own direction is the normal it
            // should have.
            Assert.True(Vector3.Dot(mesh.Normals[i], Vector3.Normalize(mesh.Vertices[i])) > 0.9999f);
            Assert.Equal(2f, mesh.Vertices[i].Length(), 4);
        }
    }

    [Fact]
    public void BoundsFollowTheGeneratedSizeAndCombinedPlacement()
    {
        Assert.Equal(new Vector3(1, 2, 3), Primitives.Box(new Vector3(1, 2, 3)).Bounds.Size);
        // The capsule's height of 2 includes its round caps; the width is twice the radius.
        Assert.Equal(new Vector3(1, 2, 1), Primitives.Capsule(0.5f, 2f).Bounds.Size);
        var combined = new MeshBuilder()
            .Append(Primitives.Box(), Matrix4x4.CreateTranslation(-2, 0, 0))
            .Append(Primitives.Box(), Matrix4x4.CreateTranslation(2, 0, 0), Color.Red)
            .ToMesh();
        // Unit boxes reach 0.5 around their centres, so placing them at x = -2 and 2 spans -2.5 to
        // 2.5.
        Assert.Equal(Bounds.FromMinMax(new Vector3(-2.5f, -0.5f, -0.5f), new Vector3(2.5f, 0.5f, 0.5f)), combined.Bounds);
        // The first box was added without a colour, and its vertices must come out white once
        // another part has one. The last vertex belongs to the second box, so parts keep their
        // order.
        Assert.Equal(Color.White, combined.Colors![0]);
        Assert.Equal(Color.Red, combined.Colors[^1]);
    }

    [Fact]
    public void EditsBumpTheVersionAndBadIndicesAreRefused()
    {
        var mesh = Primitives.Box();
        var v = mesh.Version;
        // Assigning the same array still counts as an edit, so code that changed vertices in place
        // can announce it this way.
        mesh.Vertices = mesh.Vertices;
        Assert.True(mesh.Version > v);
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.Indices = [0, 1, 99]);
        // Two indices make no whole triangle. Assert.Throws wants the exact type, so the
        // out-of-range exception above, though derived from ArgumentException, would not pass
        // here.
        Assert.Throws<ArgumentException>(() => mesh.Indices = [0, 1]);
    }

    // Positions welded at a millionth, so seams of duplicated vertices count as one point.
    private readonly record struct Key(long X, long Y, long Z)
    {
        /// <summary>
        /// Scaling by 1e5 and rounding makes a grid with a step of 0.00001, so 0.7 becomes 70000
        /// and tiny float differences vanish. Whole numbers then compare exactly as dictionary
        /// keys.
        /// </summary>
        public static Key Of(Vector3 v) => new((long)MathF.Round(v.X * 1e5f), (long)MathF.Round(v.Y * 1e5f), (long)MathF.Round(v.Z * 1e5f));
    }
}
