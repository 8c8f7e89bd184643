/*
 * Drives the win-streak panel from the context given through SetData. SetUp wires the widgets and
 * the content's Shown and Hidden events; OnShown then hooks the buttons, swaps the main camera for
 * the environment and calls UpdateView, and OnHidden undoes this. UpdateView compares the last
 * seen score with the current one to choose the track's animation. The action buttons stay hidden
 * until that animation or a delay ends in ShowButtons. Clicks go on to the win-streak service or
 * to the app's main-screen and level flows.
 */
using Common;
using Common.CameraHelper;
using Common.Message;
using Common.ServiceLocator;
using Common.Utility;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.WinStreak;

/// <summary>
/// The win-streak screen ("WinStreakScreen"): the invitation to join, the track rising or falling since
/// the last visit, and the event's result once it is over. It works on a copy of the saved state and
/// writes back through the service only when it handles events.
/// </summary>
public sealed class UIWinStreakScreen : Behaviour, IDataConsumer
{
    public sealed class UIContext
    {
        public bool IsUserJoined;
        public int CurrentScore;
        /// <summary>
        /// Where the track's move starts; CurrentScore is where it ends.
        /// </summary>
        public int LastSeenScore;
        public int BestScore;
        public int HeldOccasionsCount;
        public bool IsActiveTimerCompleted;
        /// <summary>
        /// When false the screen still animates and navigates, but it writes no seen score, join or
        /// activation step to the service and does not listen for its timer.
        /// </summary>
        public bool IsHandleWinStreakEventsAndCalls;
    }

    public const string InfoInProgress = "Win levels in a row to climb the track. A loss drops you back to the last milestone!";
    public const string InfoFinished = "The event is over. A new one starts soon!";

    internal Button? _buttonOpenMainScreen;
    internal Button? _buttonOpenInfo;
    internal Button? _buttonJoin;
    internal Button? _buttonContinue;
    internal Button? _buttonFinish;
    internal Button? _buttonStartLevel;
    internal SceneObject? _goPanelFinished;
    internal Label? _textInfo;
    internal SceneObject? _goEnvironment;
    internal UIWidgetWinStreakProgressScroller? _progressScroller;
    internal MainCameraSwitcher? _mainCameraSwitcher;

    public void SetUp(UIPanelContentEvents contentEvents, Button openMainScreen, Button openInfo, Button join, Button @continue, Button finish,
        Button startLevel, SceneObject panelFinished, Label textInfo, SceneObject environment, UIWidgetWinStreakProgressScroller progressScroller,
        MainCameraSwitcher mainCameraSwitcher)
    {
        ArgumentNullException.ThrowIfNull(contentEvents);
        contentEvents.Shown += OnShown;
        contentEvents.Hidden += OnHidden;
        _buttonOpenMainScreen = openMainScreen;
        _buttonOpenInfo = openInfo;
        _buttonJoin = join;
        _buttonContinue = @continue;
        _buttonFinish = finish;
        _buttonStartLevel = startLevel;
        _goPanelFinished = panelFinished;
        _textInfo = textInfo;
        _goEnvironment = environment;
        _progressScroller = progressScroller;
        _mainCameraSwitcher = mainCameraSwitcher;
    }

    private UIContext? _cachedUIContext;
    /// <summary>
    /// True from the start of a track animation, a join or a delay until ShowButtons runs;
    /// OnActiveTimerCompleted leaves the buttons alone meanwhile.
    /// </summary>
    private bool _isShowButtonsLocked;
    private bool _isShown;
    private WinStreakService? _cachedService;

    public UIContext? Context => _cachedUIContext;
    public bool IsShowButtonsLocked => _isShowButtonsLocked;
    public UIWidgetWinStreakProgressScroller? ProgressScroller => _progressScroller;

    /// <summary>The action buttons that show now, by name.</summary>
    public IEnumerable<string> ShownButtons =>
        new[] { _buttonOpenMainScreen, _buttonJoin, _buttonContinue, _buttonFinish, _buttonStartLevel }
            .Where(b => b is { SceneObject.ActiveSelf: true }).Select(b => b!.SceneObject.Name);

    /// <summary>
    /// Keeps the caller's object itself, not a copy, and the screen later changes its IsUserJoined
    /// and IsActiveTimerCompleted. Data of another type is ignored and the previous context stays.
    /// It has to run before the content is shown, as OnShown reads the context to subscribe and to
    /// draw.
    /// </summary>
    public void SetData(object data)
    {
        if (data is UIContext context) _cachedUIContext = context;
    }

