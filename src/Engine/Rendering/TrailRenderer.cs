using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One recorded point of a trail.</summary>
public readonly record struct TrailPoint(Vector3 Position, double Time);

/// <summary>
/// A ribbon behind a moving object: a point is recorded whenever the object has moved
/// <see cref="MinVertexDistance"/>, and each point fades out <see cref="Time"/> seconds after it was laid.
/// The drawn ribbon runs from the oldest point to the object's current position.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    private readonly List<TrailPoint> _points = [];
    private Vector3? _lastLaid;

    /// <summary>Lifetime of a point, seconds of scaled time.</summary>
    public float Time { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    public float StartWidth { get; set; } = 0.3f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public bool Emitting { get; set; } = true;

    /// <summary>Recorded points, oldest first.</summary>
    public IReadOnlyList<TrailPoint> Points => _points;

    /// <summary>Scaled time of the latest update, to weigh points by age.</summary>
    public double Now { get; private set; }

    public void Clear()
    {
        _points.Clear();
        _lastLaid = null;
    }

    protected override void OnEnable()
    {
        RenderWorld.Require.Trails.Add(this);
        Clear();
    }

    protected override void OnDisable() => RenderWorld.Current?.Trails.Remove(this);

    protected override void OnLateUpdate()
    {
        Now = Runtime.Require.Time.Time;
        var expired = 0;
        while (expired < _points.Count && Now - _points[expired].Time >= Time) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
        if (!Emitting) return;
        // Measured from the last point laid, even once it has faded, so a still object lays no more.
        var pos = Transform.Position;
        if (_lastLaid is not { } last || Vector3.DistanceSquared(last, pos) >= MinVertexDistance * MinVertexDistance)
        {
            _points.Add(new TrailPoint(pos, Now));
            _lastLaid = pos;
        }
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        Clear();
    }
}
