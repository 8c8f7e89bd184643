/*
 * Bounce swells the counter at once, and OnUpdate then eases it back to the scale recorded on
 * enabling.
 */
using System.Numerics;
using Engine.Core;

namespace VazezeZezureduv.Fly;

/// <summary>The counter the pictures fly to: each landing makes it bounce and raises <see cref="addScoreEvent"/>.</summary>
public sealed class FlyTarget : Behaviour
{
    public const float BounceScale = 1.3f;
    public const float BounceDurationInSec = 0.1f;

    public event Action? addScoreEvent;
    public bool isBounce = true;

    private float _t;
    private Vector3 _startScl = Vector3.One;

    protected override void OnEnable() => _startScl = Transform.LocalScale;

    protected override void OnDisable()
    {
        // Restoring the resting scale here keeps the next OnEnable from recording a half-swollen
        // one as the base.
        _t = 0f;
        Transform.LocalScale = _startScl;
    }

    public void Bounce()
    {
        // With bouncing off, the landing event is not raised either.
        if (!isBounce) return;
        Transform.LocalScale = _startScl * BounceScale;
        _t = 1f;
        addScoreEvent?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!isBounce || _t <= 0f) return;
        // Halfway, at _t = 0.5, the scale is 1.15 times the resting one.
        _t = Math.Max(0f, _t - Time.DeltaTime / BounceDurationInSec);
        Transform.LocalScale = _startScl * (1f + (BounceScale - 1f) * _t);
    }
}
