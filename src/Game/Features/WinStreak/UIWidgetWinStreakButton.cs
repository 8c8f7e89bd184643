/*
 * Shows the win streak on the main screen and opens its screen on a press. Build lays out the
 * parts and leaves the content hidden; OnFeatureButtonEnabled then looks up the services,
 * subscribes and fills the content. Changes of score, activation state and level number lead to
 * UpdateContent, which reads the whole state afresh instead of applying the change it was told of.
 * Timer completions and presses on the open button go to EconomicsApp. OnFeatureButtonDisabled
 * takes the subscriptions back, also on destruction.
 */
using System.Globalization;
using System.Numerics;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.WinStreak;

/// <summary>
/// The win streak's main-screen button: the event at a glance (score, progress to the next milestone,
/// rewards waiting, time left), or the pause with its tip; a press opens the win-streak screen.
/// </summary>
public sealed class UIWidgetWinStreakButton : Behaviour, IUIWidgetMainScreenFeatureButton
{
    internal SceneObject? _contentButton;
    internal SceneObject? _goContentActive;
    internal Button? _buttonOpenWinStreak;
    internal SceneObject? _goActiveTimerHolder;
    internal SceneObject? _goContentJoined;
    internal SceneObject? _goContentNotJoined;
    internal SceneObject? _goContentScore;
    internal Label? _textCurrentScore;
    internal Image? _imageProgressBetweenMilestones;
    internal SceneObject? _goRewardsNotificator;
    internal SceneObject? _goContentInactive;
    internal Button? _buttonInactiveWinStreak;
    internal UIWidgetTip? _tipInactive;

    /// <summary>
    /// Kept from enabling to disabling, so that the handlers are removed from the same instance
    /// they were added to.
    /// </summary>
    private WinStreakService? _cachedService;
    private ProgressLevelService? _cachedProgressLevelService;
    /// <summary>
    /// Makes both calls repeatable: a second enable would otherwise subscribe each handler twice,
    /// and a disable without an enable has nothing to undo.
    /// </summary>
    private bool _isFeatureButtonEnabled;

    public bool IsShown => _contentButton is { ActiveSelf: true };
    public float ProgressFill => _imageProgressBetweenMilestones?.FillAmount ?? 0f;

    public void OnFeatureButtonEnabled()
    {
        if (_isFeatureButtonEnabled) return;
        _isFeatureButtonEnabled = true;
        // Without a registered service the button still counts as enabled, but UpdateContent keeps
        // its content hidden.
        _cachedService = ServiceLocator.IsRegistered<WinStreakService>() ? ServiceLocator.Resolve<WinStreakService>() : null;
        if (_cachedService is { } service)
        {
            service.Activation.EventActivationStateUpdated += OnActivationStateUpdated;
            service.Activation.EventAnyActivationTimerCompleted += OnTimerCompleted;
            service.Progression.EventCurrentScoreUpdated += OnScoreUpdated;
        }
        if (_buttonOpenWinStreak is not null) _buttonOpenWinStreak.OnClick += OnClickedOpen;
        if (_buttonInactiveWinStreak is not null) _buttonInactiveWinStreak.OnClick += OnClickedInactive;
        UpdateContent();
        _cachedProgressLevelService = ServiceLocator.IsRegistered<ProgressLevelService>() ? ServiceLocator.Resolve<ProgressLevelService>() : null;
        // UpdateContent asks IsFeatureEnabled again on each new level number, so the button can
        // appear while the main screen is already up.
        if (_cachedProgressLevelService is not null) _cachedProgressLevelService.EventLevelNumberUpdated += OnLevelNumberUpdated;
    }

    public void OnFeatureButtonDisabled()
    {
        if (!_isFeatureButtonEnabled) return;
        _isFeatureButtonEnabled = false;
        if (_buttonOpenWinStreak is not null) _buttonOpenWinStreak.OnClick -= OnClickedOpen;
        if (_buttonInactiveWinStreak is not null) _buttonInactiveWinStreak.OnClick -= OnClickedInactive;
        if (_cachedService is { } service)
        {
            service.Activation.EventActivationStateUpdated -= OnActivationStateUpdated;
            service.Activation.EventAnyActivationTimerCompleted -= OnTimerCompleted;
            service.Progression.EventCurrentScoreUpdated -= OnScoreUpdated;
        }
        // Cleared only after the handlers are off; from here on UpdateContent would hide the
        // content.
        _cachedService = null;
        if (_cachedProgressLevelService is not null) _cachedProgressLevelService.EventLevelNumberUpdated -= OnLevelNumberUpdated;
        _cachedProgressLevelService = null;
    }

    /// <summary>
    /// A widget destroyed while enabled would otherwise stay reachable from the services' events.
    /// </summary>
    protected override void OnDestroy() => OnFeatureButtonDisabled();

