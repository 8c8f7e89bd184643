/*
 * Copies the first view of a frame into a flat list of draw items and replays that list with
 * direct Raylib calls. The constructor does the one-off work: it compiles the shader, sets the
 * light uniforms, converts the camera and uploads meshes and textures. Draw then only walks the
 * list, setting three uniforms and one material map per item, so later changes to the frame do not
 * show. Construction, drawing and disposal all need the thread that holds the open Raylib graphics
 * context.
 */
using System.Numerics;
using Engine.Content;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using EngineShader = Engine.Rendering.Shader;
using GpuMesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Bench;

/// <summary>
/// One view of a frame, copied out and drawn by a bare Raylib loop: the lit program compiled from
/// content/shaders with the frame's sun, point lights and ambient, the view's meshes in its order
/// (opaques, blob shadows as discs with no depth writes, transparents, outline hulls inside out),
/// the same textures, camera and clear colour. Only the vertices come from the engine's meshes;
/// no batching, caching or sorting of the engine's renderer is used.
/// </summary>
public sealed unsafe class BareScene : IDisposable
{
    /// <summary>
    /// Draw tests only for Lit, which turns lighting on, and Hull, which flips culling; Unlit and
    /// Shadow items take the same path.
    /// </summary>
    private enum Kind { Lit, Unlit, Hull, Shadow }

    /// <summary>
    /// Outline is zero for all but hulls, and Cut is float.MaxValue when the material sets no
    /// height. Transparent only switches depth writes off.
    /// </summary>
    private readonly record struct Item(GpuMesh Mesh, Matrix4x4 Model, RlColor Color, Texture2D Texture, Kind Kind, float Outline, float Cut, bool Transparent);

    private readonly List<Item> _items = [];
    /// <summary>
    /// Holds each uploaded mesh once, however many items share it, so that Dispose frees no GPU
    /// buffer twice.
    /// </summary>
    private readonly List<GpuMesh> _meshes = [];
    /// <summary>
    /// A key whose file does not exist maps to the white texture, which this class must not unload.
    /// </summary>
    private readonly Dictionary<string, Texture2D> _textures = [];
    private readonly Raylib_cs.Shader _shader;
    private Raylib_cs.Material _material;
    private readonly Texture2D _white;
    private readonly int _lit, _outline, _cut;
    private readonly Camera3D _camera;
    private readonly RlColor _clear;
    private readonly float _near, _far;

