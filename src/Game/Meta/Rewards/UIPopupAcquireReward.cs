using System.Collections;
using System.Numerics;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Audio;

namespace VazezeZezureduv.Rewards;

/// <summary>
/// The common part of the acquire-reward popups: the show sequence after the context's delay, the
/// message labels, the hand-over to the auto-close add-on, and a grant that happens exactly once per
/// context: when the items arrive, or at the latest when closing starts, the popup is reused for
/// another context, or it goes away.
/// </summary>
public abstract class UIPopupAcquireReward : Behaviour, IDataConsumer
{
    /// <summary>What the popup shows and whom it tells; the battle pass fills one of its own.</summary>
    public sealed class UIContext
    {
        public float DelayToShowInSec;
        public List<RewardConfig> RewardConfigList = [];
        public Action? ActionAcquireReward;
        public float DelayToAutoCloseInSec;
        public Action? ActionPopupClosed;
        public bool IsShowCloseButton;
        public string MessageText = "";
    }

    public const string ShowRoutineTag = "AcquireRewardShow";
    public const string GrantRoutineTag = "AcquireRewardGrant";
    public const float DelayToPlaySoundInSec = 0.25f;
    public const float DelayToShowCloseButtonInSec = 1f;
    public const float HideDurationInSec = 0.25f;
    public const float DurationFadeCloseButtonTextInSec = 0.15f;
    public const float MessageFadeDelayInSec = 0.25f;
    public const float MessageFadeDurationInSec = 0.25f;

    internal UIWidgetAutoClosePopup? _autoClosePopup;
    internal List<Label> _textMessageList = [];
    /// <summary>The card that pops in as the content shows.</summary>
    internal Transform? _animatedPart;

    /// <summary>The auto-close add-on, the part the show and hide animate, and the popup's message lines.</summary>
    public void SetUpFrame(UIWidgetAutoClosePopup autoClosePopup, Transform animatedPart, List<Label> textMessageList)
    {
        _autoClosePopup = autoClosePopup;
        _animatedPart = animatedPart;
        _textMessageList = textMessageList;
    }
    protected UIContext? _cachedUIContext;
    private bool _isGrantPending;

    /// <summary>Whether the current context's reward is still to be granted.</summary>
    public bool IsGrantPending => _isGrantPending;

    protected override void OnEnable()
    {
        if (_autoClosePopup is not null) _autoClosePopup.EventStartedClosingPopup += OnStartedClosingPopup;
        DoEnable();
    }

    protected override void OnDisable()
    {
        if (_autoClosePopup is not null) _autoClosePopup.EventStartedClosingPopup -= OnStartedClosingPopup;
        AcquireRewardOnce();
        DoDisable();
    }

    protected override void OnDestroy() => AcquireRewardOnce();

    public virtual void SetData(object dataProvider)
    {
        if (dataProvider is not UIContext context) return;
        // A context replaced before its items arrived is still paid.
        AcquireRewardOnce();
        StopRoutines(ShowRoutineTag);
        StopRoutines(GrantRoutineTag);
        _cachedUIContext = context;
        _isGrantPending = true;
        StartRoutine(CoShow(context), ShowRoutineTag);
    }

    /// <summary>Grants the current context's reward unless that has happened already.</summary>
    protected void AcquireRewardOnce()
    {
        if (!_isGrantPending) return;
        _isGrantPending = false;
        try
        {
            _cachedUIContext?.ActionAcquireReward?.Invoke();
        }
        catch (Exception e)
        {
            // Reached from disable and destroy too, where a throw would cut the engine's callback short.
            Log.Error($"{GetType().Name}: granting the reward failed: {e.Message}", this);
        }
    }

    /// <summary>Starts a step that leads to the grant; it stops with the popup, and closing grants at once instead.</summary>
    protected void StartGrantStep(IEnumerator step) => StartRoutine(step, GrantRoutineTag);

    protected virtual void DoEnable() { }
    protected virtual void DoDisable() { }
    protected virtual void DoBeforeShow() { }
    protected virtual void DoAfterShow(UIContext uiContext) { }
    protected virtual void DoOnStartedClosingPopup() { }

    private IEnumerator CoShow(UIContext context)
    {
        DoBeforeShow();
        foreach (var label in _textMessageList)
        {
            Tweens.Kill(label);
            label.SceneObject.SetActive(false);
        }
        if (context.DelayToShowInSec > 0f) yield return Wait.Seconds(context.DelayToShowInSec);

        StartRoutine(CoPlaySound(), ShowRoutineTag);
        if (_animatedPart is not null)
        {
            Tweens.Kill(_animatedPart);
            _animatedPart.LocalScale = new Vector3(0.8f);
            _animatedPart.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        }
        _autoClosePopup?.ScheduleAutoClose(context.DelayToAutoCloseInSec, context.ActionPopupClosed, context.IsShowCloseButton,
            DelayToShowCloseButtonInSec, HideDurationInSec, DurationFadeCloseButtonTextInSec);
        if (!string.IsNullOrEmpty(context.MessageText))
        {
            foreach (var label in _textMessageList)
            {
                label.Text = context.MessageText;
                label.SceneObject.SetActive(true);
                label.Alpha = 0f;
                label.TweenAlpha(1f, MessageFadeDurationInSec).SetDelay(MessageFadeDelayInSec).SetEase(Ease.InSine);
            }
        }
        DoAfterShow(context);
    }

    private static IEnumerator CoPlaySound()
    {
        yield return Wait.RealSeconds(DelayToPlaySoundInSec);
        if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.RewardShow, 1f);
    }

    private void OnStartedClosingPopup()
    {
        StopRoutines(GrantRoutineTag);
        AcquireRewardOnce();
        DoOnStartedClosingPopup();
    }
}
