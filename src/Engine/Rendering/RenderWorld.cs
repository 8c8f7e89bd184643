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

    private List<ImmediateDraw> _immediate = [];
    private List<ImmediateDraw> _drawnImmediate = [];
    private readonly RenderFrame _frame = new();
    private int _pendingFrame = -1;
    private List<ImmediateDraw> _collecting = [];
    private readonly List<CameraView> _viewPool = [];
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

    /// <summary>The render world of the running runtime, if it has one.</summary>
    public static RenderWorld? Current
    {
        get
        {
            var rt = Runtime.Current;
            if (rt is null) return null;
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
            foreach (var c in Cameras.Items)
                if (c.IsMain && c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    public IReadOnlyList<Camera> AllCameras => Cameras.Items;

    public void OnStage(FrameStage stage, TimeState time)
    {
        if (stage != FrameStage.Draw) return;
        // This frame's immediate draws belong to it; an earlier frame nobody read is dropped.
        (_drawnImmediate, _immediate) = (_immediate, _drawnImmediate);
        _immediate.Clear();
        _pendingFrame = time.FrameCount;
    }

    internal void QueueImmediate(Mesh mesh, Matrix4x4 matrix, Material material, int layer, bool forceOutline) =>
        _immediate.Add(new ImmediateDraw(mesh, matrix, material, layer, forceOutline));

    /// <summary>Collects this frame's views now, with the immediate draws queued so far.</summary>
    public void Build(int frameCount)
    {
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
            if (i == _viewPool.Count) _viewPool.Add(new CameraView());
            var view = _viewPool[i];
            Fill(view, order[i]);
            _frame.ViewList.Add(view);
        }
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
            var depth = Vector3.Dot(Vector3.Transform(mesh.Bounds.Center, matrix) - camPos, forward);
            var materials = r.SharedMaterials;
            for (var m = 0; m < materials.Count; m++)
                Sort(new DrawItem(mesh, matrix, materials[m], layer, PassOf(materials[m], false), depth, r), r.SortingOrder);
        }
        foreach (var d in _collecting)
        {
            if (!cam.DrawsLayer(d.Layer)) continue;
            var depth = Vector3.Dot(Vector3.Transform(d.Mesh.Bounds.Center, d.Matrix) - camPos, forward);
            Sort(new DrawItem(d.Mesh, d.Matrix, d.Material, d.Layer, PassOf(d.Material, d.ForceOutline), depth, null), 0);
        }
        // Only the small keys are sorted; opaques usually arrive in order already.
        if (!IsSorted(_opaque, OpaqueOrder)) _opaque.Sort(OpaqueOrder);
        if (!IsSorted(_transparent, TransparentOrder)) _transparent.Sort(TransparentOrder);
        foreach (var e in _opaque) view.ItemList.Add(_collected[e.Seq]);
        foreach (var e in _transparent) view.ItemList.Add(_collected[e.Seq]);
        foreach (var e in _outline) view.ItemList.Add(_collected[e.Seq]);

        CollectShadows(view, cam, camPos);
        foreach (var p in ParticleSystems.Items)
            if (p.IsActiveAndEnabled && p.ParticleCount > 0 && cam.DrawsLayer(p.SceneObject.Layer)) view.ParticleList.Add(p);
        foreach (var t in Trails.Items)
            if (t.IsActiveAndEnabled && t.Points.Count > 0 && cam.DrawsLayer(t.SceneObject.Layer)) view.TrailList.Add(t);
    }

    private static DrawPass PassOf(Material m, bool forceOutline) =>
        forceOutline || ReferenceEquals(m.Shader, Shader.OutlineHull) ? DrawPass.Outline : m.Transparent ? DrawPass.Transparent : DrawPass.Opaque;

    private static readonly Comparison<SortEntry> OpaqueOrder = static (a, b) =>
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c == 0) c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Seq.CompareTo(b.Seq);
    };

    private static readonly Comparison<SortEntry> TransparentOrder = static (a, b) =>
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c == 0) c = a.Order.CompareTo(b.Order);
        if (c == 0) c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Seq.CompareTo(b.Seq);
    };

    private static bool IsSorted(List<SortEntry> list, Comparison<SortEntry> order)
    {
        for (var i = 1; i < list.Count; i++)
            if (order(list[i - 1], list[i]) > 0) return false;
        return true;
    }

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
            if (r.GetComponent<BlobShadow>() is { IsActiveAndEnabled: true }) continue;
            AddBlob(view, r.Bounds, 0f, 0.45f, ground, camPos, maxDistSq);
        }
        foreach (var s in BlobShadows.Items)
        {
            if (!s.IsActiveAndEnabled || !cam.DrawsLayer(s.SceneObject.Layer)) continue;
            var bounds = s.GetComponent<MeshRenderer>() is { } r ? r.Bounds : new Bounds(s.Transform.Position, default);
            AddBlob(view, bounds, s.Radius, s.Opacity, ground, camPos, maxDistSq);
        }
    }

    private static void AddBlob(CameraView view, Bounds bounds, float radius, float opacity, float ground, Vector3 camPos, float maxDistSq)
    {
        if (bounds.Max.Y < ground) return;
        var e = bounds.Extents;
        if (radius <= 0f) radius = Math.Max(e.X, e.Z) * 1.6f;
        if (radius <= 0f) return;
        var centre = new Vector3(bounds.Center.X, ground, bounds.Center.Z);
        if (Vector3.DistanceSquared(centre, camPos) > maxDistSq) return;
        // Lighter as the object rises off the ground.
        var height = Math.Max(0f, bounds.Min.Y - ground);
        var fade = 1f / (1f + height / Math.Max(radius, 0.01f));
        view.ShadowList.Add(new ShadowBlob(centre, radius, Math.Clamp(opacity, 0f, 1f) * fade));
    }

    private readonly record struct ImmediateDraw(Mesh Mesh, Matrix4x4 Matrix, Material Material, int Layer, bool ForceOutline);

    // Seq is the item's place in the collected list, which also keeps equal keys in their first order.
    private readonly record struct SortEntry(int Queue, int Order, float Depth, int Seq);
}