    public BareScene(RenderFrame frame, string contentRoot)
    {
        var view = frame.Views[0];
        var shaders = Path.Combine(contentRoot, "shaders");
        _shader = RL.LoadShaderFromMemory(File.ReadAllText(Path.Combine(shaders, "lit.vs")), File.ReadAllText(Path.Combine(shaders, "lit.fs")));
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;
        // Taken before Draw overwrites the albedo slot, because Dispose puts this texture back
        // there.
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _lit = RL.GetShaderLocation(_shader, "lit");
        _outline = RL.GetShaderLocation(_shader, "outlineWidth");
        _cut = RL.GetShaderLocation(_shader, "cutHeight");
        // Uniform values stay with the shader program, so setting the lights once serves every
        // later Draw.
        SetLights(frame);

        var (eye, target, up) = DrawSpace.Camera(view.Position, view.Rotation);
        _camera = new Camera3D { Position = eye, Target = target, Up = up, FovY = view.FieldOfView, Projection = CameraProjection.Perspective };
        _clear = ToRl(view.ClearColor);
        (_near, _far) = (view.NearClipPlane, view.FarClipPlane);

        // The hull flag is part of the key because a hull carries different normals: a mesh drawn
        // both lit and as an outline is uploaded twice.
        var uploaded = new Dictionary<(EngineMesh, bool), GpuMesh>();
        GpuMesh Gpu(EngineMesh m, bool hull)
        {
            if (!uploaded.TryGetValue((m, hull), out var g)) { g = Upload(m, hull); uploaded[(m, hull)] = g; _meshes.Add(g); }
            return g;
        }

        // The split relies on the items already being grouped by pass. For opaque, opaque,
        // transparent, hull it gives 2, 1 and 1; an opaque item after the first transparent one
        // would land in the rest.
        var opaque = view.Items.TakeWhile(i => i.Pass == DrawPass.Opaque).ToList();
        var transparent = view.Items.Skip(opaque.Count).TakeWhile(i => i.Pass == DrawPass.Transparent).ToList();
        var rest = view.Items.Skip(opaque.Count + transparent.Count);
        foreach (var i in opaque) _items.Add(ItemOf(i, false));
        var disc = BuildDisc();
        foreach (var s in view.Shadows)
        {
            // The disc has radius 1, so scaling by the shadow's radius gives its size. The scale
            // comes first so that it does not stretch the offset, and the 0.01 lift keeps the disc
            // from flickering against a floor at the same height.
            var world = Matrix4x4.CreateScale(s.Radius, 1f, s.Radius) * Matrix4x4.CreateTranslation(s.Center + new Vector3(0f, 0.01f, 0f));
            _items.Add(new Item(Gpu(disc, false), Model(world), ToRl(new Engine.Rendering.Color(0f, 0f, 0f, s.Opacity)), _white, Kind.Shadow, 0f, float.MaxValue, true));
        }
        foreach (var i in transparent) _items.Add(ItemOf(i, true));
        foreach (var i in rest) _items.Add(ItemOf(i, false));

        Item ItemOf(DrawItem i, bool transparent)
        {
            var m = i.Material;
            // Shaders are matched by reference, and any shader other than these two is drawn as
            // lit.
            var kind = ReferenceEquals(m.Shader, EngineShader.OutlineHull) ? Kind.Hull : ReferenceEquals(m.Shader, EngineShader.Unlit) ? Kind.Unlit : Kind.Lit;
            return new Item(Gpu(i.Mesh, kind == Kind.Hull), Model(i.Matrix), ToRl(m.DrawColor), TextureOf(m.TextureKey, contentRoot), kind,
                kind == Kind.Hull ? m.ResolveFloat(Graphics.OutlineWidthId, 0.04f) : 0f, m.ResolveFloat(Graphics.CutHeightId, float.MaxValue), transparent);
        }
    }

    public int Count => _items.Count;

    /// <summary>
    /// Counts uploads, so a mesh used with and without a hull counts twice, and the shadow disc
    /// counts only if the view has shadows.
    /// </summary>
    public int MeshCount => _meshes.Count;

    public void Draw()
    {
        RL.ClearBackground(_clear);
        // BeginMode3D builds its projection from these planes, so they must be set before it.
        Rlgl.SetClipPlanes(_near, _far);
        RL.BeginMode3D(_camera);
        var depthOff = false;
        foreach (var item in _items)
        {
            if (item.Transparent != depthOff)
            {
                // Flushes what Raylib has queued, so that it is drawn under the old depth state.
                // Switching only when the flag changes keeps this to the borders between groups.
                Rlgl.DrawRenderBatchActive();
                if (item.Transparent) Rlgl.DisableDepthMask(); else Rlgl.EnableDepthMask();
                depthOff = item.Transparent;
            }
            var lit = item.Kind == Kind.Lit ? 1 : 0;
            var outline = item.Outline;
            var cut = item.Cut;
            RL.SetShaderValue(_shader, _lit, &lit, ShaderUniformDataType.Int);
            RL.SetShaderValue(_shader, _outline, &outline, ShaderUniformDataType.Float);
            RL.SetShaderValue(_shader, _cut, &cut, ShaderUniformDataType.Float);
            // DrawMesh reads colour and texture from the material's maps, so both are written
            // before each call.
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Color;
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = item.Texture;
            // 0 culls front faces, leaving the inside of the enlarged hull visible as a rim around
            // the object; 1 restores back-face culling for the next item.
            if (item.Kind == Kind.Hull) Rlgl.SetCullFace(0);
            RL.DrawMesh(item.Mesh, _material, item.Model);
            if (item.Kind == Kind.Hull) Rlgl.SetCullFace(1);
        }
        // The last item may have left depth writes off, and a depth clear has no effect while they
        // are off.
        Rlgl.EnableDepthMask();
        RL.EndMode3D();
    }

