/*
 * Draws the battle pass's main-screen button and replays the stars won since the player last saw
 * it. OnFeatureButtonEnabled subscribes to the service and draws the last seen count, not the
 * current one. When the message arrives that the main-screen activities are done, Handle animates
 * from there to the current count, and its sequence ends in UpdateContent, which draws the settled
 * state. While stars wait for that animation, _isHandleCurrentScoreUpdate holds back direct
 * redraws from star updates. OnFeatureButtonDisabled undoes the subscriptions, and OnDestroy calls
 * it as well.
 */
using System.Globalization;
using System.Numerics;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.SharedMessages;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.BattlePass;

/// <summary>
/// The battle pass's main-screen button: its step bar, season timer and count of unclaimed rewards.
/// Once the main-screen flows are done it animates the stars won since it showed them last.
/// </summary>
public sealed class UIWidgetBattlePassButton : Behaviour, IUIWidgetMainScreenFeatureButton, IMessageHandler<MessageCompletedActivitiesEnterMainScreen>
{
    public const string Tween1 = "battle_pass_main_button_tween_1";
    public const string Tween2 = "battle_pass_main_button_tween_1";
    public const float StarsAnimationDelayInSec = 0.6f;

    internal SceneObject? _contentButton;
    internal SceneObject? _goContentProgressCompleted;
    internal SceneObject? _goTimerHolder;
    internal SceneObject? _goContentProgress;
    internal Image? _progressFill;
    internal Button? _buttonOpenBattlePassScreen;
    internal SceneObject? _goAnimatorReceiveStars;
    internal Label? _textReceivedStars;
    internal SceneObject? _goNotificator;
    internal Label? _textNotificator;
    /// <summary>
    /// Kept as a number beside the label, so that the animation can count on from it.
    /// </summary>
    internal int _currentNotificatorValue;
    /// <summary>
    /// False after enabling if stars wait to be animated, so that a star update cannot jump to the
    /// end state first. Handle sets it to true when nothing is new, and otherwise at the end of its
    /// sequence.
    /// </summary>
    internal bool _isHandleCurrentScoreUpdate;

    private BattlePassService? _subscribedService;
    private bool _isFeatureButtonEnabled;

    public bool IsShown => _contentButton is { ActiveSelf: true };
    public float Fill => _progressFill?.FillAmount ?? 0f;
    /// <summary>
    /// Reads 0 while the badge is hidden, whatever number is stored.
    /// </summary>
    public int NotificatorValue => _goNotificator is { ActiveSelf: true } ? _currentNotificatorValue : 0;
    public string ReceivedStarsText => _textReceivedStars?.Text ?? "";

    private static BattlePassService? Service => ServiceLocator.IsRegistered<BattlePassService>() ? ServiceLocator.Resolve<BattlePassService>() : null;

    public void OnFeatureButtonEnabled()
    {
        // A second call changes nothing, so handlers are not added twice. Without a service the
        // flag stays false, and a later call can still enable the button.
        if (_isFeatureButtonEnabled || Service is not { } service) return;
        _isFeatureButtonEnabled = true;
        _subscribedService = service;
        service.Activation.EventActivationStateUpdated += OnStateUpdated;
        service.Activation.EventAnyActivationTimerCompleted += OnTimerCompleted;
        service.Progression.EventCurrentStarsCountUpdated += OnStarsUpdated;
        _goAnimatorReceiveStars?.SetActive(false);
        // With 12 stars seen and 15 current, this is false and the bar is drawn at 12, leaving 3
        // for Handle to animate. With 15 and 15 it is true at once.
        _isHandleCurrentScoreUpdate = service.Progression.LastSeenStarsCountMainScreen >= service.Progression.CurrentStarsCount;
        UpdateContent(service.Progression.LastSeenStarsCountMainScreen);
        if (_buttonOpenBattlePassScreen is not null) _buttonOpenBattlePassScreen.OnClick += OnClickedOpenBattlePassScreen;
        this.RegisterHandler<MessageCompletedActivitiesEnterMainScreen>();
    }

