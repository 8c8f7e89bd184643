/*
 * Carries one portion of currency from the spawner to a building. FlyInstancer_02 fills in the
 * building and the amounts and only then activates the object, so OnEnable starts a fresh flight
 * on each reuse. OnLateUpdate advances it, delivers through MetaBuilding.Set and deactivates the
 * object, which frees it for the pool. The root follows the straight line while its first child
 * carries the arc, scale and tilt.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace VazezeZezureduv.MetaLocations;

/// <summary>A hammer flying along an arc to its building; it hands over its portion on arrival and goes back to the pool.</summary>
public class FlyItem_02 : Behaviour
{
    internal float _flyTimeMin = 0.35f;
    internal float _flyTimeMax = 0.5f;
    public float amplitudeMin = 0.5f;
    public float amplitudeMax = 1.2f;
    public float sclMin = 1f;
    public float sclMax = 1f;
    public float rotMin = -40f;
    public float rotMax = 40f;
    public AnimationCurve curvParabola = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public AnimationCurve curvScale = new(new Keyframe(0f, 0.4f), new Keyframe(0.2f, 1f), new Keyframe(1f, 0.6f));
    public AnimationCurve curvSpeed = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public FlyInstancer_02? flyInstancer;
    public MetaBuilding? building;
    public float deltaFill;
    public int deltaCost;
    public Vector3 target;

    private float _flyTime = 0.4f;
    private float _amplitude;
    private float _scl = 1f;
    private float _t;
    private Transform? _body;
    private Vector3 _startPosition;
    private Quaternion _bodyRot = Quaternion.Identity;

    protected override void OnCreate()
    {
        _body = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        // Drawn once per item and kept on reuse, while time, amplitude and tilt are drawn anew for
        // each flight.
        _scl = Range(sclMin, sclMax);
    }

    protected override void OnEnable()
    {
        if (_body is { } body)
        {
            _bodyRot = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Range(rotMin, rotMax) * MathF.PI / 180f);
            body.LocalRotation = _bodyRot;
            body.LocalScale = Vector3.Zero;
        }
        if (flyInstancer is { } spawner)
        {
            Transform.Position = spawner.Transform.Position;
            target = spawner.target;
        }
        // The floor of 0.01 seconds keeps the division in OnLateUpdate away from zero.
        _flyTime = Math.Max(Range(_flyTimeMin, _flyTimeMax), 0.01f);
        _amplitude = Range(amplitudeMin, amplitudeMax);
        // Read only after the move to the spawner above, or the flight would start where the last
        // one ended.
        _startPosition = Transform.Position;
        _t = 0f;
    }

    protected override void OnLateUpdate()
    {
        if (flyInstancer is { isPause: true }) return;
        _t += Time.DeltaTime / _flyTime;
        if (_t >= 1f)
        {
            // An item that reaches an already finished building adds nothing and just returns to
            // the pool.
            if (SceneObject.ActiveInHierarchy && building is { IsFinished: false } b) b.Set(deltaFill, deltaCost);
            SceneObject.SetActive(false);
            return;
        }
        var s = Math.Clamp(curvSpeed.Evaluate(_t), 0f, 1f);
        Transform.Position = _startPosition + (target - _startPosition) * s;
        var whole = Vector3.Distance(_startPosition, target);
        // The arc follows the share of distance covered, not of time, so it peaks midway along the
        // path whatever the speed curve does. A path of zero length counts as completed, which
        // avoids dividing by zero.
        var p = whole > 0f ? 1f - Vector3.Distance(Transform.Position, target) / whole : 1f;
        Transform.Rotation = Quaternion.Identity;
        if (_body is not { } body) return;
        body.LocalPosition = Vector3.UnitY * curvParabola.Evaluate(p) * _amplitude;
        body.LocalScale = Vector3.One * curvScale.Evaluate(p) * _scl;
        body.LocalRotation = _bodyRot;
    }

    private static float Range(float a, float b) => a + (float)Random.Shared.NextDouble() * (b - a);
}
