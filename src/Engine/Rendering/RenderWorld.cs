/*
 * Turns the registered components of a runtime into per-camera draw lists. At the draw stage
 * OnStage settles the debug lines, swaps the immediate-draw queues and notes the frame number; the
 * first read of Frame then runs Collect, which fills the lights and calls Fill for each active
 * camera in depth order. Build collects at once, without waiting for a stage. Fill sorts meshes
 * through Sort and the order comparisons, then adds shadows, particles, trails, sprites and lines.
 * The frame, its views and the scratch lists are reused, so a reader must finish with one frame
 * before the next is collected.
 */
using Engine.Mathematics;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The rendering side of one runtime: keeps the enabled cameras, renderers, lights and effects, and at
/// the draw stage of each frame collects per camera what to draw (culled by its mask; opaques, then
/// transparents back to front, then outline draws) into <see cref="Frame"/>, for a drawer or a test to read.
/// </summary>
public sealed class RenderWorld : IEngineSystem
{
    private static Runtime? _cachedRuntime;
    private static RenderWorld? _cached;

    /// <summary>
    /// Draws queued since the last draw stage; OnStage swaps this list with the one below, which
    /// holds those of the finished frame until it is collected.
    /// </summary>
    private List<ImmediateDraw> _immediate = [];
    private List<ImmediateDraw> _drawnImmediate = [];
    private readonly RenderFrame _frame = new();
    /// <summary>
    /// Number of the finished frame still to be collected, or -1 when none is waiting.
    /// </summary>
    private int _pendingFrame = -1;
    /// <summary>
    /// The list Collect was given, kept here so that Fill can read it for each camera.
    /// </summary>
    private List<ImmediateDraw> _collecting = [];
    private readonly List<CameraView> _viewPool = [];
    /// <summary>
    /// Scratch for one camera: the items in the order found. The three lists below hold sort keys
    /// that point into it by index.
    /// </summary>
    private readonly List<DrawItem> _collected = [];
    private readonly List<SortEntry> _opaque = [];
    private readonly List<SortEntry> _transparent = [];
    private readonly List<SortEntry> _outline = [];
    private readonly List<Camera> _cameraOrder = [];

    internal readonly Registry<Camera> Cameras = new();
    internal readonly Registry<MeshRenderer> Renderers = new();
    internal readonly Registry<Light> Lights = new();
    internal readonly Registry<BlobShadow> BlobShadows = new();
    internal readonly Registry<ParticleSystem> ParticleSystems = new();
    internal readonly Registry<TrailRenderer> Trails = new();
    internal readonly Registry<SpriteRenderer> Sprites = new();
    internal readonly Registry<SpriteMask> SpriteMasks = new();

    private readonly List<TimedLine> _lines = [];
    private readonly List<DebugLine> _frameLines = [];
    private readonly List<SpriteSortEntry> _spriteOrder = [];
    /// <summary>
    /// Game time of the last draw stage; the lifetime of newly queued lines counts from here.
    /// </summary>
    private double _time;

    /// <summary>The render world of the running runtime, if it has one.</summary>
    public static RenderWorld? Current
    {
        get
        {
            var rt = Runtime.Current;
            if (rt is null) return null;
            // The lookup runs once per change of runtime and a null answer is cached as well;
            // Require overwrites it when it adds a world.
            if (!ReferenceEquals(rt, _cachedRuntime))
            {
                _cachedRuntime = rt;
                _cached = rt.GetSystem<RenderWorld>();
            }
            return _cached;
        }
    }

    /// <summary>The render world of the running runtime, added to it on first use.</summary>
    public static RenderWorld Require
    {
        get
        {
            if (Current is { } w) return w;
            var rt = Runtime.Require;
            w = new RenderWorld();
            rt.AddSystem(w);
            _cachedRuntime = rt;
            _cached = w;
            return w;
        }
    }

