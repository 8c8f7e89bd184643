using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace VazezeZezureduv.MainScreen;

/// <summary>Swells its object to <see cref="_scale"/> and back while it is shown: the creature breathes, Play beckons.</summary>
public sealed class UIWidgetIdleScale : Behaviour
{
    internal Vector3 _scale = new(1.05f, 1.05f, 1f);
    internal float _halfPeriod = 0.8f;

    /// <summary>The scale it swells to, and how long each swell or shrink takes.</summary>
    public void SetUp(Vector3 scale, float halfPeriod)
    {
        _scale = scale;
        _halfPeriod = halfPeriod;
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Transform.TweenScale(_scale, _halfPeriod).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
    }
}
