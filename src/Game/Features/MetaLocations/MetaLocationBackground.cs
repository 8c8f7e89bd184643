using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// The plane behind the dioramas. Its own material holds the gradient ("_Min", "_Max", "_Pow",
/// "_Color0", "_Color1") and blends towards each location's look; the top colour also fills the
/// location camera's clear, and the plane takes the middle of the two.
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

    public MeshRenderer? _rendererBackground;
    public Camera? _camera;
    public AnimationCurve _curveTransition = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public Material _defaultMaterialIfTargetIsNull = new MetaLocationBackgroundData().ToMaterial("Background-Default");

    private Material? _cachedMaterial;
    private Tween? _tween;

    public readonly record struct MaterialData(float Min, float Max, float Pow, Color Color0, Color Color1)
    {
        public static MaterialData From(Material m) =>
            new(m.GetFloat(MinId), m.GetFloat(MaxId), m.GetFloat(PowId), m.GetColor(Color0Id), m.GetColor(Color1Id));
    }

    public Material? CachedMaterial => _cachedMaterial;

    protected override void OnCreate()
    {
        _cachedMaterial = _rendererBackground?.Material;
        if (_cachedMaterial is not null) Write(MaterialData.From(_defaultMaterialIfTargetIsNull), 1f, MaterialData.From(_defaultMaterialIfTargetIsNull));
    }

    public void SetBackground(Material? targetMaterial, float switchDuration)
    {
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
        // The plane shows the middle of the gradient, the sky above it the top colour.
        m.Color = Lerp(c1, c0, 0.5f);
        if (_camera is { } cam) cam.ClearColor = c0;
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