    /// <summary>
    /// The first directional light becomes the sun and the first four point lights are kept; the
    /// others are ignored. Without a directional light the sun colour stays zero, so it adds no
    /// light.
    /// </summary>
    private void SetLights(RenderFrame frame)
    {
        Vector3 sunDir = -Vector3.UnitY, sunColor = Vector3.Zero;
        var pos = new Vector3[4];
        var col = new Vector3[4];
        var range = new float[4];
        var points = 0;
        var haveSun = false;
        foreach (var l in frame.Lights)
        {
            var c = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            if (l.Type == LightType.Directional && !haveSun) { haveSun = true; sunDir = Vector3.Normalize(DrawSpace.Direction(l.Direction)); sunColor = c; }
            else if (l.Type == LightType.Point && points < 4) { pos[points] = DrawSpace.Point(l.Position); col[points] = c; range[points] = l.Range; points++; }
        }
        var amb = new Vector3(frame.AmbientColor.R, frame.AmbientColor.G, frame.AmbientColor.B);
        RL.SetShaderValue(_shader, RL.GetShaderLocation(_shader, "ambient"), &amb, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, RL.GetShaderLocation(_shader, "lightDir"), &sunDir, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, RL.GetShaderLocation(_shader, "lightColor"), &sunColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, RL.GetShaderLocation(_shader, "pointCount"), &points, ShaderUniformDataType.Int);
        // All four slots are sent whatever the count; unused ones hold zeros, and pointCount tells
        // the shader how many to read.
        fixed (Vector3* p = pos) RL.SetShaderValueV(_shader, RL.GetShaderLocation(_shader, "pointPosition"), p, ShaderUniformDataType.Vec3, 4);
        fixed (Vector3* c = col) RL.SetShaderValueV(_shader, RL.GetShaderLocation(_shader, "pointColor"), c, ShaderUniformDataType.Vec3, 4);
        fixed (float* r = range) RL.SetShaderValueV(_shader, RL.GetShaderLocation(_shader, "pointRange"), r, ShaderUniformDataType.Float, 4);
    }

    private Texture2D TextureOf(string? key, string contentRoot)
    {
        if (key is null) return _white;
        if (!_textures.TryGetValue(key, out var t))
        {
            var path = Path.Combine(contentRoot, key);
            t = File.Exists(path) ? RL.LoadTexture(path) : _white;
            // The white fallback is cached too, so a missing file is looked up once per key.
            _textures[key] = t;
        }
        return t;
    }

    /// <summary>
    /// System.Numerics keeps the translation in the fourth row, while Raylib's memory layout has it
    /// in the fourth column, hence the transpose.
    /// </summary>
    private static Matrix4x4 Model(Matrix4x4 world) => Matrix4x4.Transpose(DrawSpace.Model(world));

