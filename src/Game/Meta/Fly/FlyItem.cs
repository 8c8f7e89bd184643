using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace VazezeZezureduv.Fly;

/// <summary>
/// One flying picture: from its instancer to the target along a bent path, growing and shrinking on
/// the way, bouncing the target once when it lands.
/// </summary>
public sealed class FlyItem : Behaviour
{
    public float speedMin = 1300f;
    public float speedMax = 1900f;
    internal float _flyTimeMin;
    internal float _flyTimeMax;
    public Transform? target;
    public float amplitudeMin = 0.08f;
    public float amplitudeMax = 0.25f;
    public float sclMin = 1f;
    public float sclMax = 1f;
    internal float _scl = 1f;
    public float rotMin = -25f;
    public float rotMax = 25f;
    internal float _amplitude;
    public AnimationCurve curvParabola = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public AnimationCurve curvScale = new(new Keyframe(0f, 0f), new Keyframe(0.15f, 1.15f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0.7f));
    public AnimationCurve curvSpeed = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    internal float _t;
    internal Transform? _body;
    internal float _flyTime = 0.5f;
    internal Vector3 _startPosition;
    internal Quaternion _bodyRot = Quaternion.Identity;
    public FlyInstancer? flyInstancer;

    private FlyTarget? _flyTarget;

    /// <summary>Whether this picture is on its way (it lands, or is dropped, at most once per flight).</summary>
    public bool IsFlying { get; private set; }

    protected override void OnCreate()
    {
        _body = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        if (_body is not null) _body.LocalRotation *= TurnZ(Range(rotMin, rotMax));
        _scl = Range(sclMin, sclMax);
    }

    protected override void OnEnable()
    {
        // A copy made mid-flight starts out turned like its template; its body's tilt is its own.
        Transform.LocalRotation = Quaternion.Identity;
        if (_body is not null)
        {
            _body.LocalRotation = TurnZ(Range(rotMin, rotMax));
            _bodyRot = _body.Rotation;
        }
        if (flyInstancer is not null) Transform.Position = flyInstancer.Transform.Position;
        _flyTarget = flyInstancer?.target;
        target = _flyTarget?.Transform;
        var d = target is not null ? Vector3.Distance(Transform.Position, target.Position) : 0f;
        _flyTimeMin = d / Math.Max(speedMin, 0.001f);
        _flyTimeMax = d / Math.Max(speedMax, 0.001f);
        _flyTime = Math.Max(Range(_flyTimeMin, _flyTimeMax), 0.001f);
        var side = target is null || target.Position.X >= Transform.Position.X ? 1f : -1f;
        _amplitude = d * Range(amplitudeMin * side, amplitudeMax * side);
        _startPosition = Transform.Position;
        if (_body is not null) _body.LocalScale = Vector3.Zero;
        _t = 0f;
        IsFlying = true;
    }

    protected override void OnDisable() => IsFlying = false;

    protected override void OnUpdate()
    {
        if (!IsFlying || flyInstancer is { isPause: true }) return;
        // A counter that went away while the picture was on its way gets nothing: the picture just goes.
        if (target is null || !target.IsAlive || _flyTarget is not { IsActiveAndEnabled: true })
        {
            Land(bounce: false);
            return;
        }
        _t += Time.DeltaTime / _flyTime;
        if (_t >= 1f)
        {
            Land(bounce: true);
            return;
        }
        var to = target.Position;
        var position = _startPosition + (to - _startPosition) * Math.Clamp(curvSpeed.Evaluate(_t), 0f, 1f);
        Transform.Position = position;
        var whole = Vector3.Distance(_startPosition, to);
        var p = whole > 0f ? 1f - Vector3.Distance(position, to) / whole : 1f;
        // Along the flight line in the screen plane, so the local up axis lies across it.
        var line = to - position;
        if (line.X != 0f || line.Y != 0f) Transform.Rotation = TurnZ(MathF.Atan2(line.Y, line.X) * 180f / MathF.PI);
        if (_body is null) return;
        _body.LocalPosition = Vector3.UnitY * curvParabola.Evaluate(p) * _amplitude;
        _body.LocalScale = Vector3.One * (_scl * curvScale.Evaluate(p));
        _body.Rotation = _bodyRot;
    }

    private void Land(bool bounce)
    {
        IsFlying = false;
        var landed = _flyTarget;
        SceneObject.SetActive(false);
        if (bounce) landed?.Bounce();
    }

    private static Quaternion TurnZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    private static float Range(float a, float b) => a + (float)Random.Shared.NextDouble() * (b - a);
}
