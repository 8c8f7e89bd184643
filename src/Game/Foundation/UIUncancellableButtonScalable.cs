/*
 * Runs a press as a small state machine: Down drives the progress towards 1, Up drives it back to
 * 0, and the click fires when that return ends. Both tweens write through the virtual SetProgress,
 * so a subclass can scale something else by overriding it with the help of StoreProgress and
 * ScaleAt.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A press that always ends in a click, wherever the finger is lifted: the press drives a progress
/// from 0 (rest) to 1 (fully pressed) that scales the button, both ways on unscaled time.
/// </summary>
public class UIUncancellableButtonScalable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public enum ButtonState
    {
        Default = 0,
        Down = 1,
        Up = 2,
    }

    public Ease ease = Ease.InSine;
    public float minScale = 0.9f;
    public float duration = 0.1f;
    public Action? m_OnClickDown;
    public Action? m_OnClickUp;
    public Action? m_OnClick;
    public Action? OnNotInteractable;

    private Button? _button;
    private ButtonState _state;
    private float _progress;
    private Tween? _tween;

    public bool Interactable
    {
        get => FindButton()?.Interactable ?? false;
        set { if (FindButton() is { } b) b.Interactable = value; }
    }

    public ButtonState State => _state;

    public float Progress => _progress;

    protected override void OnCreate() => _button = GetComponent<Button>();

    public virtual void OnPointerDown(PointerEventData e)
    {
        // A refused press leaves the state alone, so lifting the finger does nothing unless an
        // earlier press is still down.
        if (FindButton() is not { IsInteractable: true })
        {
            OnNotInteractable?.Invoke();
            return;
        }
        if (_state == ButtonState.Down) return;
        if (_state == ButtonState.Up && _tween is { IsActive: true })
        {
            // The earlier press completes its click before the new one starts.
            _tween.Kill();
            m_OnClick?.Invoke();
        }
        _state = ButtonState.Down;
        m_OnClickDown?.Invoke();
        // Only the remaining distance is timed, which keeps the speed constant: from progress 0.4
        // with a duration of 0.1 the tween takes 0.06 s.
        _tween = TweenProgress(1f, duration * (1f - _progress));
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (_state != ButtonState.Down) return;
        _tween?.Kill();
        _state = ButtonState.Up;
        m_OnClickUp?.Invoke();
        // An early release returns sooner: from progress 0.5 it takes 0.05 s. The click handler
        // runs before the state is reset, so it still reads Up.
        _tween = TweenProgress(0f, _progress * duration).OnComplete(() =>
        {
            m_OnClick?.Invoke();
            _state = ButtonState.Default;
        });
    }

    public virtual void SetProgress(float progress)
    {
        StoreProgress(progress);
        if (IsAlive) Transform.LocalScale = new System.Numerics.Vector3(ScaleAt(progress));
    }

    protected void StoreProgress(float progress) => _progress = progress;

    /// <summary>
    /// Maps eased progress 0 to scale 1 and 1 to minScale; with minScale 0.9, an eased value of 0.5
    /// gives 1 - 0.1 * 0.5 = 0.95.
    /// </summary>
    protected float ScaleAt(float progress) => 1f + (minScale - 1f) * Eases.Evaluate(ease, progress);

    /// <summary>
    /// Linear on purpose: ScaleAt applies the ease, and easing here too would bend the curve twice.
    /// </summary>
    private Tweener<float> TweenProgress(float to, float seconds) =>
        Tweens.To(() => _progress, SetProgress, to, seconds).SetEase(Ease.Linear).SetUpdate(true).SetTarget(this);

    private Button? FindButton() => _button ??= IsAlive ? GetComponent<Button>() : null;
}