    public void OnFeatureButtonDisabled()
    {
        if (!_isFeatureButtonEnabled) return;
        _isFeatureButtonEnabled = false;
        Tweens.Kill(Tween1);
        // Detaches from the instance that was subscribed to, which need not be the one registered
        // now.
        if (_subscribedService is { } service)
        {
            service.Activation.EventActivationStateUpdated -= OnStateUpdated;
            service.Activation.EventAnyActivationTimerCompleted -= OnTimerCompleted;
            service.Progression.EventCurrentStarsCountUpdated -= OnStarsUpdated;
        }
        _subscribedService = null;
        if (_buttonOpenBattlePassScreen is not null) _buttonOpenBattlePassScreen.OnClick -= OnClickedOpenBattlePassScreen;
        this.UnRegisterHandler<MessageCompletedActivitiesEnterMainScreen>();
    }

    /// <summary>
    /// Does nothing if the button was disabled before, as the flag is checked first.
    /// </summary>
    protected override void OnDestroy() => OnFeatureButtonDisabled();

    private void OnStateUpdated(ActivationState _)
    {
        // Uses the last seen count, because a change of activation must not reveal stars whose
        // animation is still due.
        if (Service is { } service) UpdateContent(service.Progression.LastSeenStarsCountMainScreen);
    }

    private void OnTimerCompleted()
    {
        // The app handles the end of the season; the widget only asks for that to be scheduled and
        // changes nothing itself.
        if (ServiceLocator.IsRegistered<EconomicsApp>())
        {
            var app = ServiceLocator.Resolve<EconomicsApp>();
            app.ScheduleHandlingFeatureTimerCompletionOnMainScreen(app.AsyncHandleBattlePass);
        }
    }

    private void OnStarsUpdated(int stars)
    {
        if (_isHandleCurrentScoreUpdate) UpdateContent(stars);
    }

    public void OnClickedOpenBattlePassScreen()
    {
        if (Service is not { } service) return;
        service.HandleForceShowGoldPassPopup(out var isForce);
        var progression = service.Progression;
        // The screen has a last seen count of its own, so stars already animated on this button
        // can still be new there.
        var context = new UIBattlePassScreen.UIContext
        {
            CurrentStarsCount = progression.CurrentStarsCount,
            LastSeenStarsCount = progression.LastSeenStarsCountBattlePassScreen,
            IsPremiumActivated = progression.IsPremiumActivated,
            IsForceShowGoldPassPopup = isForce,
            IsHandleBattlePassEventsAndCalls = true,
        };
        context.FillAcquiredRewardIndexesRegular(progression.GetAcquiredRewardIndexesRegular());
        context.FillAcquiredRewardIndexesPremium(progression.GetAcquiredRewardIndexesPremium());
        Engine.Diagnostics.Log.Info($"Battle pass: the screen opens with {context.CurrentStarsCount} stars ({context.LastSeenStarsCount} seen).", this);
        UI.Instance?.OpenScreen(UIPanelIds.BattlePassScreen, context);
    }

    /// <summary>
    /// Hides the button unless the feature is enabled, has a progression config and is Active.
    /// Otherwise it derives the badge and bars from the count passed in, which lets callers draw an
    /// older count than the current one.
    /// </summary>
    public void UpdateContent(int starsCount)
    {
        if (Service is not { } service || service.Config.ProgressionConfig is null
            || !service.Activation.IsFeatureEnabled() || service.Activation.CurrentActivationState != ActivationState.Active)
        {
            _contentButton?.SetActive(false);
            return;
        }
        _contentButton?.SetActive(true);
        var progression = service.Progression;
        var unclaimed = progression.GetNotAcquiredRewardsCount(starsCount);
        _goNotificator?.SetActive(unclaimed > 0);
        if (unclaimed > 0) SetNotificator(unclaimed);
        var isMax = progression.IsMaxStarsReached(starsCount);
        // At the maximum the MAX bar takes the place of both the progress bar and the timer.
        _goContentProgressCompleted?.SetActive(isMax);
        _goContentProgress?.SetActive(!isMax);
        _goTimerHolder?.SetActive(!isMax);
        var fill = progression.GetCurrentFillPercentToNextStep(starsCount, out var current);
        // A count that lands exactly on a step has 0 stars toward the next one. If a reward is
        // unclaimed, the bar is then shown full instead of empty, to mark the step just reached;
        // with nothing unclaimed, or no stars, the real fill is used.
        SetFill(current == 0 && unclaimed > 0 && starsCount > 0 ? 1f : fill);
    }