    /// <summary>
    /// The views of the last finished frame. They are collected when first read after that frame,
    /// so a world that nothing draws (a headless run) never pays for them.
    /// </summary>
    public RenderFrame Frame
    {
        get
        {
            if (_pendingFrame >= 0)
            {
                var frame = _pendingFrame;
                // Cleared before collecting, so a read of Frame from inside Collect returns the
                // frame being filled instead of starting again. Transforms, lights and settings
                // are read now, at the first read, whereas lines and immediate draws were fixed at
                // the draw stage.
                _pendingFrame = -1;
                Collect(frame, _drawnImmediate);
            }
            return _frame;
        }
    }

    public Camera? MainCamera
    {
        get
        {
            // When several cameras are marked main, the one registered first wins.
            foreach (var c in Cameras.Items)
                if (c.IsMain && c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    public IReadOnlyList<Camera> AllCameras => Cameras.Items;

    public void OnStage(FrameStage stage, TimeState time)
    {
        if (stage != FrameStage.Draw) return;
        _time = time.Time;
        TakeFrameLines(time.Time);
        // This frame's immediate draws belong to it; an earlier frame nobody read is dropped.
        (_drawnImmediate, _immediate) = (_immediate, _drawnImmediate);
        // After the swap this is the older list, emptied for the coming frame.
        _immediate.Clear();
        _pendingFrame = time.FrameCount;
    }

    internal void QueueImmediate(Mesh mesh, Matrix4x4 matrix, Material material, int layer, bool forceOutline) =>
        _immediate.Add(new ImmediateDraw(mesh, matrix, material, layer, forceOutline));

    /// <summary>
    /// A negative duration counts as 0. With _time at 2 and a duration of 0.5, the line is shown
    /// through time 2.5.
    /// </summary>
    internal void QueueLine(Vector3 start, Vector3 end, Color color, float duration) =>
        _lines.Add(new TimedLine(new DebugLine(start, end, color), _time + Math.Max(0f, duration), Fresh: true));

    // A line lives its duration of game time, and at least the frame it was drawn in.
    private void TakeFrameLines(double now)
    {
        _frameLines.Clear();
        // Kept lines are packed to the front in place. The write position cannot pass the read
        // position, so no unread line is overwritten, and the leftover tail is cut off after the
        // loop.
        var kept = 0;
        for (var i = 0; i < _lines.Count; i++)
        {
            var l = _lines[i];
            if (!l.Fresh && l.Until < now) continue;
            _frameLines.Add(l.Line);
            // A zero-duration line has Until equal to the time it was queued at, so it is shown
            // once through Fresh and not kept.
            if (l.Until > now) _lines[kept++] = l with { Fresh = false };
        }
        _lines.RemoveRange(kept, _lines.Count - kept);
    }

    /// <summary>Collects this frame's views now, with the immediate draws queued so far.</summary>
    public void Build(int frameCount)
    {
        TakeFrameLines(_time);
        // Drops any waiting frame; otherwise the next read of Frame would collect over the views
        // built here.
        _pendingFrame = -1;
        Collect(frameCount, _immediate);
        _immediate.Clear();
    }

    private void Collect(int frameCount, List<ImmediateDraw> immediate)
    {
        _collecting = immediate;
        _frame.FrameCount = frameCount;
        _frame.AmbientColor = RenderSettings.AmbientColor;
        _frame.LightList.Clear();
        foreach (var l in Lights.Items)
            if (l.IsActiveAndEnabled)
                _frame.LightList.Add(new LightData(l.Type, l.Transform.Position, l.Direction, l.Color, l.Intensity, l.Range));

        _cameraOrder.Clear();
        foreach (var c in Cameras.Items)
            if (c.IsActiveAndEnabled) _cameraOrder.Add(c);
        // Stable by depth: equal depths keep the order the cameras were enabled in.
        var order = _cameraOrder.Select((c, i) => (c, i)).OrderBy(p => p.c.Depth).ThenBy(p => p.i).Select(p => p.c).ToList();

        _frame.ViewList.Clear();
        for (var i = 0; i < order.Count; i++)
        {
            // The pool grows to the largest number of active cameras seen, and its views are
            // refilled from then on.
            if (i == _viewPool.Count) _viewPool.Add(new CameraView());
            var view = _viewPool[i];
            Fill(view, order[i]);
            _frame.ViewList.Add(view);
        }
        // Emptied after the last camera, because each view reads the same immediate draws.
        immediate.Clear();
    }

    private void Fill(CameraView view, Camera cam)
    {
        view.Reset();
        view.Camera = cam;
        var camPos = cam.Transform.Position;
        var camRot = cam.Transform.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, camRot);
        view.Position = camPos;
        view.Rotation = camRot;
        view.FieldOfView = cam.FieldOfView;
        view.NearClipPlane = cam.NearClipPlane;
        view.FarClipPlane = cam.FarClipPlane;
        view.ClearMode = cam.ClearMode;
        view.ClearColor = cam.ClearColor;

        // The scratch lists are shared by the cameras, so they must start empty for each one.
        _collected.Clear();
        _opaque.Clear();
        _transparent.Clear();
        _outline.Clear();
        foreach (var r in Renderers.Items)
        {
            if (!r.IsActiveAndEnabled) continue;
            var layer = r.SceneObject.Layer;
            if (!cam.DrawsLayer(layer) || r.Filter?.Mesh is not { } mesh) continue;
            var matrix = r.Transform.LocalToWorldMatrix;
            // Distance of the bounds' centre along the view direction, not a straight-line
            // distance. A camera at z = -10 looking along +Z gives 10 for a centre at the origin;
            // behind the camera it is negative, and the item is still collected.
            var depth = Vector3.Dot(Vector3.Transform(mesh.Bounds.Center, matrix) - camPos, forward);
            var materials = r.SharedMaterials;
            // One item per material, each with the whole mesh; a renderer with no materials adds
            // nothing.
            for (var m = 0; m < materials.Count; m++)
                Sort(new DrawItem(mesh, matrix, materials[m], layer, PassOf(materials[m], false), depth, r), r.SortingOrder);
        }
        foreach (var d in _collecting)
        {
            if (!cam.DrawsLayer(d.Layer)) continue;
            var depth = Vector3.Dot(Vector3.Transform(d.Mesh.Bounds.Center, d.Matrix) - camPos, forward);
            // Immediate draws take sorting order 0 and no renderer. They are collected after the
            // renderers, so on equal keys they come later.
            Sort(new DrawItem(d.Mesh, d.Matrix, d.Material, d.Layer, PassOf(d.Material, d.ForceOutline), depth, null), 0);
        }
        // Only the small keys are sorted; opaques usually arrive in order already.
        if (!IsSorted(_opaque, OpaqueOrder)) _opaque.Sort(OpaqueOrder);
        if (!IsSorted(_transparent, TransparentOrder)) _transparent.Sort(TransparentOrder);
        foreach (var e in _opaque) view.ItemList.Add(_collected[e.Seq]);
        foreach (var e in _transparent) view.ItemList.Add(_collected[e.Seq]);
        // Outline draws stay in the order they were collected; their queue and sorting order are
        // not compared.
        foreach (var e in _outline) view.ItemList.Add(_collected[e.Seq]);

        CollectShadows(view, cam, camPos);
        foreach (var p in ParticleSystems.Items)
            if (p.IsActiveAndEnabled && p.ParticleCount > 0 && cam.DrawsLayer(p.SceneObject.Layer)) view.ParticleList.Add(p);
        foreach (var t in Trails.Items)
            if (t.IsActiveAndEnabled && t.Points.Count > 0 && cam.DrawsLayer(t.SceneObject.Layer)) view.TrailList.Add(t);
        if (view.ParticleList.Count > 1) view.ParticleList.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        CollectSprites(view, cam, camPos, forward);
        view.LineList.AddRange(_frameLines);
    }

    private void CollectSprites(CameraView view, Camera cam, Vector3 camPos, Vector3 forward)
    {
        _spriteOrder.Clear();
        foreach (var s in Sprites.Items)
        {
            if (!s.IsActiveAndEnabled || !cam.DrawsLayer(s.SceneObject.Layer)) continue;
            // A flip swaps the texture ends and leaves the corners in place: FlipX makes u run
            // from 1 to 0.
            var uvMin = new Vector2(s.FlipX ? 1f : 0f, s.FlipY ? 1f : 0f);
            var uvMax = new Vector2(s.FlipX ? 0f : 1f, s.FlipY ? 0f : 1f);
            var draw = new SpriteDraw(s.Sprite, s.Color, s.Corner(-0.5f, -0.5f), s.Corner(0.5f, -0.5f), s.Corner(0.5f, 0.5f), s.Corner(-0.5f, 0.5f),
                uvMin, uvMax, s.SortingOrder, Vector3.Dot(s.Transform.Position - camPos, forward), s);
            // Masking may shrink the corners and uvs in place, or reject the sprite before it is
            // listed. Depth still comes from the sprite's own position.
            if (s.MaskInteraction != SpriteMaskInteraction.None && !ApplyMasks(ref draw, s)) continue;
            // The current count is the index the sprite is about to get, so the key must be added
            // before the sprite.
            _spriteOrder.Add(new SpriteSortEntry(s.SortingOrder, draw.Depth, view.SpriteList.Count));
            view.SpriteList.Add(draw);
        }
        if (_spriteOrder.Count < 2) return;
        _spriteOrder.Sort(static (a, b) =>
        {
            var c = a.Order.CompareTo(b.Order);
            // Operands are reversed to put farther sprites first within one sorting order; the
            // index settles what is left, as List.Sort does not keep equal entries in order.
            if (c == 0) c = b.Depth.CompareTo(a.Depth);
            return c != 0 ? c : a.Seq.CompareTo(b.Seq);
        });
        // Reordering reads from a copy, since writing in place would overwrite sprites not yet
        // moved. With one sorting order and depths 3 and 7, the keys end up as 1, 0 and slot 0
        // receives the second sprite.
        _spriteScratch.Clear();
        _spriteScratch.AddRange(view.SpriteList);
        for (var i = 0; i < _spriteOrder.Count; i++) view.SpriteList[i] = _spriteScratch[_spriteOrder[i].Seq];
    }

    private readonly List<SpriteDraw> _spriteScratch = [];

    /// <summary>
    /// Clips a sprite to the first mask over its sorting order (inside), or drops it when its centre lies
    /// in a mask (outside). A sprite that is not square to the mask is kept or dropped whole by its centre.
    /// </summary>
    private bool ApplyMasks(ref SpriteDraw draw, SpriteRenderer s)
    {
        var inside = s.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask;
        foreach (var m in SpriteMasks.Items)
        {
            if (!m.IsActiveAndEnabled || !m.Masks(s.SortingOrder)) continue;
            // A mask whose matrix has no inverse, such as one scaled to zero on an axis, is passed
            // over.
            if (!Matrix4x4.Invert(m.Transform.LocalToWorldMatrix, out var toMask)) continue;
            var half = m.Size * 0.5f;
            var bl = Vector3.Transform(draw.BottomLeft, toMask);
            var tr = Vector3.Transform(draw.TopRight, toMask);
            var br = Vector3.Transform(draw.BottomRight, toMask);
            var tl = Vector3.Transform(draw.TopLeft, toMask);
            var centre = (bl + tr) * 0.5f;
            // Tested in the mask's own space, where it is a rectangle around the origin. Z is
            // ignored, so a sprite in front of or behind the mask still counts as inside.
            var centreIn = MathF.Abs(centre.X) <= half.X && MathF.Abs(centre.Y) <= half.Y;
            if (!inside)
            {
                // An outside sprite must clear each mask that applies, so the loop goes on after a
                // miss.
                if (centreIn) return false;
                continue;
            }
            const float eps = 1e-4f;
            // Square means the bottom edge runs along the mask's X, the left edge along its Y, and
            // the four corners share one Z. The cut below relies on this, as it treats the sprite
            // as an axis-aligned rectangle.
            var square = MathF.Abs(bl.Y - br.Y) < eps && MathF.Abs(bl.X - tl.X) < eps
                && MathF.Abs(tr.Z - bl.Z) < eps && MathF.Abs(br.Z - bl.Z) < eps && MathF.Abs(tl.Z - bl.Z) < eps;
            if (!square) return centreIn;
            // Parallel to the mask (in front of it or behind, as sprites stack): cut the quad's rectangle to
            // the mask's and move the texture coordinates with it.
            var z = bl.Z;
            float x0 = bl.X, x1 = tr.X, y0 = bl.Y, y1 = tr.Y;
            // With a mask half-width of 1, a sprite from 0.5 to 2.5 is cut to 0.5 to 1. One from 2
            // to 3 has both ends clamped to 1, leaving no width.
            float cx0 = Math.Clamp(Math.Min(x0, x1), -half.X, half.X), cx1 = Math.Clamp(Math.Max(x0, x1), -half.X, half.X);
            float cy0 = Math.Clamp(Math.Min(y0, y1), -half.Y, half.Y), cy1 = Math.Clamp(Math.Max(y0, y1), -half.Y, half.Y);
            // Beyond dropping sprites with nothing left, this guarantees that x0 differs from x1
            // and y0 from y1, so U and V do not divide by zero.
            if (cx1 - cx0 <= 0f || cy1 - cy0 <= 0f) return false;
            var (uv0, uv1) = (draw.UvMin, draw.UvMax);
            // Maps a cut position back to its share of the original edge: for 0.5 to 2.5 cut at 1
            // the share is 0.25, so u is 0.25, or 0.75 when the sprite is flipped.
            float U(float x) => uv0.X + (uv1.X - uv0.X) * ((x - x0) / (x1 - x0));
            float V(float y) => uv0.Y + (uv1.Y - uv0.Y) * ((y - y0) / (y1 - y0));
            // Keep the quad's own orientation: its left edge is x0's side, its bottom y0's.
            var (lx, rx) = x0 <= x1 ? (cx0, cx1) : (cx1, cx0);
            var (by, ty) = y0 <= y1 ? (cy0, cy1) : (cy1, cy0);
            var world = m.Transform.LocalToWorldMatrix;
            draw = draw with
            {
                BottomLeft = Vector3.Transform(new Vector3(lx, by, z), world),
                BottomRight = Vector3.Transform(new Vector3(rx, by, z), world),
                TopRight = Vector3.Transform(new Vector3(rx, ty, z), world),
                TopLeft = Vector3.Transform(new Vector3(lx, ty, z), world),
                UvMin = new Vector2(U(lx), V(by)),
                UvMax = new Vector2(U(rx), V(ty)),
            };
            return true;
        }
        // Reached when no mask settled the matter: an outside sprite has cleared them and stays,
        // while an inside sprite found none to show it and is dropped.
        return !inside;
    }

    /// <summary>
    /// Outline is tested first, so a forced outline wins over a transparent material. Comparing
    /// shaders by reference works because Shader.Find hands out one instance per name.
    /// </summary>
    private static DrawPass PassOf(Material m, bool forceOutline) =>
        forceOutline || ReferenceEquals(m.Shader, Shader.OutlineHull) ? DrawPass.Outline : m.Transparent ? DrawPass.Transparent : DrawPass.Opaque;

    /// <summary>
    /// Depth plays no part for opaques: material queue, then sorting order, then collection order.
    /// </summary>
    private static readonly Comparison<SortEntry> OpaqueOrder = static (a, b) =>
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c == 0) c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Seq.CompareTo(b.Seq);
    };

