using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Common;

/// <summary>A tutorial arrow that bobs up and down above whatever it is pointed at.</summary>
public sealed class UIWidgetTutorialArrow : Behaviour
{
    internal RectTransform? _myRect;
    internal RectTransform? _arrowRect;
    internal float _initialOffset = 100f;
    internal float _arrowAnimationDuration = 1f;
    internal float _arrowAnimationOffset = 50f;

    /// <summary>The arrow's holder and the arrow, how far from the target it stands and how far it bobs.</summary>
    public void SetUp(RectTransform myRect, RectTransform arrowRect, float initialOffset, float arrowAnimationOffset)
    {
        _myRect = myRect;
        _arrowRect = arrowRect;
        _initialOffset = initialOffset;
        _arrowAnimationOffset = arrowAnimationOffset;
    }

    private float? _restY;

    protected override void OnEnable()
    {
        if (_arrowRect is not { } arrow) return;
        // Bob from the rest point taken at the first show; a hide halfway down must not move it.
        _restY ??= arrow.AnchoredPosition.Y;
        var rest = _restY.Value;
        arrow.AnchoredPosition = arrow.AnchoredPosition with { Y = rest };
        arrow.TweenAnchoredY(rest - _arrowAnimationOffset, _arrowAnimationDuration)
            .SetEase(Ease.InSine)
            .SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        if (_arrowRect is not null) Tweens.Kill(_arrowRect);
    }

    public void Point(RectTransform arrowTarget)
    {
        if (_myRect is not { } rect) return;
        rect.AnchorMin = arrowTarget.AnchorMin;
        rect.AnchorMax = arrowTarget.AnchorMax;
        rect.Transform.Position = arrowTarget.Transform.Position;
        var p = rect.AnchoredPosition;
        rect.AnchoredPosition = new Vector2(p.X, p.Y + arrowTarget.Height / 2f + _initialOffset);
    }
}
