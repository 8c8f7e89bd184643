/*
 * ScheduleAutoClose stores the timings and the callback, then starts a closing countdown and, if
 * asked, a second routine that reveals the button. The countdown and a click both lead to Close,
 * which announces the start, fades the popup out, runs the caller's action and closes the popup by
 * the id read at creation. The timings sit in fields that Close reads when it builds its sequence,
 * so later changes do not affect a close already under way.
 */
using System.Collections;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Audio;

namespace Common;

/// <summary>
/// Closes its popup by itself after a delay, optionally revealing a close button first. The timed
/// steps of every instance share one tag, so a new schedule anywhere replaces the pending ones.
/// </summary>
public class UIWidgetAutoClosePopup : Behaviour
{
    public const string RoutineTag = "AutoClosePopup";

    public event Action? EventStartedClosingPopup;

    internal Button? _buttonClosePopup;
    internal Label? _textClose;
    internal CanvasGroup? _canvasGroup;
    internal bool _isPlayAudioOnClickedClose = true;
    private string _popupName = "";
    private Action? _cachedActionPopupClosed;
    internal float _delayToShowCloseButtonInSec;
    internal float _additionalIntervalBeforeCloseInSec;
    internal float _hideDurationInSec;
    internal float _durationFadeCloseButtonTextInSec;

    public string PopupName => _popupName;

    /// <summary>The close button, its text that fades in, and the group that fades the popup out.</summary>
    public void SetUp(Button closeButton, Label closeText, CanvasGroup canvasGroup)
    {
        _buttonClosePopup = closeButton;
        _textClose = closeText;
        _canvasGroup = canvasGroup;
    }

    protected override void OnCreate() => _popupName = GetComponent<UIPopup>()?.GetId() ?? "";

    protected override void OnEnable()
    {
        if (_textClose is not null)
        {
            // A fade left from an earlier show would keep writing alpha over the reset below.
            Tweens.Kill(_textClose);
            _textClose.Alpha = 0f;
        }
        // Only a button set by now gets hooked, so SetUp has to come before the component is
        // enabled.
        if (_buttonClosePopup is not null) _buttonClosePopup.OnClick += OnClickedClose;
    }

    protected override void OnDisable()
    {
        if (_buttonClosePopup is not null) _buttonClosePopup.OnClick -= OnClickedClose;
    }

    /// <summary>
    /// Scheduling does not reset this value, so it stays in force for later closes until set again.
    /// </summary>
    public void SetAdditionalIntervalBeforeCloseInSec(float intervalInSec) => _additionalIntervalBeforeCloseInSec = intervalInSec;

    public void ScheduleAutoClose(float delayInSec, Action? actionPopupClosed, bool isShowCloseButton,
        float delayToShowCloseButtonInSec, float hideDurationInSec, float durationFadeCloseButtonTextInSec)
    {
        _cachedActionPopupClosed = actionPopupClosed;
        _delayToShowCloseButtonInSec = delayToShowCloseButtonInSec;
        _hideDurationInSec = hideDurationInSec;
        _durationFadeCloseButtonTextInSec = durationFadeCloseButtonTextInSec;
        // Must come before the starts below: both new routines carry this tag and would be stopped
        // with the old ones.
        Routines.StopAll(RoutineTag);
        StartRoutine(CoAutoClose(delayInSec), RoutineTag);
        if (isShowCloseButton) StartRoutine(CoShowCloseButton(), RoutineTag);
        else SetCloseButtonVisible(false);
    }

    private IEnumerator CoAutoClose(float delayInSec)
    {
        yield return Wait.Seconds(delayInSec);
        // Closing stops every tagged routine, this one too; a routine must not stop itself mid-step,
        // so the close runs in this frame's tween stage instead.
        Tweens.Sequence().AppendCallback(() => { if (IsAlive) Close(); });
    }

    private IEnumerator CoShowCloseButton()
    {
        SetCloseButtonVisible(false);
        // Counts alongside the closing delay, not after it: with a 5 s close and a 2 s reveal, the
        // button is there for the last 3 s.
        yield return Wait.Seconds(_delayToShowCloseButtonInSec);
        SetCloseButtonVisible(true);
        if (_textClose is null) yield break;
        Tweens.Kill(_textClose);
        _textClose.Alpha = 0f;
        _textClose.TweenAlpha(1f, _durationFadeCloseButtonTextInSec).SetEase(Ease.InSine);
    }

    private void OnClickedClose()
    {
        if (_isPlayAudioOnClickedClose && this.IsServiceRegistered<AudioService>())
            this.ResolveService<AudioService>().PlayOneShot("Click", 1f);
        // Hidden first, so the button cannot be clicked again while the popup fades.
        SetCloseButtonVisible(false);
        Close();
    }

    private void Close()
    {
        EventStartedClosingPopup?.Invoke();
        // The steps run one after another: a text fade time of 0.2, a hide of 0.3 and an
        // additional 0.5 close the popup after 1 s. Without a group, an equal wait replaces the
        // fade and keeps that total.
        var sequence = Tweens.Sequence().AppendInterval(_durationFadeCloseButtonTextInSec);
        if (_canvasGroup is not null) sequence.Append(_canvasGroup.TweenAlpha(0f, _hideDurationInSec).SetEase(Ease.InSine));
        else sequence.AppendInterval(_hideDurationInSec);
        sequence.AppendInterval(_additionalIntervalBeforeCloseInSec).AppendCallback(() =>
        {
            // Runs before the popup is asked to close, so the action comes first.
            _cachedActionPopupClosed?.Invoke();
            Modules.UI.UI.Instance?.ClosePopup(_popupName);
        });
        // After a click this cancels the countdown, which would otherwise start a second close.
        Routines.StopAll(RoutineTag);
    }

    private void SetCloseButtonVisible(bool visible)
    {
        if (_buttonClosePopup is { IsAlive: true } b) b.SceneObject.SetActive(visible);
    }
}