    public void UpdateContent()
    {
        // A missing service or a switched-off feature hides the content and leaves the parts
        // inside it as they were.
        if (_cachedService is not { } service || !service.Activation.IsFeatureEnabled())
        {
            _contentButton?.SetActive(false);
            return;
        }
        var state = service.Activation.CurrentActivationState;
        // None hides everything, Active shows the event, and any other state drops the active
        // part; only Inactive shows the pause.
        _contentButton?.SetActive(state != ActivationState.None);
        if (state == ActivationState.Active)
        {
            var progression = service.Progression;
            var score = progression.CurrentScore;
            _goContentScore?.SetActive(score > 0);
            if (_textCurrentScore is not null) _textCurrentScore.Text = score.ToString(CultureInfo.InvariantCulture);
            var waiting = progression.HasNotAcquiredRewards();
            _goRewardsNotificator?.SetActive(waiting);
            progression.GetCurrentProgressBetweenMilestones(out var current, out var total, out var isMilestoneScore);
            // On a milestone with nothing left to collect the ring starts empty. Otherwise it
            // shows current over total, so 2 of 5 gives 0.4; the cast is there because
            // whole-number division would give 0. A total of 0 gives an empty ring.
            if (_imageProgressBetweenMilestones is not null)
                _imageProgressBetweenMilestones.FillAmount = isMilestoneScore && !waiting ? 0f : total > 0 ? (float)current / total : 0f;
            var joined = service.IsUserJoined;
            // The timer and the JOIN pill stand at the same spot, so they take turns: the
            // countdown shows only to a player who has joined.
            _goActiveTimerHolder?.SetActive(joined);
            _goContentJoined?.SetActive(joined);
            _goContentNotJoined?.SetActive(!joined);
            _goContentActive?.SetActive(true);
        }
        else
        {
            _goContentActive?.SetActive(false);
        }
        _goContentInactive?.SetActive(state == ActivationState.Inactive);
        // A tip left open would otherwise outlast the state it explained.
        _tipInactive?.ForceInstantHide();
    }

    private void OnActivationStateUpdated(ActivationState _) => UpdateContent();

    private void OnScoreUpdated(int _) => UpdateContent();

    private void OnLevelNumberUpdated(int _) => UpdateContent();

    private void OnTimerCompleted()
    {
        if (!ServiceLocator.IsRegistered<EconomicsApp>()) return;
        var app = ServiceLocator.Resolve<EconomicsApp>();
        // Handed over as a delegate, not run here, so the app decides when the finished timer is
        // handled.
        app.ScheduleHandlingFeatureTimerCompletionOnMainScreen(app.AsyncHandleWinStreak);
    }

    private void OnClickedOpen()
    {
        // Nothing waits for the flow here: the click handler returns and the task runs on by
        // itself.
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().AsyncHandleWinStreak(true).Forget();
    }

    private void OnClickedInactive() => _tipInactive?.AnimateShowTip();

    // Narrower than the column, so that the pills under the round keep clear of the level strip's current bubble beside it.
    private static readonly Vector2 PillSize = new(140, 44);

