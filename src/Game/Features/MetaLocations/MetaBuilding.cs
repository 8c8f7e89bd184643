using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using VazezeZezureduv.Audio;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// One building of a diorama. Its materials cut it at the world height "_SLider", which rises with the
/// currency that reached it; renderer #0 is the body (its bottom is the base), renderer #1 the roof (its top).
/// </summary>
public class MetaBuilding : Behaviour
{
    public const string SLiderName = "_SLider";
    public static readonly int SLider = Shader.PropertyToId(SLiderName);

    private const float BaseOffset = 0.02f;

    public Vector3 min;
    public Vector3 max;
    public MeshRenderer[] rends = [];
    public float fill;
    public float hWorld;
    public float hWorldSmooth;
    public SceneObject? finish_FX;
    public int cost;

    private Color[] _baseColors = [];
    private bool _boundsTaken;
    private AudioService? _audio;

    public int FilledCost { get; private set; }
    public bool IsFinished { get; private set; }

    private float BaseY => min.Y - BaseOffset;

    protected override void OnCreate() => TakeBounds();

    // A copy stands somewhere else: it takes its own bounds.
    protected override void OnCloned()
    {
        base.OnCloned();
        _boundsTaken = false;
    }

    // A diorama placed under the hidden environment is set up before its buildings are created, and a
    // building rising from the ground has a height of 0 by then; the bounds are therefore taken once,
    // on first need, at the building's own size.
    private void TakeBounds()
    {
        if (_boundsTaken) return;
        _boundsTaken = true;
        _audio = ServiceLocator.IsRegistered<AudioService>() ? ServiceLocator.Resolve<AudioService>() : null;
        rends = [.. SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
        _baseColors = new Color[rends.Length];
        for (var i = 0; i < rends.Length; i++)
        {
            // Taking the instance gives this renderer its own copy: the cut and the flash stay on this building.
            var m = rends[i].Material;
            _baseColors[i] = m?.Color ?? Color.White;
        }
        if (rends.Length == 0)
        {
            min = max = Transform.Position;
            return;
        }
        var scale = Transform.LocalScale;
        Transform.LocalScale = Vector3.One;
        var b0 = rends[0].Bounds;
        min = b0.Min;
        max = b0.Max;
        if (rends.Length >= 2) max = new Vector3(max.X, rends[1].Bounds.Max.Y, max.Z);
        Transform.LocalScale = scale;
    }

    public void SetFast(float fillParam)
    {
        TakeBounds();
        fill = fillParam;
        hWorld = hWorldSmooth = HeightAt(fillParam);
        if (fillParam < 1f) IsFinished = false;
        ApplyCut();
    }

    public void SetFilledCost(int filledCost) => FilledCost = filledCost;

    public void AddDeltaCost(int deltaCost) => FilledCost = Math.Min(FilledCost + deltaCost, cost);

    /// <summary>A flying item arrived with <paramref name="deltaCost"/> currency.</summary>
    public void Set(float fillParam, int deltaCost)
    {
        TakeBounds();
        fill = fillParam;
        FilledCost = Math.Min(FilledCost + deltaCost, cost);
        _audio?.PlayOneShot("MetaHammer", 1f);
        if (FilledCost < cost) return;
        IsFinished = true;
        Finish();
        _audio?.PlayOneShot("MetaBuildingFinished", 1f);
    }

    public void Finish()
    {
        TakeBounds();
        var center = Transform.Position;
        if (finish_FX is { } fx)
        {
            var at = new Vector3(center.X, min.Y + (max.Y - min.Y) * 0.5f, center.Z);
            var made = SceneObject.Instantiate(fx, at, Quaternion.Identity, Transform.Parent);
            made.Transform.LocalScale = Vector3.One;
            made.SetActive(true);
        }
        var size = max - min;
        Transform.LocalScale = new Vector3(Pop(size.X), Pop(size.Y), Pop(size.Z));
        Transform.TweenScale(Vector3.One, 0.2f).SetEase(Ease.OutQuad).SetTarget(Transform);
        // The flash: white at once, then back to the building's own colour.
        for (var i = 0; i < rends.Length; i++)
        {
            if (rends[i].Material is not { } m) continue;
            var to = _baseColors[i];
            m.Color = Color.White;
            Tweens.To(() => m.Color.ToVector4(), v => m.Color = new Color(v.X, v.Y, v.Z, v.W), to.ToVector4(), 0.5f)
                .SetDelay(0.2f).SetEase(Ease.OutQuad).SetTarget(m);
        }
    }

    public void Show(bool status, bool isInstant)
    {
        if (!status)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        Tweens.Kill(Transform);
        Transform.LocalScale = new Vector3(1f, 0f, 1f);
        if (isInstant)
        {
            Transform.LocalScale = Vector3.One;
            return;
        }
        Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetTarget(Transform);
    }

    protected override void OnDisable() => Tweens.Kill(Transform);

    protected override void OnUpdate()
    {
        hWorld = HeightAt(fill);
        hWorldSmooth += (hWorld - hWorldSmooth) * Math.Clamp(Time.DeltaTime * 10f, 0f, 1f);
        ApplyCut();
    }

    private float HeightAt(float f) => BaseY + Math.Clamp(f, 0f, 1f) * (max.Y - BaseY);

    private void ApplyCut()
    {
        foreach (var r in rends)
            foreach (var m in r.Materials) m.SetFloat(SLider, hWorldSmooth);
    }

    // A zero-size axis stays at 1 rather than dividing by a negative or zero.
    private static float Pop(float size) => size > 0.5f ? size / (size - 0.5f) : 1f;
}