    public void Handle(MessageCompletedActivitiesEnterMainScreen message)
    {
        if (Service is not { } service) return;
        if (!service.Activation.IsFeatureEnabled() || service.Config.ProgressionConfig is not { } track)
        {
            // UpdateContent makes the same two checks, so this hides the button whatever count it
            // is given.
            UpdateContent(0);
            return;
        }
        var progression = service.Progression;
        var current = progression.CurrentStarsCount;
        var lastSeen = progression.LastSeenStarsCountMainScreen;
        // Saved after the old count is read and before the animation starts, so the difference is
        // still known here and an interrupted animation is not played again.
        progression.SetLastSeenStarsCountMainScreen(current);
        var max = progression.GetNotAcquiredRewardsCount(current);
        var premium = progression.IsPremiumActivated;
        if (current - lastSeen <= 0)
        {
            _isHandleCurrentScoreUpdate = true;
            return;
        }
        if (_textReceivedStars is not null) _textReceivedStars.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", current - lastSeen);
        _goAnimatorReceiveStars?.SetActive(true);
        // Equal steps need a single fill; different steps make the bar run through full lengths on
        // the way.
        var stepA = track.GetStepIndexByStarsCount(lastSeen, true);
        var stepB = track.GetStepIndexByStarsCount(current, false);
        var fill = track.GetFillPercentToNextStep(stepB, current, out var perStep, out _);
        // With a perStep of 0 there is no partial step to show, so the target is a full bar.
        var target = perStep == 0 ? 1f : fill;
        void Done()
        {
            _isHandleCurrentScoreUpdate = true;
            _goAnimatorReceiveStars?.SetActive(false);
            UpdateContent(current);
        }
        void Increase()
        {
            // Each step passed adds one regular reward, and one more with premium, but never
            // beyond the unclaimed count. From 1, with premium and a max of 4, the badge goes to 3
            // and then to 4.
            _currentNotificatorValue = Math.Min(_currentNotificatorValue + 1 + (premium ? 1 : 0), max);
            SetNotificator(_currentNotificatorValue);
            _goNotificator?.SetActive(true);
        }
        var sequence = Tweens.Sequence().SetId(Tween1);
        sequence.AppendInterval(StarsAnimationDelayInSec);
        if (stepA == stepB)
        {
            sequence.Append(FillTween(target, target - Fill));
        }
        else
        {
            // The bar may already stand full for a step reached earlier. Its reward was counted
            // then, so the zero-length fill below must not raise the badge again.
            var wasFull = MathF.Abs(Fill - 1f) < 0.001f;
            sequence.Append(FillTween(1f, 1f - Fill));
            if (!wasFull) sequence.AppendCallback(Increase);
            // Whole steps between the first and the last: from step 2 to step 5, 5 - 2 - 1 = 2
            // bars run from empty to full.
            for (var i = 0; i < stepB - stepA - 1; i++)
            {
                sequence.AppendCallback(() => SetFill(0f));
                sequence.Append(FillTween(1f, 1f));
                sequence.AppendCallback(Increase);
            }
            // The last bar starts from empty and stops at the part reached; with a perStep of 0 it
            // is left full.
            if (perStep != 0)
            {
                sequence.AppendCallback(() => SetFill(0f));
                sequence.Append(FillTween(fill, fill));
            }
        }
        sequence.OnComplete(Done);
    }

