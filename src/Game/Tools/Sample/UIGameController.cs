/*
 * Runs the sample's controls on the game screen and turns what happens to them into messages.
 * OnCreate builds a lock switch and an availability button per booster, and OnEnable then decides
 * which of them respond, so it needs those lists filled first. OnEnableGameScreen takes the
 * level's context, starts the countdown and registers the message handlers; OnDisableGameScreen
 * stops the countdown and unregisters them. While the timer runs, OnUpdate advances it frame by
 * frame until it runs out and a loss is dispatched. Pause and added-time messages act on that same
 * timer state, and an unlock message refreshes the switches.
 */
using System.Globalization;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.GameScreen;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace PuzzleSampleProject;

/// <summary>
/// The sample's part of the game screen: the countdown of timed levels, a switch per booster that
/// locks it, a button per booster that makes it available on the level, and a button that reports the
/// first action on the level.
/// </summary>
public sealed class UIGameController : Behaviour, IUIOnGameScreenWithContext,
    IMessageHandler<MessageGameLevelPause>,
    IMessageHandler<MessageGameTimerAdded>,
    IMessageHandler<MessageBoosterUnlocked>
{
    internal Button? _buttonForceFirstActionOnLevel;
    internal SceneObject? _goTimer;
    internal Label? _textTimer;
    private float _remainingInSec;
    private bool _isTimerRunning;
    /// <summary>
    /// Set by StartTimer and cleared by the first UpdateTimer, so a new countdown gets one frame
    /// before its end is tested, even if it starts at 0.
    /// </summary>
    private bool _isTimerFirstFrame;
    private bool _isPaused;
    internal Transform? _trLockBoostersParent;
    internal UIWidgetLockBoosterToggle? _lockBoosterTemplate;
    private readonly List<UIWidgetLockBoosterToggle> _cachedLockBoosters = [];
    internal Transform? _trBoostersAvailabilityParent;
    internal UIWidgetMakeBoosterAvailable? _makeAvailableTemplate;
    private readonly List<UIWidgetMakeBoosterAvailable> _cachedAvailabilityBoosters = [];
    private GameManager? _gameManager;

    public void SetUp(Button forceFirstAction, SceneObject goTimer, Label textTimer,
        Transform lockParent, UIWidgetLockBoosterToggle lockTemplate, Transform availabilityParent, UIWidgetMakeBoosterAvailable availabilityTemplate)
    {
        _buttonForceFirstActionOnLevel = forceFirstAction;
        _goTimer = goTimer;
        _textTimer = textTimer;
        _trLockBoostersParent = lockParent;
        _lockBoosterTemplate = lockTemplate;
        _trBoostersAvailabilityParent = availabilityParent;
        _makeAvailableTemplate = availabilityTemplate;
    }

    public GameManager? GameManager => _gameManager;
    public bool IsTimerRunning => _isTimerRunning;
    public IReadOnlyList<UIWidgetLockBoosterToggle> LockBoosters => _cachedLockBoosters;
    public IReadOnlyList<UIWidgetMakeBoosterAvailable> AvailabilityBoosters => _cachedAvailabilityBoosters;

    protected override void OnCreate()
    {
        // Without the boosters service both lists stay empty, and the loops over them later do
        // nothing.
        if (!ServiceLocator.IsRegistered<BoostersService>()) return;
        foreach (var booster in ServiceLocator.Resolve<BoostersService>().BoostersList)
        {
            // Each kind of widget needs both its template and its parent; if either is missing,
            // that kind is left out and the other is still built.
            if (_lockBoosterTemplate is not null && _trLockBoostersParent is not null)
            {
                var toggle = SceneObject.Instantiate(_lockBoosterTemplate, _trLockBoostersParent);
                toggle.Setup(booster.BoosterId);
                toggle.EventOnToggle += OnLockBoosterToggle;
                _cachedLockBoosters.Add(toggle);
            }
            if (_makeAvailableTemplate is not null && _trBoostersAvailabilityParent is not null)
            {
                var button = SceneObject.Instantiate(_makeAvailableTemplate, _trBoostersAvailabilityParent);
                button.Setup(booster.BoosterId);
                _cachedAvailabilityBoosters.Add(button);
            }
        }
    }

    protected override void OnDestroy()
    {
        // Undoes the subscriptions made in OnCreate. The availability buttons need no such step,
        // as they dispatch their own message.
        foreach (var toggle in _cachedLockBoosters) toggle.EventOnToggle -= OnLockBoosterToggle;
    }

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable; without it, each further enabling would add a
        // handler and one click would report the first action several times.
        if (_buttonForceFirstActionOnLevel is not null) _buttonForceFirstActionOnLevel.OnClick += OnForceFirstAction;
        RefreshLockBoosters();
        // Without the progress service the level counts as 0, which leaves boosters with a higher
        // starting level disabled.
        var level = ServiceLocator.IsRegistered<ProgressLevelService>() ? ServiceLocator.Resolve<ProgressLevelService>().LevelNumber : 0;
        var boosters = ServiceLocator.IsRegistered<BoostersService>() ? ServiceLocator.Resolve<BoostersService>() : null;
        // A booster with no config, or no service to ask, gets a disabled button. With
        // AvailableFromLevelNumber 5, level 4 disables the button and level 5 enables it.
        foreach (var button in _cachedAvailabilityBoosters)
            button.SetInteractable(boosters?.GetBoosterConfig(button.BoosterId) is { } config && level >= config.AvailableFromLevelNumber);
    }

    protected override void OnDisable()
    {
        if (_buttonForceFirstActionOnLevel is not null) _buttonForceFirstActionOnLevel.OnClick -= OnForceFirstAction;
    }

    public void OnEnableGameScreen(object? uiContext)
    {
        if (uiContext is UIContextGameScreen context)
        {
            // Replaced only when a sample context arrives; with any other context the earlier
            // manager stays and just the timer object is hidden.
            _gameManager = context.GameManager;
            _goTimer?.SetActive(context.TimerInSec > 0);
            if (context.TimerInSec > 0) StartTimer(context.TimerInSec);
        }
        else _goTimer?.SetActive(false);
        this.RegisterHandler<MessageGameLevelPause>();
        this.RegisterHandler<MessageGameTimerAdded>();
        this.RegisterHandler<MessageBoosterUnlocked>();
        // A pause left over from the previous level must not hold the new countdown.
        _isPaused = false;
    }

    public void OnDisableGameScreen()
    {
        StopTimer();
        this.UnRegisterHandler<MessageGameLevelPause>();
        this.UnRegisterHandler<MessageGameTimerAdded>();
        this.UnRegisterHandler<MessageBoosterUnlocked>();
    }

    public void Handle(MessageGameLevelPause message) => _isPaused = message.IsPaused;

    public void Handle(MessageGameTimerAdded message)
    {
        // The countdown starts again from the message's value instead of adding to what is left:
        // with 12 s left, a value of 30 gives 30 s.
        StopTimer();
        StartTimer(message.ValueInSec);
    }

    public void Handle(MessageBoosterUnlocked message) => RefreshLockBoosters();

    public void OnLockBoosterToggle(bool isOn, string boosterId) =>
        this.DispatchMessage(new MessageGameLockBooster { BoosterId = boosterId, IsLocked = isOn });

    public void OnForceFirstAction() => this.DispatchMessage(new MessageGamePerformedFirstActionOnLevel());

    /// <summary>A control that cannot be used is drawn faded.</summary>
    public const float NotInteractableAlpha = 0.45f;

    internal static void ShowInteractable(SceneObject control, bool interactable)
    {
        // The group is added on first use and reused afterwards, so repeated calls only change its
        // alpha.
        var group = control.GetComponent<CanvasGroup>() ?? control.AddComponent<CanvasGroup>();
        group.Alpha = interactable ? 1f : NotInteractableAlpha;
    }

    /// <summary>Minutes and seconds, two digits each: 75.4 s shows as 01:15.</summary>
    public static string FormatTime(float seconds)
    {
        // The cast drops the fraction, so 0.9 shows as 00:00, and negative time is held at zero.
        // Minutes are not wrapped into hours: 3600 s shows as 60:00.
        var whole = Math.Max(0, (int)seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
    }

    private void RefreshLockBoosters()
    {
        // A switch responds only once the service says the booster's unlock has been seen; a
        // missing service gives null, which compares as false and disables them all.
        var boosters = ServiceLocator.IsRegistered<BoostersService>() ? ServiceLocator.Resolve<BoostersService>() : null;
        foreach (var toggle in _cachedLockBoosters) toggle.SetInteractable(boosters?.HasSeenBoosterUnlock(toggle.BoosterId) == true);
    }

    // The countdown runs in the controller's own frames: the game screen reports its opening before its children are enabled.
    private void StartTimer(int timerInSec)
    {
        _remainingInSec = timerInSec;
        _isTimerRunning = true;
        _isTimerFirstFrame = true;
    }

    private void StopTimer() => _isTimerRunning = false;

    protected override void OnUpdate()
    {
        if (_isTimerRunning) UpdateTimer();
    }

    // One frame of the countdown: the end is tested from its second frame on; paused, nothing moves.
    private void UpdateTimer()
    {
        // The time left may go below zero on the last step: 0.1 s less a 0.25 s frame leaves
        // -0.15, and the next frame ends the level here.
        if (!_isTimerFirstFrame && _remainingInSec <= 0f)
        {
            // Cleared before the dispatch so the loss is sent once, and so that a handler which
            // restarts the timer during the dispatch does not have its restart undone.
            _isTimerRunning = false;
            this.DispatchMessage(new MessageGameLevelLose
            {
                LoseReasonId = GameManager.LoseReasonOutOfTime,
                CustomContext = new LoseLevelCustomContext { AdditionalTimeInSec = GameManager.AdditionalTimeInSec },
            });
            return;
        }
        _isTimerFirstFrame = false;
        if (_isPaused) return;
        // The text is written before the frame's time is taken off, so a 60 s countdown opens at
        // 01:00.
        if (_textTimer is not null) _textTimer.Text = FormatTime(_remainingInSec);
        _remainingInSec -= Time.DeltaTime;
    }
}