    /// <summary>A round flame button with the score, a ring of progress to the next milestone, the timer and the pause tip; 170 wide, for a column of feature buttons.</summary>
    public static UIWidgetWinStreakButton Build(SceneObject parent)
    {
        // The widget sits on the root and only the content below it is switched, so hiding the
        // button doesn't disable the widget itself.
        var root = UIParts.Rect(parent, "WinStreakButton", new(0.5f, 1f), Vector2.Zero, new(170, 200));
        var widget = root.AddComponent<UIWidgetWinStreakButton>();
        var content = UIParts.Rect(root, "Content", new(0.5f), Vector2.Zero, new(170, 200));
        widget._contentButton = content;

        var active = UIParts.Rect(content, "Active", new(0.5f), Vector2.Zero, new(170, 200));
        widget._goContentActive = active;
        var round = UIParts.Rect(active, "Round", new(0.5f), new(0, 20), new(156, 156));
        UIParts.Rounded(round, UIStyle.HeaderBar, 78f);
        widget._buttonOpenWinStreak = UIButtons.On(round);
        // The ring is a full disc of 148 with the inner disc of 124 over its middle, which leaves
        // a visible band of (148 - 124) / 2 = 12.
        var ring = UIParts.Rect(round, "Progress", new(0.5f), Vector2.Zero, new(148, 148));
        var ringImage = UIParts.Rounded(ring, UIStyle.Flame, 74f);
        ringImage.Filled = true;
        ringImage.FillMethod = FillMethod.Radial;
        // The ring, the inner disc and the flame ignore raycasts, so a press on them reaches the
        // button on the round.
        ringImage.RaycastTarget = false;
        widget._imageProgressBetweenMilestones = ringImage;
        var inner = UIParts.Rect(round, "Inner", new(0.5f), Vector2.Zero, new(124, 124));
        UIParts.Rounded(inner, UIStyle.HeaderBar, 62f).RaycastTarget = false;
        Flame(round, new(0, 6), 0.9f);
        widget._goContentNotJoined = UIParts.Rect(active, "NotJoined", new(0.5f), new(0, -66), PillSize);
        // The radius of 22 is half the pill's height of 44, which makes its ends round.
        UIParts.Rounded(widget._goContentNotJoined, UIStyle.Accent, 22f);
        UIParts.Text(UIParts.Rect(widget._goContentNotJoined, "Caption", new(0.5f), Vector2.Zero, PillSize), "<b>JOIN</b>", 30f, UIStyle.LightText);
        widget._goContentJoined = UIParts.Rect(active, "Joined", new(0.5f), Vector2.Zero, new(170, 200));
        widget._goContentScore = UIParts.Rect(widget._goContentJoined, "Score", new(1f, 1f), new(-24, -24), new(64, 64));
        UIParts.Rounded(widget._goContentScore, UIStyle.Alert, 32f);
        widget._textCurrentScore = UIParts.Text(UIParts.Rect(widget._goContentScore, "Count", new(0.5f), Vector2.Zero, new(64, 64)), "0", 34f, UIStyle.LightText);
        widget._goActiveTimerHolder = UIParts.Rect(active, "Timer", new(0.5f), new(0, -66), PillSize);
        TimerPill(widget._goActiveTimerHolder);
        widget._goRewardsNotificator = UIParts.Rect(active, "RewardsWaiting", new(0f, 1f), new(24, -24), new(56, 56));
        UIParts.Rounded(widget._goRewardsNotificator, UIStyle.Alert, 28f);
        UIParts.Text(UIParts.Rect(widget._goRewardsNotificator, "Mark", new(0.5f), Vector2.Zero, new(56, 56)), "<b>!</b>", 40f, UIStyle.LightText);

        var inactive = UIParts.Rect(content, "Inactive", new(0.5f), Vector2.Zero, new(170, 200));
        widget._goContentInactive = inactive;
        var roundInactive = UIParts.Rect(inactive, "Round", new(0.5f), new(0, 20), new(156, 156));
        UIParts.Rounded(roundInactive, UIStyle.Locked, 78f);
        widget._buttonInactiveWinStreak = UIButtons.On(roundInactive);
        Flame(roundInactive, new(0, 6), 0.9f);
        TimerPill(UIParts.Rect(inactive, "Timer", new(0.5f), new(0, -66), PillSize));
        var tipHolder = UIParts.Rect(inactive, "Tip", new(0.5f), Vector2.Zero, new(10, 10));
        // The bubble is 420 wide and set 300 to the side, so it begins at 300 - 210 = 90, past the
        // round's edge at 78.
        var tipBubble = UIParts.Rect(tipHolder, "Bubble", new(0.5f), new(300, 20), new(420, 130));
        UIParts.Rounded(tipBubble, UIStyle.OverlayDark, 24f);
        UIParts.Text(UIParts.Rect(tipBubble, "Text", new(0.5f), Vector2.Zero, new(400, 120)), "A new win streak starts soon!", 30f, UIStyle.LightText);
        // Starts hidden; the tip component sits on the holder, which stays on, and shows the
        // bubble from there.
        tipBubble.SetActive(false);
        widget._tipInactive = tipHolder.AddComponent<UIWidgetTip>();
        widget._tipInactive.SetUp(tipBubble.Transform);

        // Hidden until OnFeatureButtonEnabled fills it, so the parts aren't seen in their unset
        // state.
        content.SetActive(false);
        return widget;
    }

    // The countdown sits on the holder, which stays on, and shows its pill only while there is time to count.
    private static void TimerPill(SceneObject holder)
    {
        var pill = UIParts.Rect(holder, "Pill", new(0.5f), Vector2.Zero, PillSize);
        UIParts.Rounded(pill, UIStyle.CounterPill, 22f);
        var text = UIParts.Text(UIParts.Rect(pill, "Text", new(0.5f), Vector2.Zero, PillSize), "", 28f, UIStyle.LightText);
        holder.AddComponent<UIWidgetWinStreakExpireTimer>().SetUp(pill, text);
    }

    /// <summary>The win streak's flame: two teardrops, a round base under a turned square tip.</summary>
    public static SceneObject Flame(SceneObject parent, Vector2 at, float scale)
    {
        var flame = UIParts.Rect(parent, "Flame", new(0.5f), at, new(100, 120));
        flame.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Drop(flame, "Outer", new(0, -12), 76f, UIStyle.Flame);
        Drop(flame, "Core", new(0, -24), 40f, UIStyle.FlameCore);
        return flame;
    }

    private static void Drop(SceneObject parent, string name, Vector2 at, float size, System.Numerics.Vector4 colour)
    {
        // For a size of 76 the tip is a square of 53.2, raised by 27.4 and turned by 45 degrees.
        // Its half diagonal of about 37.6 brings the point to about 65 above the centre, while the
        // round base ends at 38.
        var tip = UIParts.Rect(parent, name + "Tip", new(0.5f), at + new Vector2(0, size * 0.36f), new(size * 0.7f, size * 0.7f));
        tip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        UIParts.Rounded(tip, colour, size * 0.08f).RaycastTarget = false;
        // A corner radius of half the size turns this square into a circle.
        UIParts.Rounded(UIParts.Rect(parent, name, new(0.5f), at, new(size, size)), colour, size / 2f).RaycastTarget = false;
    }
}
