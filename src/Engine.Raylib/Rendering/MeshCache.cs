using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineMesh = Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of engine meshes: uploaded on first draw, again when the mesh's version changes, and
/// unloaded after a while unused. Winding is reversed here for the right-handed drawer.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<Key> _stale = [];
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>
    /// The uploaded mesh, or false when it has no triangles. A hull copy has its normals averaged
    /// over vertices that share a position, so pushing it out along them leaves no gaps at hard edges.
    /// </summary>
    public bool TryGet(EngineMesh mesh, out GpuMesh gpu, bool hull = false)
    {
        var key = new Key(mesh, hull);
        if (_entries.TryGetValue(key, out var e) && e.Version == mesh.Version)
        {
            e.LastUsed = _frame;
            gpu = e.Gpu;
            return e.Valid;
        }
        if (e is { Valid: true }) RL.UnloadMesh(e.Gpu);
        e = Upload(mesh, hull);
        _entries[key] = e;
        gpu = e.Gpu;
        return e.Valid;
    }

    /// <summary>Call once per frame: forgets meshes not drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (key, e) in _entries)
            if (_frame - e.LastUsed > EvictAfterFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            if (_entries[key].Valid) RL.UnloadMesh(_entries[key].Gpu);
            _entries.Remove(key);
        }
    }

    private Entry Upload(EngineMesh mesh, bool hull)
    {
        var src = mesh.Vertices;
        var indices = DrawSpace.Triangles(mesh.Indices);
        if (indices.Length == 0) return new Entry(default, mesh.Version, false) { LastUsed = _frame };
        // Indices are 16-bit on the GPU side; larger meshes are sent as plain triangle lists.
        var indexed = src.Length <= ushort.MaxValue;
        var vertexCount = indexed ? src.Length : indices.Length;
        var gpu = new GpuMesh(vertexCount, indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        if (mesh.Colors is not null) gpu.AllocColors();
        if (indexed) gpu.AllocIndices();

        var pos = gpu.VerticesAs<float>();
        var nor = gpu.NormalsAs<float>();
        var uv = gpu.TexCoordsAs<float>();
        var col = mesh.Colors is not null ? gpu.ColorsAs<byte>() : default;
        var normals = hull ? WeldedNormals(mesh) : mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (var i = 0; i < vertexCount; i++)
        {
            var s = indexed ? i : indices[i];
            var p = src[s];
            var n = s < normals.Length ? normals[s] : System.Numerics.Vector3.UnitY;
            var t = s < uvs.Length ? uvs[s] : default;
            pos[i * 3] = p.X; pos[i * 3 + 1] = p.Y; pos[i * 3 + 2] = p.Z;
            nor[i * 3] = n.X; nor[i * 3 + 1] = n.Y; nor[i * 3 + 2] = n.Z;
            // Texture rows run top-down on the GPU; engine uvs have v up.
            uv[i * 2] = t.X; uv[i * 2 + 1] = 1f - t.Y;
            if (colors is not null)
            {
                var c = colors[s];
                col[i * 4] = ToByte(c.R); col[i * 4 + 1] = ToByte(c.G); col[i * 4 + 2] = ToByte(c.B); col[i * 4 + 3] = ToByte(c.A);
            }
        }
        if (indexed)
        {
            var idx = gpu.IndicesAs<ushort>();
            for (var i = 0; i < indices.Length; i++) idx[i] = (ushort)indices[i];
        }
        RL.UploadMesh(ref gpu, false);
        if (gpu.VaoId == 0)
        {
            Log.Error($"Mesh '{mesh.Name}' could not be uploaded.");
            RL.UnloadMesh(gpu);
            return new Entry(default, mesh.Version, false) { LastUsed = _frame };
        }
        return new Entry(gpu, mesh.Version, true) { LastUsed = _frame };
    }

    private static System.Numerics.Vector3[] WeldedNormals(EngineMesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var sum = new Dictionary<System.Numerics.Vector3, System.Numerics.Vector3>();
        for (var i = 0; i < v.Length && i < n.Length; i++)
            sum[v[i]] = sum.GetValueOrDefault(v[i]) + n[i];
        var result = new System.Numerics.Vector3[v.Length];
        for (var i = 0; i < v.Length; i++)
        {
            var s = sum.GetValueOrDefault(v[i]);
            result[i] = s.LengthSquared() > 1e-12f ? System.Numerics.Vector3.Normalize(s) : System.Numerics.Vector3.UnitY;
        }
        return result;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.Valid) RL.UnloadMesh(e.Gpu);
        _entries.Clear();
    }

    private readonly record struct Key(EngineMesh Mesh, bool Hull)
    {
        public bool Equals(Key other) => ReferenceEquals(Mesh, other.Mesh) && Hull == other.Hull;
        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Mesh) * 2 + (Hull ? 1 : 0);
    }

    private sealed class Entry(GpuMesh gpu, int version, bool valid)
    {
        public GpuMesh Gpu { get; } = gpu;
        public int Version { get; } = version;
        public bool Valid { get; } = valid;
        public int LastUsed { get; set; }
    }
}
