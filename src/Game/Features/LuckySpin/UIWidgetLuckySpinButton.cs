/*
 * Keeps the main-screen button in step with the lucky spin and builds its object tree. Enabling
 * attaches it to the click, the service's timer, the enter-main-screen message and the
 * popup-closed event, and disabling detaches it from them. The message and the closing of the spin
 * popup lead to UpdateContent, which shows or hides the content, sets the mark and lets
 * TryUpdateTimer choose between "FREE" and the countdown. A click is handed to EconomicsApp.
 */
using System.Numerics;
using Common.Message;
using Common.ServiceLocator;
using Common.Timer;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.Features;
using VazezeZezureduv.SharedMessages;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.LuckySpin;

/// <summary>The lucky spin's main-screen button: "FREE" while a free spin waits, the cooldown's countdown otherwise, and a mark after enough visits.</summary>
public sealed class UIWidgetLuckySpinButton : Behaviour, IUIWidgetMainScreenFeatureButton
{
    internal SceneObject? _goContent;
    internal SceneObject? _goTimer;
    internal SceneObject? _goNotification;
    internal SceneObject? _goCompleted;
    internal Button? _button;
    private LuckySpinService? _cachedService;
    private UI? _listenedUi;
    private bool _isFeatureButtonEnabled;

    public bool IsShown => _goContent?.ActiveSelf ?? false;
    public bool IsMarkShown => _goNotification?.ActiveSelf ?? false;
    public bool IsTimerShown => _goTimer?.ActiveSelf ?? false;
    public bool IsFreeShown => _goCompleted?.ActiveSelf ?? false;

    protected override void OnEnable() => OnFeatureButtonEnabled();

    protected override void OnDisable() => OnFeatureButtonDisabled();

    public void OnFeatureButtonEnabled()
    {
        // Without the service the flag stays false, so a later enable can try again; once
        // attached, a repeated call changes nothing.
        if (_isFeatureButtonEnabled || !ServiceLocator.IsRegistered<LuckySpinService>()) return;
        _isFeatureButtonEnabled = true;
        _cachedService = ServiceLocator.Resolve<LuckySpinService>();
        if (_button is not null) _button.OnClick += OnClicked;
        _cachedService.ActionTimerCompleted += OnTimerCompleted;
        this.RegisterHandler<MessageCompletedActivitiesEnterMainScreen>(Handle);
        // The UI that was listened to is remembered, so disabling detaches from that one and not
        // from whatever UI.Instance is by then.
        _listenedUi = UI.Instance is { IsAlive: true } ui ? ui : null;
        if (_listenedUi is not null) _listenedUi.OnPopupClosed += OnPopupClosed;
    }

    public void OnFeatureButtonDisabled()
    {
        if (!_isFeatureButtonEnabled) return;
        _isFeatureButtonEnabled = false;
        if (_button is not null) _button.OnClick -= OnClicked;
        if (_cachedService is not null) _cachedService.ActionTimerCompleted -= OnTimerCompleted;
        this.UnRegisterHandler<MessageCompletedActivitiesEnterMainScreen>(Handle);
        if (_listenedUi is not null) _listenedUi.OnPopupClosed -= OnPopupClosed;
        _listenedUi = null;
    }

    public void Handle(MessageCompletedActivitiesEnterMainScreen message) => UpdateContent();

    public void UpdateContent()
    {
        // With no service or no save model, whatever is shown now stays as it is.
        if (_cachedService is not { SaveModel: { } model } service) return;
        if (!service.IsFeatureEnabled())
        {
            _goContent?.SetActive(false);
            return;
        }
        _goContent?.SetActive(true);
        // The comparison is strict: with an interval of 5, a value of 5 shows no mark and 6 does.
        _goNotification?.SetActive(service.Config.NotificationMarkIntervalLevels < model.Data.NotificationMarkLastLevel.Value);
        TryUpdateTimer();
    }

    public void TryUpdateTimer()
    {
        // A missing service counts as no cooldown, which shows "FREE".
        var cooling = _cachedService?.TryGetActiveExpireTime(out _) ?? false;
        _goTimer?.SetActive(cooling);
        _goCompleted?.SetActive(!cooling);
    }

    public void OnTimerCompleted()
    {
        // Switches on the event alone, without asking the service for the time again.
        _goCompleted?.SetActive(true);
        _goTimer?.SetActive(false);
    }

    public void OnPopupClosed(string popupName)
    {
        // A spin in the popup may have started a cooldown, so the button is refreshed when that
        // popup closes; other popups are ignored.
        if (string.Equals(popupName, UIPanelIds.LuckySpinPopup, StringComparison.Ordinal)) UpdateContent();
    }

    private void OnClicked()
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().AsyncHandleLuckySpin(true).Forget();
    }

    /// <summary>A round button with a small wheel, a "FREE" or countdown strip under it and the mark; 170 wide, for a column of feature buttons.</summary>
    public static UIWidgetLuckySpinButton Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var root = Rect(parent, "LuckySpinButton", anchor, position, new(170, 190));
        var widget = root.AddComponent<UIWidgetLuckySpinButton>();
        var content = Rect(root, "Content", new(0.5f), Vector2.Zero, new(170, 190));
        widget._goContent = content;
        var round = Rect(content, "Round", new(0.5f), new(0, 14), new(156, 156));
        // The radius is half the side of 156, which makes a full circle; the hub (15 of 30) and
        // the strip's round ends (24 of 48) follow the same rule.
        Rounded(round, UIStyle.HeaderBar, 78f);
        widget._button = UIButtons.On(round);
        var wheel = Rect(round, "Wheel", new(0.5f), Vector2.Zero, new(120, 120));
        wheel.AddComponent<Image>().Sprite = LuckySpinWheelPicture.EnsureRegistered();
        Rounded(Rect(wheel, "Hub", new(0.5f), Vector2.Zero, new(30, 30)), UIStyle.GoldLight, 15f);
        var strip = Rect(content, "Strip", new(0.5f, 0f), new(0, 22), new(168, 48));
        Rounded(strip, UIStyle.CounterPill, 24f);
        // "Free" and "Timer" fill the same rectangle, so just one of them may be active at a time.
        widget._goCompleted = Rect(strip, "Free", new(0.5f), Vector2.Zero, new(168, 48));
        Text(widget._goCompleted, "<b>FREE</b>", 34f, UIStyle.FlameCore);
        widget._goTimer = Rect(strip, "Timer", new(0.5f), Vector2.Zero, new(168, 48));
        var timerText = Text(widget._goTimer, "", 32f, UIStyle.LightText);
        var timer = widget._goTimer.AddComponent<UIWidgetLuckySpinExpireTimer>();
        timer.Setup(null, new LabelText(timerText), false);
        widget._goTimer.SetActive(false);
        widget._goNotification = DailyRewardParts.Mark(content, new(1f, 1f), new(-24, -24));
        widget._goNotification.SetActive(false);
        // Only the content is hidden, not the root that holds the widget: the widget must stay
        // enabled to hear the message that first calls UpdateContent.
        content.SetActive(false);
        return widget;
    }

    // Serializable, so that a copy of the button writes to its own label.
    [Serializable]
    private sealed class LabelText(Label label) : IExpireTimerText
    {
        private readonly Label _label = label;

        public string Text { get => _label.Text; set => _label.Text = value; }
    }
}