    /// <summary>
    /// Callers pass the distance as the duration, so the bar moves one full length per second: 0.25
    /// to 1 takes 0.75. A target below the current fill gives a negative distance, which becomes 0.
    /// </summary>
    private Tween FillTween(float to, float duration) =>
        Tweens.To(() => Fill, SetFill, to, MathF.Max(duration, 0f)).SetEase(Ease.Linear).SetId(Tween2);

    private void SetFill(float value)
    {
        if (_progressFill is not null) _progressFill.FillAmount = Math.Clamp(value, 0f, 1f);
    }

    private void SetNotificator(int value)
    {
        _currentNotificatorValue = value;
        if (_textNotificator is not null) _textNotificator.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
    }

    /// <summary>A round star button with its step bar, season timer, the count of unclaimed rewards and the "+N" of new stars; 170 wide.</summary>
    public static UIWidgetBattlePassButton Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var root = Rect(parent, "BattlePassButton", anchor, position, new(170, 230));
        var widget = root.AddComponent<UIWidgetBattlePassButton>();
        // The visible parts hang under this child, so hiding it leaves the root and its widget
        // active, ready to show it again.
        var content = Rect(root, "Content", new(0.5f), Vector2.Zero, new(170, 230));
        widget._contentButton = content;
        var round = Rect(content, "Round", new(0.5f), new(0, 35), new(156, 156));
        Rounded(round, UIStyle.HeaderBar, 78f);
        widget._buttonOpenBattlePassScreen = UIButtons.On(round);
        BattlePassViews.Star(round, Vector2.Zero, 120f);
        var progress = Rect(content, "Progress", new(0.5f, 0f), new(0, 50), new(160, 36));
        Rounded(progress, UIStyle.CounterBack, 18f);
        var fill = Rect(progress, "Fill", new(0.5f), Vector2.Zero, new(160, 36));
        widget._progressFill = Rounded(fill, UIStyle.Gold, 18f);
        widget._progressFill.FillMethod = FillMethod.Horizontal;
        widget._goContentProgress = progress;
        var completed = Rect(content, "Completed", new(0.5f, 0f), new(0, 50), new(160, 36));
        Rounded(completed, UIStyle.Accent, 18f);
        Text(Rect(completed, "Text", new(0.5f), Vector2.Zero, new(160, 36)), "<b>MAX</b>", 28f, UIStyle.LightText);
        widget._goContentProgressCompleted = completed;
        var timerHolder = Rect(content, "Timer", new(0.5f, 0f), new(0, 8), new(170, 40));
        // On a dark pill of its own: the button stands over the lit houses of the backdrop.
        Rounded(Rect(timerHolder, "Pill", new(0.5f), Vector2.Zero, new(150, 40)), UIStyle.CounterPill, 20f).RaycastTarget = false;
        var timerText = Text(Rect(timerHolder, "Text", new(0.5f), Vector2.Zero, new(170, 40)), "", 28f, UIStyle.LightText);
        timerHolder.AddComponent<UIWidgetBattlePassExpireTimer>().Setup(timerHolder, new UIWidgetBattlePassExpireTimer.LabelText(timerText), isTimerFormatWithText: true);
        widget._goTimerHolder = timerHolder;
        var mark = Rect(content, "Notificator", new(1f, 1f), new(-20, -20), new(56, 56));
        Rounded(mark, UIStyle.Danger, 28f);
        widget._textNotificator = Text(Rect(mark, "Text", new(0.5f), Vector2.Zero, new(56, 56)), "", 34f, UIStyle.LightText);
        widget._goNotificator = mark;
        var received = Rect(content, "ReceivedStars", new(0f, 1f), new(30, -20), new(110, 50));
        widget._textReceivedStars = Text(received, "", 36f, UIStyle.Gold);
        widget._goAnimatorReceiveStars = received;
        received.SetActive(false);
        mark.SetActive(false);
        completed.SetActive(false);
        content.SetActive(false);
        return widget;
    }
}