    // Positions, normals (averaged over shared positions for a hull), uvs and colours, in the drawer's winding.
    private static GpuMesh Upload(EngineMesh mesh, bool hull)
    {
        var v = mesh.Vertices;
        var n = hull ? Welded(mesh) : mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var indices = DrawSpace.Triangles(mesh.Indices);
        // Raylib's indices are 16-bit. A mesh of more than 65,535 vertices is expanded to one
        // vertex per index instead: 70,000 vertices with 300,000 indices become 300,000 vertices
        // and no index buffer.
        var indexed = v.Length <= ushort.MaxValue;
        var count = indexed ? v.Length : indices.Length;
        var gpu = new GpuMesh(count, indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        if (colors is not null) gpu.AllocColors();
        if (indexed) gpu.AllocIndices();
        var pos = gpu.VerticesAs<float>();
        var nor = gpu.NormalsAs<float>();
        var uv = gpu.TexCoordsAs<float>();
        var col = colors is not null ? gpu.ColorsAs<byte>() : default;
        for (var i = 0; i < count; i++)
        {
            var s = indexed ? i : indices[i];
            // Meshes may have fewer normals or uvs than vertices; the gaps become an up normal and
            // a zero uv.
            var normal = s < n.Length ? n[s] : Vector3.UnitY;
            var t = s < uvs.Length ? uvs[s] : default;
            pos[i * 3] = v[s].X; pos[i * 3 + 1] = v[s].Y; pos[i * 3 + 2] = v[s].Z;
            nor[i * 3] = normal.X; nor[i * 3 + 1] = normal.Y; nor[i * 3 + 2] = normal.Z;
            // V is flipped to Raylib's texture direction, so 0.25 becomes 0.75.
            uv[i * 2] = t.X; uv[i * 2 + 1] = 1f - t.Y;
            if (colors is not null)
            {
                var c = ToRl(colors[s]);
                col[i * 4] = c.R; col[i * 4 + 1] = c.G; col[i * 4 + 2] = c.B; col[i * 4 + 3] = c.A;
            }
        }
        if (indexed)
        {
            var idx = gpu.IndicesAs<ushort>();
            for (var i = 0; i < indices.Length; i++) idx[i] = (ushort)indices[i];
        }
        // Sends the filled arrays to the GPU as static buffers and writes their ids into the
        // struct, so it must come after the filling and before the struct is copied out.
        RL.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <summary>
    /// Sums the normals of vertices at exactly equal positions, so a hull grows without splitting
    /// at hard edges. At a cube corner, three face normals add up to (1, 1, 1) and normalise to
    /// about 0.577 each; normals that cancel out give up instead.
    /// </summary>
    private static Vector3[] Welded(EngineMesh mesh)
    {
        var sum = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i < mesh.Vertices.Length && i < mesh.Normals.Length; i++)
            sum[mesh.Vertices[i]] = sum.GetValueOrDefault(mesh.Vertices[i]) + mesh.Normals[i];
        return mesh.Vertices.Select(p => sum.GetValueOrDefault(p) is var s && s.LengthSquared() > 1e-12f ? Vector3.Normalize(s) : Vector3.UnitY).ToArray();
    }

    // The renderer's shadow disc: dark out to half its radius, fading to clear at the rim.
    private static EngineMesh BuildDisc()
    {
        const int segments = 32;
        var b = new MeshBuilder();
        var centre = b.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f), Engine.Rendering.Color.White);
        var inner = b.VertexCount;
        // Runs to segments inclusive, repeating the first pair at the seam, so the quads need no
        // wrap-around: 33 pairs plus the centre make 67 vertices.
        for (var j = 0; j <= segments; j++)
        {
            var a = MathF.Tau * j / segments;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.AddVertex(d * 0.5f, Vector3.UnitY, new Vector2(0.5f), Engine.Rendering.Color.White);
            b.AddVertex(d, Vector3.UnitY, new Vector2(0.5f), Engine.Rendering.Color.White.WithAlpha(0f));
        }
        for (var j = 0; j < segments; j++)
        {
            // Inner and outer vertices alternate, so the next pair is two further on: the first
            // segment uses 1, 2, 3 and 4.
            int i0 = inner + j * 2, o0 = i0 + 1, i1 = i0 + 2, o1 = i0 + 3;
            b.AddTriangle(centre, i0, i1);
            b.AddQuad(i0, o0, o1, i1);
        }
        return b.ToMesh("Blob shadow");
    }

    /// <summary>
    /// Channels are rounded and then clamped, so 1.2 gives 306 and ends as 255 rather than wrapping
    /// in the byte cast.
    /// </summary>
    private static RlColor ToRl(Engine.Rendering.Color c) =>
        new((byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
            (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public void Dispose()
    {
        foreach (var m in _meshes) RL.UnloadMesh(m);
        foreach (var t in _textures.Values.Distinct()) if (t.Id != _white.Id) RL.UnloadTexture(t);
        // UnloadMaterial also frees the shader and any map texture that is not Raylib's default.
        // Putting white back stops it from freeing a texture already unloaded above.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        RL.UnloadMaterial(_material);
    }
}
