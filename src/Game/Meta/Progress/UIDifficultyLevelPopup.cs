using System.Numerics;
using Common;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;

namespace VazezeZezureduv.Progress;

/// <summary>
/// The warning of a difficult level as it starts ("DifficultLevelPopup"): it closes by itself after the
/// context's delay, fading out over 0.25 s, or earlier through its close button, which shows from the start.
/// </summary>
public sealed class UIDifficultyLevelPopup : Behaviour, IDataConsumer
{
    public sealed class UIContext
    {
        public float DelayToAutoCloseInSec;
        public Action? ActionPopupClosed;
    }

    public const float HideDurationInSec = 0.25f;

    internal UIWidgetAutoClosePopup? _autoClosePopup;
    internal CanvasGroup? _canvasGroup;

    /// <summary>The animated card: it pops in when shown; its audio widget plays as it shows and hides.</summary>
    internal Transform? _animatedPart;
    internal UIWidgetDifficultyLevelAudioByAnimation? _audioByAnimation;

    /// <summary>The popup's parts, as its builder lays them out.</summary>
    public void SetUp(UIWidgetAutoClosePopup autoClosePopup, CanvasGroup canvasGroup, Transform animatedPart, UIWidgetDifficultyLevelAudioByAnimation audioByAnimation)
    {
        _autoClosePopup = autoClosePopup;
        _canvasGroup = canvasGroup;
        _animatedPart = animatedPart;
        _audioByAnimation = audioByAnimation;
    }

    protected override void OnCreate()
    {
        if (_autoClosePopup is not null) _autoClosePopup.EventStartedClosingPopup += OnStartedHide;
    }

    protected override void OnDestroy()
    {
        if (_autoClosePopup is not null) _autoClosePopup.EventStartedClosingPopup -= OnStartedHide;
    }

    public void SetData(object data)
    {
        if (data is not UIContext context) return;
        if (_canvasGroup is not null)
        {
            Tweens.Kill(_canvasGroup);
            _canvasGroup.Alpha = 1f;
        }
        _autoClosePopup?.ScheduleAutoClose(context.DelayToAutoCloseInSec, context.ActionPopupClosed,
            isShowCloseButton: true, delayToShowCloseButtonInSec: 0f, hideDurationInSec: HideDurationInSec, durationFadeCloseButtonTextInSec: 0f);
        OnStartedShow();
    }

    private void OnStartedShow()
    {
        _audioByAnimation?.OnAnimationStartedShow();
        if (_animatedPart is null) return;
        Tweens.Kill(_animatedPart);
        _animatedPart.LocalScale = new Vector3(0.6f);
        _animatedPart.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
    }

    private void OnStartedHide() => _audioByAnimation?.OnAnimationStartedHide();
}