    private void OnShown()
    {
        _isShown = true;
        _cachedService = ServiceLocator.IsRegistered<WinStreakService>() ? ServiceLocator.Resolve<WinStreakService>() : null;
        if (IsHandlingEvents && _cachedService is { } service) service.Activation.EventAnyActivationTimerCompleted += OnActiveTimerCompleted;
        Hook(_buttonOpenMainScreen, OnClickedOpenMainScreen);
        Hook(_buttonOpenInfo, OnClickedOpenInfo);
        Hook(_buttonJoin, OnClickedJoin);
        Hook(_buttonContinue, OnClickedContinue);
        Hook(_buttonFinish, OnClickedFinish);
        Hook(_buttonStartLevel, OnClickedStartLevel);
        _mainCameraSwitcher?.TryEnableMainCamera(false);
        _goEnvironment?.SetActive(true);
        this.DispatchMessage(new MessageWinStreakScreenEnter());
        UpdateView();
    }

    private void OnHidden()
    {
        // Skips a hide that has no show before it, so the camera is not switched and the exit
        // message is not sent a second time.
        if (!_isShown) return;
        _isShown = false;
        // Does not check IsHandlingEvents, as SetData may have swapped the context since OnShown;
        // removing a handler that was never added does nothing.
        if (_cachedService is { } service) service.Activation.EventAnyActivationTimerCompleted -= OnActiveTimerCompleted;
        Unhook(_buttonOpenMainScreen, OnClickedOpenMainScreen);
        Unhook(_buttonOpenInfo, OnClickedOpenInfo);
        Unhook(_buttonJoin, OnClickedJoin);
        Unhook(_buttonContinue, OnClickedContinue);
        Unhook(_buttonFinish, OnClickedFinish);
        Unhook(_buttonStartLevel, OnClickedStartLevel);
        _mainCameraSwitcher?.TryEnableMainCamera(true);
        _goEnvironment?.SetActive(false);
        this.DispatchMessage(new MessageWinStreakScreenExit());
    }

    private bool IsHandlingEvents => _cachedUIContext?.IsHandleWinStreakEventsAndCalls ?? false;

    private void UpdateView()
    {
        if (_cachedUIContext is not { } context || _progressScroller is not { } track) return;
        UpdateInfo();
        HideButtons();
        var progression = _cachedService?.Progression;
        // The two scores pick the branch: 7 seen and 5 now plays the fall, 3 seen and 5 now plays
        // the rise, and equal scores draw the track still. A player who has not joined skips the
        // comparison and gets the invitation.
        if (context.IsUserJoined && context.CurrentScore < context.LastSeenScore)
        {
            _isShowButtonsLocked = true;
            track.AsyncShowScoreFallDown(context.LastSeenScore, context.CurrentScore, context.HeldOccasionsCount, context.BestScore, () =>
            {
                ShowButtons();
                // Saved in the end callback, so a fall cut short before it runs leaves the old
                // seen score and can play again.
                if (IsHandlingEvents) progression?.SetLastSeenScore(context.CurrentScore);
            }).Forget();
        }
        else if (context.IsUserJoined && context.LastSeenScore < context.CurrentScore)
        {
            _isShowButtonsLocked = true;
            track.AsyncShowScoreRiseUp(context.LastSeenScore, context.CurrentScore, context.HeldOccasionsCount, context.BestScore,
                score =>
                {
                    // Seen before it is paid: a reward already granted is never granted again, even after a stop mid-rise.
                    if (IsHandlingEvents) progression?.SetLastSeenScore(score);
                },
                () =>
                {
                    ShowButtons();
                    if (IsHandlingEvents) progression?.SetLastSeenScore(context.CurrentScore);
                }).Forget();
        }
        else if (context.IsUserJoined)
        {
            AsyncShowButtonsAfter(UIAnimationsUtility.DelayToShowButtonsInSec).Forget();
            track.ShowStaticScore(context.CurrentScore, context.HeldOccasionsCount, context.BestScore);
        }
        else
        {
            AsyncShowButtonsAfter(UIAnimationsUtility.DelayToShowButtonsInSec).Forget();
            track.AsyncShowActiveNotJoined().Forget();
        }
    }

    private void UpdateInfo()
    {
        var finished = _cachedUIContext?.IsActiveTimerCompleted ?? false;
        _goPanelFinished?.SetActive(finished);
        if (_textInfo is not null) _textInfo.Text = GameTexts.Caption(finished ? InfoFinished : InfoInProgress);
    }

    private async Task AsyncShowButtonsAfter(float seconds)
    {
        _isShowButtonsLocked = true;
        await GameTask.Delay(seconds);
        // The object may be destroyed or the panel hidden during the wait, so both are checked
        // before the buttons are touched.
        if (IsAlive && _isShown) ShowButtons();
    }

