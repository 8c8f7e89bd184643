/*
 * Picks the rect's lower-left offset from the screen's shape and the rect's bottom anchor. It does
 * so once at start and again whenever the safe area on the same object reports new anchors while
 * this component is enabled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>On tall screens an area that reaches the bottom edge gets a bottom margin.</summary>
public sealed class UIWidgetBottomAreaModifier : Behaviour
{
    public const float EdgeAspectRatio = 1.8f;
    public const float Epsilon = 0.001f;

    internal RectTransform? _targetRect;
    internal Vector2 _modifiedOffsetMin = new(0f, 110f);
    internal Vector2 _defaultOffsetMin = Vector2.Zero;

    private SafeArea? _safeArea;

    protected override void OnCreate()
    {
        _targetRect ??= GetComponent<RectTransform>();
        _safeArea = GetComponent<SafeArea>();
    }

    protected override void OnStart()
    {
        if (_targetRect is { } rect) Apply(rect.AnchorMin, rect.AnchorMax);
    }

    protected override void OnEnable()
    {
        if (_safeArea is not null) _safeArea.Applied += Apply;
    }

    protected override void OnDisable()
    {
        if (_safeArea is not null) _safeArea.Applied -= Apply;
    }

    private void Apply(Vector2 anchorMin, Vector2 anchorMax)
    {
        if (_targetRect is not { } rect) return;
        // The width check avoids a division by zero, and the cast keeps the fraction: 1080 x 2400
        // gives 2.22 and counts as tall, 1080 x 1920 gives 1.78 and does not.
        var tall = Screen.Width > 0 && (float)Screen.Height / Screen.Width > EdgeAspectRatio;
        rect.OffsetMin = tall && anchorMin.Y <= Epsilon ? _modifiedOffsetMin : _defaultOffsetMin;
    }
}