    /// <summary>
    /// As for opaques, but depth decides before collection order, with the operands reversed so
    /// that the farthest comes first.
    /// </summary>
    private static readonly Comparison<SortEntry> TransparentOrder = static (a, b) =>
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c == 0) c = a.Order.CompareTo(b.Order);
        if (c == 0) c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Seq.CompareTo(b.Seq);
    };

    /// <summary>
    /// One linear pass that spares the sort when neighbours are already in order.
    /// </summary>
    private static bool IsSorted(List<SortEntry> list, Comparison<SortEntry> order)
    {
        for (var i = 1; i < list.Count; i++)
            if (order(list[i - 1], list[i]) > 0) return false;
        return true;
    }

    /// <summary>
    /// Files the item under its pass rather than sorting it. The key takes the item's index from
    /// the count, so it has to be made before the item is added.
    /// </summary>
    private void Sort(in DrawItem item, int order)
    {
        var list = item.Pass switch
        {
            DrawPass.Opaque => _opaque,
            DrawPass.Transparent => _transparent,
            _ => _outline,
        };
        list.Add(new SortEntry(item.Material.RenderQueue, order, item.Depth, _collected.Count));
        _collected.Add(item);
    }

    private void CollectShadows(CameraView view, Camera cam, Vector3 camPos)
    {
        var ground = RenderSettings.ShadowPlaneHeight;
        var maxDistSq = RenderSettings.ShadowDistance * RenderSettings.ShadowDistance;
        foreach (var r in Renderers.Items)
        {
            if (!r.CastShadows || !r.IsActiveAndEnabled || !cam.DrawsLayer(r.SceneObject.Layer)) continue;
            // An active BlobShadow is handled by the second loop, and skipping it here avoids two
            // shadows. A disabled one falls back to the automatic shadow, whose radius of 0 asks
            // AddBlob to derive the size.
            if (r.GetComponent<BlobShadow>() is { IsActiveAndEnabled: true }) continue;
            AddBlob(view, r.Bounds, 0f, 0.45f, ground, camPos, maxDistSq);
        }
        foreach (var s in BlobShadows.Items)
        {
            if (!s.IsActiveAndEnabled || !cam.DrawsLayer(s.SceneObject.Layer)) continue;
            // Without a mesh renderer the bounds are a single point, so the shadow appears only if
            // the component sets a radius above 0.
            var bounds = s.GetComponent<MeshRenderer>() is { } r ? r.Bounds : new Bounds(s.Transform.Position, default);
            AddBlob(view, bounds, s.Radius, s.Opacity, ground, camPos, maxDistSq);
        }
    }

    private static void AddBlob(CameraView view, Bounds bounds, float radius, float opacity, float ground, Vector3 camPos, float maxDistSq)
    {
        // An object wholly below the ground casts no blob.
        if (bounds.Max.Y < ground) return;
        var e = bounds.Extents;
        // A radius of 0 or less means it is taken from the wider horizontal extent: 0.5 gives 0.8.
        if (radius <= 0f) radius = Math.Max(e.X, e.Z) * 1.6f;
        if (radius <= 0f) return;
        var centre = new Vector3(bounds.Center.X, ground, bounds.Center.Z);
        if (Vector3.DistanceSquared(centre, camPos) > maxDistSq) return;
        // Lighter as the object rises off the ground.
        var height = Math.Max(0f, bounds.Min.Y - ground);
        // At a height equal to the radius the shadow is half as strong, so opacity 0.45 becomes
        // 0.225. Objects touching or sinking into the ground have height 0 and keep full opacity;
        // the 0.01 floor limits how fast tiny blobs fade.
        var fade = 1f / (1f + height / Math.Max(radius, 0.01f));
        view.ShadowList.Add(new ShadowBlob(centre, radius, Math.Clamp(opacity, 0f, 1f) * fade));
    }

    private readonly record struct TimedLine(DebugLine Line, double Until, bool Fresh);

    private readonly record struct SpriteSortEntry(int Order, float Depth, int Seq);

    private readonly record struct ImmediateDraw(Mesh Mesh, Matrix4x4 Matrix, Material Material, int Layer, bool ForceOutline);

    // Seq is the item's place in the collected list, which also keeps equal keys in their first order.
    private readonly record struct SortEntry(int Queue, int Order, float Depth, int Seq);
}
