/*
 * AnimateShowTip runs the timed show as a routine, while ForceInstantShow and ForceInstantHide
 * switch the bubble directly; each stops the current routine first. Tips reach one another through
 * a message, and the showing flag decides who reacts: a tip opened by ForceInstantShow has it
 * cleared and stays open when another starts.
 */
using System.Collections;
using System.Numerics;
using Common.Message;
using Engine.Core;
using Engine.Tweening;

namespace Common;

/// <summary>A tooltip that scales in, stays 3 s and hides; starting one hides every other tip in its timed show.</summary>
public sealed class UIWidgetTip : Behaviour, IMessageHandler<MessageForceHideOtherTips>
{
    public const float ScaleInTime = 0.3f;
    public const float ShowTime = 3f;

    internal Transform? _trContentTip;
    internal bool _isUseCurveForEase;
    internal AnimationCurve _easeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The bubble that scales in and out.</summary>
    public void SetUp(Transform contentTip) => _trContentTip = contentTip;

    private Routine? _routine;
    private bool _isShowingTip;

    public AnimationCurve EaseCurve => _easeCurve;

    /// <summary>A timed show is running.</summary>
    public bool IsShowingTip => _isShowingTip;

    protected override void OnEnable() => this.RegisterHandler<MessageForceHideOtherTips>();

    protected override void OnDisable() => this.UnRegisterHandler<MessageForceHideOtherTips>();

    public void SetIsUseCurveForEase(bool status) => _isUseCurveForEase = status;

    public void AnimateShowTip()
    {
        StopRoutine(_routine);
        // Sent before the new routine starts, because this tip handles the message too and would
        // otherwise hide its own new show.
        this.DispatchMessage(new MessageForceHideOtherTips());
        _routine = StartRoutine(CoShowTip());
    }

    private IEnumerator CoShowTip()
    {
        _isShowingTip = true;
        if (_trContentTip is { } content)
        {
            Tweens.Kill(content);
            // Set to zero before the bubble is activated, so it does not appear at its old size
            // first.
            content.LocalScale = Vector3.Zero;
            var tween = content.TweenScale(Vector3.One, ScaleInTime);
            if (_isUseCurveForEase) tween.SetEase(_easeCurve);
            else tween.SetEase(Ease.OutBack);
            content.SceneObject.SetActive(true);
        }
        // The 3 s include the 0.3 s scale-in, which leaves about 2.7 s after it.
        yield return Wait.Seconds(ShowTime);
        _trContentTip?.SceneObject.SetActive(false);
        _isShowingTip = false;
    }

    public void ForceInstantShow()
    {
        StopRoutine(_routine);
        _isShowingTip = false;
        _trContentTip?.SceneObject.SetActive(true);
    }

    public void ForceInstantHide()
    {
        StopRoutine(_routine);
        _isShowingTip = false;
        _trContentTip?.SceneObject.SetActive(false);
    }

    public void Handle(MessageForceHideOtherTips message)
    {
        if (_isShowingTip) ForceInstantHide();
    }
}