    /// <summary>
    /// The info button is not in the list, so it stays as it is while the action buttons come and
    /// go.
    /// </summary>
    private void HideButtons()
    {
        foreach (var button in new[] { _buttonOpenMainScreen, _buttonJoin, _buttonContinue, _buttonFinish, _buttonStartLevel })
            button?.SceneObject.SetActive(false);
    }

    private void ShowButtons()
    {
        if (_cachedUIContext is not { } context) return;
        HideButtons();
        // Without a service the last milestone is unknown, and int.MaxValue keeps an ordinary
        // score from matching it.
        var lastScore = _cachedService?.Progression.ProgressionConfig.LastMilestoneScore ?? int.MaxValue;
        // The order matters: an ended event offers only Continue, even to a player who never
        // joined or who stands on the last milestone. Then comes the choice to join, then Finish
        // at exactly the last milestone's score, and otherwise Play.
        Button?[] shown = context.IsActiveTimerCompleted ? [_buttonContinue]
            : !context.IsUserJoined ? [_buttonOpenMainScreen, _buttonJoin]
            : context.CurrentScore == lastScore ? [_buttonFinish]
            : [_buttonOpenMainScreen, _buttonStartLevel];
        foreach (var button in shown)
            if (button is not null) UIAnimationsUtility.ShowTransform(button.Transform, UIAnimationsUtility.DurationDefaultShow);
        _isShowButtonsLocked = false;
    }

    private void OnActiveTimerCompleted()
    {
        if (_cachedUIContext is not { } context || _cachedService is not { } service) return;
        // The handler is not told which timer ended, so it asks for the state of the active one.
        context.IsActiveTimerCompleted = !service.Activation.IsActiveTimerInProgress;
        UpdateInfo();
        // While locked no refresh is needed: the pending ShowButtons reads the flag just updated.
        if (_isShowButtonsLocked) return;
        HideButtons();
        ShowButtons();
    }

    private static void EnterMainScreen()
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>())
            ServiceLocator.Resolve<EconomicsApp>().AsyncEnterMainScreen(false, false, null, false).Forget();
    }

    private void OnClickedOpenMainScreen() => EnterMainScreen();

    private void OnClickedOpenInfo() => UI.Instance?.OpenPopup(UIPanelIds.WinStreakInfoPopup);

    private void OnClickedStartLevel()
    {
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedPlayLevel);
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().StartCurrentLevel(false);
    }

    private void OnClickedContinue()
    {
        // Moves an event whose time is up into its pause before the main screen is entered. The
        // out flags are dropped, as the player is leaving this screen.
        if (IsHandlingEvents) _cachedService?.Activation.HandleActivation(out _, out _);
        EnterMainScreen();
    }

    private void OnClickedFinish()
    {
        if (IsHandlingEvents && _cachedService is { } service)
        {
            // The last milestone can be reached before the time is up. HandleActivation closes an
            // event only when its active timer is not in progress, so the active state is ended
            // first.
            service.Activation.EndActiveState();
            service.Activation.HandleActivation(out _, out _);
        }
        EnterMainScreen();
    }

    private void OnClickedJoin()
    {
        if (_cachedUIContext is not { } context || _progressScroller is not { } track) return;
        // Blocks a second press of Join or Home while the transition runs; the callback turns both
        // back on.
        SetInteractable(false);
        if (_buttonOpenMainScreen is { } home) UIAnimationsUtility.HideTransform(home.Transform, UIAnimationsUtility.DurationDefaultHide);
        _isShowButtonsLocked = true;
        AsyncHideJoin().Forget();
        track.AsyncTransitionToJoin(() =>
        {
            // The service is told only while the event still runs. The context is marked as joined
            // before ShowButtons, which would otherwise offer Join again.
            if (IsHandlingEvents && !context.IsActiveTimerCompleted) _cachedService?.Join(true);
            context.IsUserJoined = true;
            ShowButtons();
            SetInteractable(true);
        }).Forget();
    }

    private async Task AsyncHideJoin()
    {
        // Join starts to hide 0.15 s after Home, so the two leave one after the other.
        await GameTask.Delay(0.15f);
        if (IsAlive && _buttonJoin is { } join) _ = UIAnimationsUtility.HideTransform(join.Transform, UIAnimationsUtility.DurationDefaultHide);
    }

    private void SetInteractable(bool status)
    {
        if (_buttonJoin is not null) _buttonJoin.Interactable = status;
        if (_buttonOpenMainScreen is not null) _buttonOpenMainScreen.Interactable = status;
    }

    private static void Hook(Button? button, Action action) { if (button is not null) button.OnClick += action; }

    /// <summary>
    /// Delegates to the same method on the same object compare equal, so this removes what Hook
    /// added although each call creates a new Action.
    /// </summary>
    private static void Unhook(Button? button, Action action) { if (button is not null) button.OnClick -= action; }
}
