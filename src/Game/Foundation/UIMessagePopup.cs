/*
 * SetData starts one timed sequence that shows the text, waits, fades it and then calls the
 * context's action. SetUp supplies the group and label beforehand; steps that need a missing one
 * are skipped, while the action still runs. The latest sequence is kept so that a new message or
 * destruction can kill it.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;

namespace Common;

/// <summary>A short message that shows at once, holds a second and fades out; then the caller's action runs.</summary>
public class UIMessagePopup : Behaviour, IDataConsumer
{
    public const float HoldSeconds = 1f;
    public const float FadeSeconds = 0.25f;

    public sealed class UIContext
    {
        public string MessageText = "";
        public Action? OnCompletedShow;
    }

    internal CanvasGroup? _canvasGroup;
    internal Label? _textMessage;

    /// <summary>The group that fades the message in and out, and its text.</summary>
    public void SetUp(CanvasGroup canvasGroup, Label textMessage)
    {
        _canvasGroup = canvasGroup;
        _textMessage = textMessage;
    }
    private Sequence? _cachedSequence;

    public void SetData(object data)
    {
        // Data of another type, or null, is ignored and leaves a running message alone.
        if (data is UIContext context) Show(context);
    }

    private void Show(UIContext context)
    {
        if (_textMessage is not null) _textMessage.Text = Label.Escape(context.MessageText);
        // Without this kill, the earlier message's fade and action would still arrive while the
        // new text shows.
        _cachedSequence?.Kill();
        if (_canvasGroup is null)
        {
            // The wait is 1 + 0.25 = 1.25 s, as long as the faded path, so the action's timing
            // does not depend on the group.
            _cachedSequence = Tweens.Sequence().AppendInterval(HoldSeconds + FadeSeconds).AppendCallback(() => context.OnCompletedShow?.Invoke());
            return;
        }
        Tweens.Kill(_canvasGroup);
        _canvasGroup.Alpha = 0f;
        _cachedSequence = Tweens.Sequence()
            .Append(_canvasGroup.TweenAlpha(1f, 0f).SetEase(Ease.Linear))
            .AppendInterval(HoldSeconds)
            .Append(_canvasGroup.TweenAlpha(0f, FadeSeconds).SetEase(Ease.InSine))
            .AppendCallback(() => context.OnCompletedShow?.Invoke());
    }

    protected override void OnDestroy() => _cachedSequence?.Kill();
}
