using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// The backdrop behind the dioramas. Its own material holds the gradient ("_Min", "_Max", "_Pow",
/// "_Color0", "_Color1") and blends towards each location's look. The backdrop is a band of strips
/// across the location camera's view, its child far behind the stage, and its vertex colours draw the
/// gradient up the view: "_Color1" at the bottom, "_Color0" at the top, eased by "_Pow" between the
/// heights "_Min" and "_Max" (0 the bottom of the view, 1 its top). The top colour also fills the
/// camera's clear.
/// </summary>
public class MetaLocationBackground : Behaviour
{
    public const string MinName = "_Min";
    public const string MaxName = "_Max";
    public const string PowName = "_Pow";
    public const string Color0Name = "_Color0";
    public const string Color1Name = "_Color1";
    public static readonly int MinId = Shader.PropertyToId(MinName);
    public static readonly int MaxId = Shader.PropertyToId(MaxName);
    public static readonly int PowId = Shader.PropertyToId(PowName);
    public static readonly int Color0Id = Shader.PropertyToId(Color0Name);
    public static readonly int Color1Id = Shader.PropertyToId(Color1Name);

    internal MeshRenderer? _rendererBackground;
    internal Camera? _camera;
    internal AnimationCurve _curveTransition = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    internal Material _defaultMaterialIfTargetIsNull = new MetaLocationBackgroundData().ToMaterial("Background-Default");

    public const int Bands = 32;

    /// <summary>The plane the gradient is drawn on, and the camera whose clear colour follows it.</summary>
    public void SetUp(MeshRenderer rendererBackground, Camera camera)
    {
        _rendererBackground = rendererBackground;
        _camera = camera;
    }

    private Material? _cachedMaterial;
    private Tween? _tween;
    private Mesh? _backdrop;

    public readonly record struct MaterialData(float Min, float Max, float Pow, Color Color0, Color Color1)
    {
        public static MaterialData From(Material m) =>
            new(m.GetFloat(MinId), m.GetFloat(MaxId), m.GetFloat(PowId), m.GetColor(Color0Id), m.GetColor(Color1Id));
    }

    public Material? CachedMaterial => _cachedMaterial;

    protected override void OnCreate() => TakeMaterial();

    // The screen sets the first location's look before its hidden scene is shown (and this created),
    // so the material is also taken on the first call.
    private void TakeMaterial()
    {
        if (_cachedMaterial is not null) return;
        _backdrop = BuildBackdrop();
        _cachedMaterial = _rendererBackground?.Material;
        if (_cachedMaterial is not null) Write(MaterialData.From(_defaultMaterialIfTargetIsNull), 1f, MaterialData.From(_defaultMaterialIfTargetIsNull));
    }

    public void SetBackground(Material? targetMaterial, float switchDuration)
    {
        TakeMaterial();
        if (_cachedMaterial is null) return;
        var from = MaterialData.From(_cachedMaterial);
        var to = MaterialData.From(targetMaterial ?? _defaultMaterialIfTargetIsNull);
        _tween?.Kill();
        if (switchDuration <= 0f)
        {
            Write(from, 1f, to);
            return;
        }
        var t = 0f;
        _tween = Tweens.To(() => t, v => { t = v; Write(from, Math.Clamp(v, 0f, 1f), to); }, 1f, switchDuration)
            .SetEase(_curveTransition).SetTarget(this);
    }

    private void Write(MaterialData from, float t, MaterialData to)
    {
        var m = _cachedMaterial!;
        m.SetFloat(MinId, from.Min + (to.Min - from.Min) * t);
        m.SetFloat(MaxId, from.Max + (to.Max - from.Max) * t);
        m.SetFloat(PowId, from.Pow + (to.Pow - from.Pow) * t);
        var c0 = Lerp(from.Color0, to.Color0, t);
        var c1 = Lerp(from.Color1, to.Color1, t);
        m.SetColor(Color0Id, c0);
        m.SetColor(Color1Id, c1);
        m.Color = Color.White;
        if (_camera is { } cam) cam.ClearColor = c0;
        if (_backdrop is not { } mesh) return;
        var colours = mesh.Colors ?? new Color[mesh.VertexCount];
        var min = from.Min + (to.Min - from.Min) * t;
        var max = from.Max + (to.Max - from.Max) * t;
        var pow = from.Pow + (to.Pow - from.Pow) * t;
        for (var row = 0; row <= Bands; row++)
        {
            var c = Lerp(c1, c0, GradientAt((float)row / Bands, min, max, pow));
            colours[row * 2] = c;
            colours[row * 2 + 1] = c;
        }
        mesh.Colors = colours;
    }

    /// <summary>How far from "_Color1" towards "_Color0" the gradient is at height <paramref name="v"/> of the view.</summary>
    public static float GradientAt(float v, float min, float max, float pow)
    {
        var g = max - min > 1e-4f ? (v - min) / (max - min) : v >= min ? 1f : 0f;
        return MathF.Pow(Math.Clamp(g, 0f, 1f), MathF.Max(pow, 1e-3f));
    }

    // Rows of two vertices from the bottom of the camera's view to its top, at the renderer's distance
    // ahead of it and wide enough for any window; both faces, so it shows whichever way it is wound.
    private Mesh? BuildBackdrop()
    {
        if (_rendererBackground?.GetComponent<MeshFilter>() is not { } filter || _camera is not { } cam) return null;
        var distance = _rendererBackground.Transform.LocalPosition.Z;
        if (distance <= 0f) return null;
        var half = distance * MathF.Tan(cam.FieldOfView * MathF.PI / 360f) * 1.02f;
        var width = half * 8f;
        var vertices = new System.Numerics.Vector3[(Bands + 1) * 2];
        var normals = new System.Numerics.Vector3[vertices.Length];
        var uvs = new System.Numerics.Vector2[vertices.Length];
        for (var row = 0; row <= Bands; row++)
        {
            var v = (float)row / Bands;
            var y = -half + 2f * half * v;
            vertices[row * 2] = new(-width, y, 0f);
            vertices[row * 2 + 1] = new(width, y, 0f);
            normals[row * 2] = normals[row * 2 + 1] = -System.Numerics.Vector3.UnitZ;
            uvs[row * 2] = new(0f, v);
            uvs[row * 2 + 1] = new(1f, v);
        }
        var indices = new List<int>(Bands * 12);
        for (var row = 0; row < Bands; row++)
        {
            int a = row * 2, b = a + 1, c = a + 2, d = a + 3;
            indices.AddRange([a, c, b, b, c, d, a, b, c, b, d, c]);
        }
        var mesh = new Mesh("MetaBackdrop");
        mesh.Set(vertices, normals, uvs, [.. indices], new Color[vertices.Length]);
        filter.Mesh = mesh;
        return mesh;
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
