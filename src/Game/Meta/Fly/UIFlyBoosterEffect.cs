using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.Fly;

/// <summary>A booster reward's flight: one picture that grows, shrinks and moves to its target in 0.9 s.</summary>
public sealed class UIFlyBoosterEffect : Behaviour
{
    internal Image? _iconBooster;
    internal Label? _textCount;
    internal Transform? _flyTarget;
    internal Sequence? _sequence;

    /// <summary>The booster's icon with its count, and where it flies to.</summary>
    public void SetUp(Image iconBooster, Label textCount, Transform flyTarget)
    {
        _iconBooster = iconBooster;
        _textCount = textCount;
        _flyTarget = flyTarget;
    }

    public void Setup(Vector3 initialPosition, string? boosterSprite, string textCount)
    {
        if (_iconBooster is null) return;
        _iconBooster.Transform.Position = initialPosition;
        _iconBooster.Sprite = boosterSprite;
        if (_textCount is not null) _textCount.Text = textCount;
    }

    public void Play()
    {
        if (_iconBooster is null) return;
        Stop();
        var icon = _iconBooster.Transform;
        icon.LocalScale = Vector3.One;
        icon.SceneObject.SetActive(true);
        var target = _flyTarget?.Position ?? icon.Position;
        _sequence = Tweens.Sequence()
            .Append(icon.TweenScale(1.3f, 0.25f).SetEase(Ease.InQuad))
            .AppendInterval(0.15f)
            .Append(icon.TweenScale(0.25f, 0.5f).SetEase(Ease.InQuad))
            .Join(icon.TweenMove(target, 0.5f).SetEase(Ease.InQuad))
            .AppendCallback(InstantHide);
        _sequence.SetTarget(this);
    }

    public void InstantHide()
    {
        Stop();
        _iconBooster?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        // Set to null first: killing runs no callback, but a completing sequence calls back into here.
        var running = _sequence;
        _sequence = null;
        running?.Kill();
        if (_iconBooster is not null) Tweens.Kill(_iconBooster.Transform);
    }
}
