/*
 * Plays a rise, hold and fade on a text rectangle whenever the button component it finds is
 * clicked. SetUp supplies the text and the height, OnCreate subscribes to the button, and OnClick
 * builds a new sequence from the three durations, 0.85 seconds in all. The sequence is kept so
 * that the next click or the widget's destruction can kill it.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace VazezeZezureduv.MainScreen;

/// <summary>Sends a short text rising from its button on every press; a second press starts it again from the bottom.</summary>
public sealed class UIWidgetFlyingTextOnClick : Behaviour
{
    public const float RiseDuration = 0.3f;
    public const float HoldDuration = 0.3f;
    public const float FadeDuration = 0.25f;

    internal RectTransform? _trText;
    /// <summary>
    /// The anchored Y at which the rise ends; each click starts the text again from zero.
    /// </summary>
    internal float _textAnchorTopPosY = 120f;

    /// <summary>The text that rises, and where its rectangle's top starts.</summary>
    public void SetUp(RectTransform text, float textAnchorTopPosY)
    {
        _trText = text;
        _textAnchorTopPosY = textAnchorTopPosY;
    }

    private Button? _button;
    private Sequence? _sequence;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        if (_button is not null) _button.OnClick += OnClick;
    }

    protected override void OnDestroy()
    {
        if (_button is not null) _button.OnClick -= OnClick;
        _sequence?.Kill();
    }

    public void OnClick()
    {
        if (_trText is null) return;
        // Killed first, so that the old fade and its hiding callback cannot act on the text while
        // it rises again.
        _sequence?.Kill();
        var text = _trText;
        var label = text.SceneObject.GetComponent<Label>();
        text.AnchoredPosition = System.Numerics.Vector2.Zero;
        if (label is not null) label.Alpha = 1f;
        text.SceneObject.SetActive(true);
        _sequence = Tweens.Sequence().SetTarget(this);
        _sequence.Append(text.TweenAnchoredY(_textAnchorTopPosY, RiseDuration).SetEase(Ease.OutSine));
        _sequence.AppendInterval(HoldDuration);
        if (label is not null) _sequence.Append(label.TweenAlpha(0f, FadeDuration).SetEase(Ease.InSine));
        else _sequence.AppendInterval(FadeDuration);
        _sequence.AppendCallback(() => text.SceneObject.SetActive(false));
    }
}
