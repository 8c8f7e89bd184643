/*
 * Turns a RenderFrame into Raylib draw calls, one camera view after another. Draw loads the shader
 * and materials on first use, then DrawView walks the view's item list once with a single index,
 * sending most opaques and the blob shadows through batches and the other items through DrawItem.
 * Particles, trails, sprites and lines are written straight to Rlgl, which queues vertices, so
 * those methods submit the queue around each change of culling or depth state. The shared
 * materials are overwritten before each mesh draw, so nothing may rely on their previous contents.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using EngineMesh = Engine.Rendering.Mesh;
using EngineShader = Engine.Rendering.Shader;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws a <see cref="RenderFrame"/> into the open window, camera by camera: clear, opaques, blob
/// shadows, transparents (back to front, no depth writes), particles and trails as camera-facing
/// quads, then outline hulls (inside out, pushed along the normals) and fills. Call between
/// BeginDrawing and EndDrawing; GPU resources are made on first use and freed by <see cref="Dispose"/>.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const float DefaultOutlineWidth = 0.04f;

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly EngineMesh _disc = BuildDisc();
    /// <summary>
    /// Copies waiting for the next FlushBatches, grouped by key. _batchOrder holds the same keys in
    /// order of first appearance, and _freeLists keeps emptied lists for reuse, so a steady scene
    /// does not allocate new ones each frame.
    /// </summary>
    private readonly Dictionary<BatchKey, List<Matrix4x4>> _batches = [];
    private readonly List<BatchKey> _batchOrder = [];
    private readonly Stack<List<Matrix4x4>> _freeLists = new();
    private Matrix4x4[] _instanceBuffer = new Matrix4x4[64];
    private LitShader? _shader;
    private LitShader? _instancedShader;
    private Raylib_cs.Material _material;
    private Raylib_cs.Material _instancedMaterial;
    private Texture2D _white;
    private bool _loaded;
    private bool _disposed;
    private readonly string? _contentRoot;

    /// <param name="contentRoot">
    /// The content folder: the lit shader's sources and the textures come from it. Without one, or when the
    /// shader does not compile, materials are drawn plain (colour × texture, unlit); without one they are untextured too.
    /// </param>
    public SceneRenderer(string? contentRoot = null)
    {
        _contentRoot = contentRoot;
        _textures = new TextureCache(contentRoot);
    }

    /// <summary>The texture of a content key (for the interface's images too), or none when it cannot be loaded.</summary>
    public Texture2D? Texture(string key) => _textures.Get(key);

    /// <summary>Meshes now held on the GPU.</summary>
    public int UploadedMeshCount => _meshes.Count;

    /// <summary>Mesh draws issued in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Needs an open window and an active drawing block. The mesh cache's EndFrame runs once here,
    /// not once per view, because the cache counts those calls to decide when an unused mesh is old
    /// enough to unload.
    /// </summary>
    public void Draw(RenderFrame frame)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        EnsureLoaded();
        DrawCalls = 0;
        foreach (var view in frame.Views) DrawView(view, frame);
        _meshes.EndFrame();
    }

    /// <summary>
    /// Done on the first Draw rather than in the constructor, since compiling shaders and loading
    /// materials needs the window's graphics context. If a shader variant is null, its material
    /// keeps Raylib's default program.
    /// </summary>
    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        if (_contentRoot is not null) (_shader, _instancedShader) = LitShader.Load(_contentRoot);
        _material = RL.LoadMaterialDefault();
        if (_shader is not null) _material.Shader = _shader.Program;
        _instancedMaterial = RL.LoadMaterialDefault();
        if (_instancedShader is not null) _instancedMaterial.Shader = _instancedShader.Program;
        // Taken before any draw replaces the map's texture. It stands in wherever a texture is
        // absent, leaving the plain colour, and Dispose puts it back.
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    private void DrawView(CameraView view, RenderFrame frame)
    {
        // Submits geometry queued before this view, which would otherwise be drawn after the clear
        // and under this camera's state.
        Rlgl.DrawRenderBatchActive();
        switch (view.ClearMode)
        {
            case CameraClearMode.SolidColor:
                RL.ClearBackground(ToRl(view.ClearColor));
                break;
            case CameraClearMode.DepthOnly:
                // A clear honours the colour mask, so this clears depth alone.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }

        // Must come before BeginMode3D, which builds the projection matrix from these planes.
        Rlgl.SetClipPlanes(view.NearClipPlane, view.FarClipPlane);
        var (eye, target, up) = DrawSpace.Camera(view.Position, view.Rotation);
        RL.BeginMode3D(new Camera3D { Position = eye, Target = target, Up = up, FovY = view.FieldOfView, Projection = CameraProjection.Perspective });
        // The two variants are separate programs with their own uniforms, so lights set on one do
        // not reach the other.
        _shader?.SetLights(frame.AmbientColor, frame.Lights);
        _instancedShader?.SetLights(frame.AmbientColor, frame.Lights);

        // The index i carries on through the opaque, transparent and final loops, so the list must
        // arrive ordered by pass. An opaque item placed after a transparent one would be drawn by
        // the last loop, unbatched.
        var items = view.Items;
        var i = 0;
        // Opaques of one queue may go in any order, so copies of one mesh and material go in one call.
        while (i < items.Count && items[i].Pass == DrawPass.Opaque)
        {
            // Batches never span queues, which keeps the queue order intact. For opaque queues 10,
            // 10, 20 the first two items are flushed together before the third is added.
            var queue = items[i].Material.RenderQueue;
            for (; i < items.Count && items[i].Pass == DrawPass.Opaque && items[i].Material.RenderQueue == queue; i++)
            {
                var item = items[i];
                // A hull needs its own mesh copy, outline width and culling, which batches do not
                // handle. It is drawn at once, ahead of the batches collected for its queue.
                if (ReferenceEquals(item.Material.Shader, EngineShader.OutlineHull)) DrawItem(item);
                else AddToBatch(new BatchKey(item.Mesh, item.Material, default), item.Matrix);
            }
            FlushBatches();
        }

        // Blended surfaces are still tested against the opaques' depth but leave none of their
        // own, so they cannot hide one another. The mask is turned on again before the final loop.
        Rlgl.DisableDepthMask();
        foreach (var s in view.Shadows)
        {
            // Lifted a little off the ground so the disc does not fight it for depth.
            var world = Matrix4x4.CreateScale(s.Radius, 1f, s.Radius) * Matrix4x4.CreateTranslation(s.Center + new Vector3(0f, 0.01f, 0f));
            // With no material, the colour is what separates shadow batches: discs whose opacity
            // rounds to the same byte share one draw.
            AddToBatch(new BatchKey(_disc, null, ToRl(new Color(0f, 0f, 0f, s.Opacity))), world);
        }
        FlushBatches();
        for (; i < items.Count && items[i].Pass == DrawPass.Transparent; i++) DrawItem(items[i]);
        DrawEffects(view);
        DrawSprites(view);
        Rlgl.EnableDepthMask();

        // Takes whatever follows the transparents, with depth writes back on.
        for (; i < items.Count; i++) DrawItem(items[i]);
        DrawLines(view);
        RL.EndMode3D();
    }

    /// <summary>
    /// Draws one item at once with the shared material, keeping the list's order. Does nothing for
    /// a mesh without triangles or one that could not be uploaded.
    /// </summary>
    private void DrawItem(in DrawItem item)
    {
        var m = item.Material;
        var hull = ReferenceEquals(m.Shader, EngineShader.OutlineHull);
        // Only the lit shader pushes a hull out past its body.
        if (hull && _shader is null) return;
        if (!_meshes.TryGet(item.Mesh, out var gpu, hull)) return;
        var unlit = hull || ReferenceEquals(m.Shader, EngineShader.Unlit);
        // Uniforms keep their value between draws, so the width is set to 0 for ordinary items;
        // otherwise a body drawn after a hull would be inflated too.
        _shader?.SetMode(!unlit, hull ? m.ResolveFloat(Graphics.OutlineWidthId, DefaultOutlineWidth) : 0f);
        _shader?.SetCutHeight(CutHeight(m));
        var maps = _material.Maps;
        maps[(int)MaterialMapIndex.Albedo].Color = ToRl(m.DrawColor);
        maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(m.TextureKey) ?? _white;
        // With front faces culled, only the inside of the enlarged hull shows, as a rim around the
        // body. Back-face culling must be restored straight after, since later draws expect it.
        if (hull) Rlgl.SetCullFace(CullFront);
        // System.Numerics keeps translation in the fourth row, while Raylib expects it in the
        // fourth column, hence the transpose. AddToBatch does the same for batched copies.
        RL.DrawMesh(gpu, _material, Matrix4x4.Transpose(DrawSpace.Model(item.Matrix)));
        if (hull) Rlgl.SetCullFace(CullBack);
        DrawCalls++;
    }

    /// <summary>
    /// Stores the matrix already converted to drawing space and transposed, so DrawBatch passes it
    /// on unchanged.
    /// </summary>
    private void AddToBatch(BatchKey key, Matrix4x4 world)
    {
        if (!_batches.TryGetValue(key, out var list))
        {
            list = _freeLists.Count > 0 ? _freeLists.Pop() : [];
            _batches[key] = list;
            _batchOrder.Add(key);
        }
        list.Add(Matrix4x4.Transpose(DrawSpace.Model(world)));
    }

    /// <summary>
    /// Draws groups in the order their keys first appeared, then empties everything so the next
    /// queue or the shadows start afresh. Each list is cleared before it returns to the pool,
    /// because AddToBatch assumes a pooled list is empty.
    /// </summary>
    private void FlushBatches()
    {
        foreach (var key in _batchOrder)
        {
            var list = _batches[key];
            DrawBatch(key, list);
            list.Clear();
            _freeLists.Push(list);
        }
        _batches.Clear();
        _batchOrder.Clear();
    }

    /// <summary>
    /// float.MaxValue means no cut. It is the result for shadows, which have no material, and the
    /// fallback for materials that set no height.
    /// </summary>
    private static float CutHeight(Engine.Rendering.Material? m) => m?.ResolveFloat(Graphics.CutHeightId, float.MaxValue) ?? float.MaxValue;

    /// <summary>
    /// Draws all copies of one key, instanced when there are at least two and the instanced shader
    /// compiled, otherwise one by one. A null material marks a shadow: unlit, untextured, coloured
    /// by the key.
    /// </summary>
    private void DrawBatch(BatchKey key, List<Matrix4x4> matrices)
    {
        if (!_meshes.TryGet(key.Mesh, out var gpu)) return;
        var m = key.Material;
        var lit = m is not null && !ReferenceEquals(m.Shader, EngineShader.Unlit);
        var color = m is not null ? ToRl(m.DrawColor) : key.Color;
        var texture = m is not null ? _textures.Get(m.TextureKey) ?? _white : _white;
        if (matrices.Count == 1 || _instancedShader is null)
        {
            _shader?.SetMode(lit, 0f);
            _shader?.SetCutHeight(CutHeight(m));
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            foreach (var matrix in matrices) RL.DrawMesh(gpu, _material, matrix);
        }
        else
        {
            _instancedShader.SetMode(lit, 0f);
            _instancedShader.SetCutHeight(CutHeight(m));
            _instancedMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            _instancedMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            // Grows to at least double and never shrinks: from 64 slots, 100 copies give 128 and
            // 300 copies give 300. Slots past the count hold stale matrices, so the count is
            // passed to the draw.
            if (_instanceBuffer.Length < matrices.Count) _instanceBuffer = new Matrix4x4[Math.Max(matrices.Count, _instanceBuffer.Length * 2)];
            matrices.CopyTo(_instanceBuffer);
            RL.DrawMeshInstanced(gpu, _instancedMaterial, _instanceBuffer, matrices.Count);
        }
        // Adds one per batch, whatever the number of copies in it.
        DrawCalls++;
    }

    private static void DrawEffects(CameraView view)
    {
        if (view.Particles.Count == 0 && view.Trails.Count == 0) return;
        // Queued vertices are drawn with the state in force when they are submitted, so earlier
        // geometry goes out before culling changes, and the quads go out below before it is
        // restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // The camera's own right and up axes, in drawing space, so each particle quad lies
        // parallel to the view plane.
        var right = DrawSpace.Direction(Vector3.Transform(Vector3.UnitX, view.Rotation));
        var up = DrawSpace.Direction(Vector3.Transform(Vector3.UnitY, view.Rotation));
        var eye = DrawSpace.Point(view.Position);

        foreach (var ps in view.Particles)
        {
            Rlgl.Begin((int)DrawMode.Quads);
            foreach (ref readonly var p in ps.Particles)
            {
                // Submits the queue early if four more vertices would not fit, so a quad is never
                // split.
                Rlgl.CheckRenderBatchLimit(4);
                var c = p.Color;
                // Fades linearly with age: alpha 0.8 at a normalised age of 0.25 becomes 0.6, and
                // reaches 0 at age 1.
                SetColor(c.WithAlpha(c.A * (1f - p.NormalizedAge)));
                var centre = DrawSpace.Point(p.Position);
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                Vertex(centre - r - u);
                Vertex(centre + r - u);
                Vertex(centre + r + u);
                Vertex(centre - r + u);
            }
            Rlgl.End();
        }

        foreach (var trail in view.Trails) DrawTrail(trail, eye);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Sprites as textured quads, both faces, in the order the view sorted them.</summary>
    private void DrawSprites(CameraView view)
    {
        if (view.Sprites.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var s in view.Sprites)
        {
            // A sprite whose texture cannot be loaded appears as a plain quad in its own colour.
            var tex = _textures.Get(s.Sprite) ?? _white;
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.CheckRenderBatchLimit(4);
            SetColor(s.Color);
            // Texture rows run top down; sprite coordinates run bottom up.
            TexVertex(s.BottomLeft, s.UvMin.X, 1f - s.UvMin.Y);
            TexVertex(s.BottomRight, s.UvMax.X, 1f - s.UvMin.Y);
            TexVertex(s.TopRight, s.UvMax.X, 1f - s.UvMax.Y);
            TexVertex(s.TopLeft, s.UvMin.X, 1f - s.UvMax.Y);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The texture coordinate goes first because Vertex3f stores the current one with the vertex.
    /// </summary>
    private static void TexVertex(Vector3 world, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        var p = DrawSpace.Point(world);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>Debug lines over everything the view drew.</summary>
    private static void DrawLines(CameraView view)
    {
        if (view.Lines.Count == 0) return;
        // Earlier geometry is submitted while depth testing is still on, and the lines before it
        // is turned on again, so only the lines ignore depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        foreach (var l in view.Lines) RL.DrawLine3D(DrawSpace.Point(l.Start), DrawSpace.Point(l.End), ToRl(l.Color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Builds a ribbon facing the eye from the recorded points plus the object's current position.
    /// Three points make four samples and three quads; with no points there is nothing to join, so
    /// it returns.
    /// </summary>
    private static void DrawTrail(TrailRenderer trail, Vector3 eye)
    {
        var pts = trail.Points;
        var count = pts.Count + 1;
        if (count < 2) return;
        Rlgl.Begin((int)DrawMode.Quads);
        Vector3 prevPos = default, prevSide = default;
        Color prevColor = default;
        float prevWidth = 0f;
        for (var i = 0; i < count; i++)
        {
            // The head of the ribbon is the object itself, so the trail never lags a frame.
            var (pos, time) = i < pts.Count ? (pts[i].Position, pts[i].Time) : (trail.Transform.Position, trail.Now);
            // Age as a share of the trail's lifetime, 0 at the head and 1 at the end. With Time 2,
            // a sample 0.5 seconds old gives 0.25, so widths from 1 down to 0 yield 0.75. A
            // lifetime of zero or less gives 1, avoiding the division.
            var t = trail.Time > 0f ? Math.Clamp((float)((trail.Now - time) / trail.Time), 0f, 1f) : 1f;
            var p = DrawSpace.Point(pos);
            var next = i + 1 < count ? DrawSpace.Point(i + 1 < pts.Count ? pts[i + 1].Position : trail.Transform.Position) : p;
            // The last sample has no successor, so it takes the direction of the segment that led
            // to it.
            var along = i + 1 < count ? next - p : p - prevPos;
            var side = Vector3.Cross(along, eye - p);
            // The cross product vanishes when two samples coincide or the path points straight at
            // the eye. Normalising that would give NaN, so the previous side is kept; for the
            // first sample that is zero, which pinches the ribbon to a point.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : prevSide;
            var width = trail.EndWidth + (trail.StartWidth - trail.EndWidth) * (1f - t);
            var color = Color.Lerp(trail.StartColor, trail.EndColor, t);
            // The first sample only fills the prev values; each later one closes a quad with the
            // sample before it.
            if (i > 0)
            {
                Rlgl.CheckRenderBatchLimit(4);
                SetColor(prevColor); Vertex(prevPos - prevSide * (prevWidth * 0.5f));
                SetColor(prevColor); Vertex(prevPos + prevSide * (prevWidth * 0.5f));
                SetColor(color); Vertex(p + side * (width * 0.5f));
                SetColor(color); Vertex(p - side * (width * 0.5f));
            }
            (prevPos, prevSide, prevColor, prevWidth) = (p, side, color, width);
        }
        Rlgl.End();
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    private static void SetColor(Color c) => Rlgl.Color4f(c.R, c.G, c.B, c.A);

    // Copies that can share one draw: the same mesh with the same material, or (shadows) the same colour.
    private readonly record struct BatchKey(EngineMesh Mesh, Engine.Rendering.Material? Material, RlColor Color)
    {
        /// <summary>
        /// Meshes and materials compare by identity, so two materials with equal settings still
        /// form separate batches. GetHashCode uses the same parts and must change together with
        /// this.
        /// </summary>
        public bool Equals(BatchKey other) =>
            ReferenceEquals(Mesh, other.Mesh) && ReferenceEquals(Material, other.Material)
            && Color.R == other.Color.R && Color.G == other.Color.G && Color.B == other.Color.B && Color.A == other.Color.A;

        public override int GetHashCode() => HashCode.Combine(
            System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Mesh),
            Material is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Material),
            Color.R, Color.G, Color.B, Color.A);
    }

    private static RlColor ToRl(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Rounds before clamping, so out-of-range colours saturate: 1.2 gives 306, then 255, instead
    /// of wrapping.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // A unit disc: full darkness out to half its radius, then fading to clear at the rim.
    private static EngineMesh BuildDisc()
    {
        const int segments = 32;
        var b = new MeshBuilder();
        var centre = b.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f), Color.White);
        var inner = b.VertexCount;
        // Runs one step past the last segment, repeating the first direction, so the final segment
        // can use the same index arithmetic without wrapping round.
        for (var j = 0; j <= segments; j++)
        {
            var a = MathF.Tau * j / segments;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.AddVertex(d * 0.5f, Vector3.UnitY, new Vector2(0.5f), Color.White);
            b.AddVertex(d, Vector3.UnitY, new Vector2(0.5f), Color.White.WithAlpha(0f));
        }
        for (var j = 0; j < segments; j++)
        {
            // Inner and outer vertices alternate, so each step advances by two. With inner at 1, j
            // = 2 gives i0 = 5, o0 = 6, i1 = 7 and o1 = 8.
            int i0 = inner + j * 2, o0 = i0 + 1, i1 = i0 + 2, o1 = i0 + 3;
            b.AddTriangle(centre, i0, i1);
            b.AddQuad(i0, o0, o1, i1);
        }
        return b.ToMesh("Blob shadow");
    }

    /// <summary>
    /// Must run while the window is still open, since unloading needs its graphics context. A
    /// second call does nothing, and Draw throws afterwards.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _meshes.Dispose();
        _textures.Dispose();
        if (_loaded)
        {
            // The material owns the program: unloading it unloads the shader too (never Raylib's default one).
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
            RL.UnloadMaterial(_material);
            // UnloadMaterial also unloads map textures other than Raylib's default, and the cache
            // has already released its own, so the white one is put back first.
            _instancedMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
            RL.UnloadMaterial(_instancedMaterial);
            // Only the references are dropped: the programs went with their materials, and
            // disposing the shaders as well would unload them twice.
            _shader = null;
            _instancedShader = null;
            _loaded = false;
        }
    }
}
