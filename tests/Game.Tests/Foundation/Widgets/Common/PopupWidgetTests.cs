/*
 * Tests the widgets that open, close and react to popups against a UI framework filled with
 * placeholder panels. The tests advance time through a UITestScene, and _log gathers closings,
 * actions and vibrations so that their order can be checked as one list. A widget that works from
 * its enable step is switched off, given its fields and switched on again, since it needs those
 * fields when it is enabled. The framework and the service locator outlast a single test, so the
 * constructor and Dispose set up and clear both.
 */
using System.Numerics;
using Common;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using Support;
using VazezeZezureduv.Vibrations;
using VantorixSDK.Module.Vibrations;
using UIFramework = Modules.UI.UI;

namespace Game.Tests.Widgets.Common;

public sealed class PopupWidgetTests : IDisposable
{
    private const string RewardPopup = UIPanelIds.AcquireSingleRewardPopup;
    private const string DifficultyPopup = UIPanelIds.DifficultLevelPopup;

    private readonly UITestScene _s = new();
    private readonly UIFramework _ui;
    private readonly List<string> _log = [];

    public PopupWidgetTests()
    {
        _ui = UIPlaceholderPanels.Create();
        // Test widgets sit above the full-screen panels.
        _s.Canvas.SortOrder = 100;
        // Records the moment the framework reports a popup as closed, which may come well after a
        // widget has started closing it.
        _ui.OnPopupClosed += id => _log.Add("closed " + id);
        // Tests that do not call AddVibrations have to run with no vibration service at all.
        ServiceLocator.UnRegister<VibrationsService>();
    }

    public void Dispose()
    {
        ServiceLocator.UnRegister<VibrationsService>();
        // The framework has its own scene object, which is destroyed here if it is still alive,
        // before the test scene is torn down.
        if (_ui.IsAlive) SceneObject.DestroyImmediate(_ui.SceneObject);
        _s.Dispose();
    }

    /// <summary>
    /// The search includes inactive objects because a popup's panel is needed before it is opened.
    /// Single throws if the id is missing or used twice.
    /// </summary>
    private UIPanel Panel(string id) => _ui.GetComponentsInChildren<UIPanel>(includeInactive: true).Single(p => p.Id == id);

    private void AddVibrations()
    {
        var v = new SceneObject("Vibrations").AddComponent<VibrationsService>();
        // The two places have different vibration types, so the logged type tells which place the
        // widget asked for.
        v.VibrationByPlaceList =
        [
            new() { PlaceId = "ClickedClosePopup", VibrationType = VibrationType.LightImpact },
            new() { PlaceId = "Shop", VibrationType = VibrationType.ShortComplete },
        ];
        // Logs the type instead of vibrating, so a vibration can be ordered against the closing of
        // a popup.
        v.VibrationsController = t => _log.Add("vibrate " + t);
        ServiceLocator.Register(v);
    }

    // ---- message popup ----------------------------------------------------------

    private (UIMessagePopup Popup, CanvasGroup Group, Label Text) MessagePopup()
    {
        // Puts the message widget on the framework's own message panel, so opening that popup by
        // id passes its data to the widget. The bubble's group and label are handed over before
        // any test opens the popup.
        var panel = Panel(UIPanelIds.MessagePopup);
        var bubble = new SceneObject("Bubble", panel._content!.Transform);
        var group = bubble.AddComponent<CanvasGroup>();
        var text = bubble.AddComponent<Label>();
        var popup = panel.SceneObject.AddComponent<UIMessagePopup>();
        popup._canvasGroup = group;
        popup._textMessage = text;
        return (popup, group, text);
    }

    /// <summary>
    /// The popup is closed by this action and not by the widget itself. Instance is read when the
    /// action runs, not when the message is built.
    /// </summary>
    private static UIMessagePopup.UIContext Message(string text) => new()
    {
        MessageText = text,
        OnCompletedShow = () => UIFramework.Instance!.ClosePopup(UIPanelIds.MessagePopup),
    };

    [Fact]
    public void Message_shows_at_once_holds_a_second_fades_a_quarter_and_then_its_action_closes_it()
    {
        var (_, group, text) = MessagePopup();
        // The angle brackets could be read as label markup, so the text shown has to be the
        // escaped form.
        _ui.OpenPopup(UIPanelIds.MessagePopup, Message("Not enough <coins>"));
        _s.Step();
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Label.Escape("Not enough <coins>"), text.Text);
        // At 0.95 s the message is still in its one-second hold. At 1.1 s it is about 0.1 s into
        // the 0.25 s fade, and at 1.25 s it is gone and the action has closed the popup.
        _s.StepSeconds(0.95);
        Assert.Equal(1f, group.Alpha);
        Assert.True(_ui.IsPopupOpen(UIPanelIds.MessagePopup));
        _s.StepSeconds(0.15);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        _s.StepSeconds(0.15);
        Assert.Equal(0f, group.Alpha);
        Assert.False(_ui.IsPopupOpen(UIPanelIds.MessagePopup));
        Assert.Equal(["closed MessagePopup"], _log);
    }

    [Fact]
    public void A_new_message_restarts_the_show_and_other_data_is_ignored()
    {
        var (popup, group, text) = MessagePopup();
        _ui.OpenPopup(UIPanelIds.MessagePopup, Message("first"));
        // 1.1 s falls inside the first message's fade, about 0.15 s before its action would close
        // the popup.
        _s.StepSeconds(1.1);
        _ui.OpenPopup(UIPanelIds.MessagePopup, Message("second"));
        _s.Step();
        Assert.Equal("second", text.Text);
        Assert.Equal(1f, group.Alpha);
        // The first message would have closed the popup during this second, so an empty log shows
        // that its run was stopped.
        _s.StepSeconds(1.0);
        Assert.Empty(_log);
        // Data of another type must neither stop nor restart the show. The second message is then
        // 1.3 s old and closes on time; a restart would have needed another 1.25 s.
        popup.SetData("not a context");
        _s.StepSeconds(0.3);
        Assert.Equal(["closed MessagePopup"], _log);
    }

    // ---- auto-closing popup -----------------------------------------------------

    private UIWidgetAutoClosePopup AutoClose(string id)
    {
        // Adds the auto-close widget to an existing panel, with a button and caption made for it,
        // and logs when closing starts. The group it fades is the panel's own.
        var panel = Panel(id);
        // A close button of its own: the placeholder's closes the popup by itself.
        var card = panel._content!.Transform.Find("Card")!.GetComponent<RectTransform>()!;
        var close = _s.ButtonElement("AutoClose", new Vector2(0, -250), parent: card);
        new SceneObject("Caption", close.Transform).AddComponent<Label>().Text = "Close";
        var auto = panel.SceneObject.AddComponent<UIWidgetAutoClosePopup>();
        auto._buttonClosePopup = close;
        auto._textClose = close.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        auto._canvasGroup = panel.cg;
        auto.EventStartedClosingPopup += () => _log.Add("closing " + id);
        // Switching the widget off and on runs its enable step again, now with the button and the
        // other fields in place.
        auto.Enabled = false;
        auto.Enabled = true;
        return auto;
    }

    [Fact]
    public void A_second_schedule_anywhere_stops_the_first_popups_pending_close()
    {
        // Collects engine log entries while the test runs, so the last check can show that the
        // interrupted close raised no error.
        using var logs = new Engine.Diagnostics.MemoryLogSink();
        var reward = AutoClose(RewardPopup);
        var difficulty = AutoClose(DifficultyPopup);
        Assert.Equal(RewardPopup, reward.PopupName);
        _ui.OpenPopup(RewardPopup);
        reward.ScheduleAutoClose(1f, () => _log.Add("reward action"), false, 0, 0.25f, 0);
        _ui.OpenPopup(DifficultyPopup);
        // The pending close is shared by all these widgets, so this schedule cancels the
        // one-second close of the other popup and its action.
        difficulty.ScheduleAutoClose(2f, null, false, 0, 0.25f, 0);
        // Past the first popup's 1 s but short of the second's 2 s, so nothing may have happened
        // yet.
        _s.StepSeconds(1.5);
        Assert.True(_ui.IsPopupOpen(RewardPopup));
        Assert.Empty(_log);
        // At 2.1 s closing has been announced but the 0.25 s hide is still running. The framework
        // reports the close after the next step, at 2.4 s.
        _s.StepSeconds(0.6);
        Assert.Equal(["closing " + DifficultyPopup], _log);
        _s.StepSeconds(0.3);
        Assert.Equal(["closing " + DifficultyPopup, "closed " + DifficultyPopup], _log);
        // Its close was dropped, not postponed: the popup stays open and no routine is left under
        // the shared tag.
        Assert.True(_ui.IsPopupOpen(RewardPopup));
        Assert.False(Routines.IsRunning(UIWidgetAutoClosePopup.RoutineTag));
        Assert.DoesNotContain(logs.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void Close_button_shows_after_its_delay_fades_its_text_and_closes_before_the_automatic_close()
    {
        var reward = AutoClose(RewardPopup);
        var button = reward._buttonClosePopup!;
        _ui.OpenPopup(RewardPopup);
        // Set before the schedule; it adds half a second between the end of the hide and the
        // actual close.
        reward.SetAdditionalIntervalBeforeCloseInSec(0.5f);
        // Automatic close after 5 s, with a close button that appears after 1 s, a 0.25 s hide and
        // a 0.15 s text fade.
        reward.ScheduleAutoClose(5f, () => _log.Add("action"), true, 1f, 0.25f, 0.15f);
        Assert.False(button.SceneObject.ActiveSelf);
        // 0.05 s after the button appears its text is about a third of the way through the fade;
        // 0.2 s later it is fully visible.
        _s.StepSeconds(1.05);
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.True(reward._textClose!.Alpha < 1f);
        _s.StepSeconds(0.2);
        Assert.Equal(1f, reward._textClose.Alpha);

        _s.Tap(button);
        // The tap hides the button and announces the closing at once, while the popup itself stays
        // open.
        Assert.False(button.SceneObject.ActiveSelf);
        Assert.Equal(["closing " + RewardPopup], _log);
        // Text fade, hide, extra interval: 0.15 + 0.25 + 0.5 s.
        _s.StepSeconds(0.85);
        Assert.True(_ui.IsPopupOpen(RewardPopup));
        // Text fade and hide were over after 0.4 s, so the popup is invisible but still open,
        // waiting out the extra interval that ends at 0.9 s.
        Assert.Equal(0f, reward._canvasGroup!.Alpha);
        _s.StepSeconds(0.1);
        // The action runs before the framework closes the popup, so it can still count on the
        // popup being open.
        Assert.Equal(["closing " + RewardPopup, "action", "closed " + RewardPopup], _log);
        // Runs past the original 5 s. The count of three shows that the tap replaced the automatic
        // close and that the action did not run again.
        _s.StepSeconds(5);
        Assert.Equal(3, _log.Count);
    }

    // ---- content switch ---------------------------------------------------------

    private (UIWidgetChangeContentOnPopupOpen Switch, SceneObject Content, Canvas Canvas) ContentSwitch()
    {
        // The content and the canvas are what the switch turns off while a target popup is open.
        // Two popups are listed as targets; the store popup is deliberately not.
        var content = new SceneObject("Buttons", _s.Canvas.Transform);
        var canvas = new SceneObject("Layer", _s.Canvas.Transform).AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        var sw = new SceneObject("Switch").AddComponent<UIWidgetChangeContentOnPopupOpen>();
        sw.Enabled = false;
        sw._contentList = [content];
        sw._canvasList = [canvas];
        sw._popupNameList = [new() { PopupName = RewardPopup }, new() { PopupName = DifficultyPopup }];
        // Enabled last, so the switch starts with its three lists filled.
        sw.Enabled = true;
        return (sw, content, canvas);
    }

    [Fact]
    public void Content_stays_hidden_until_the_last_open_target_popup_closes()
    {
        var (sw, content, canvas) = ContentSwitch();
        _ui.OpenPopup(RewardPopup);
        _ui.OpenPopup(DifficultyPopup);
        // The store popup is not a target, so neither opening nor closing it changes the count of
        // two.
        _ui.OpenPopup(UIPanelIds.StorePopup);
        Assert.False(content.ActiveSelf);
        Assert.False(canvas.OverrideSorting);
        _ui.ClosePopup(RewardPopup);
        _ui.ClosePopup(UIPanelIds.StorePopup);
        // One target is still open, so the content stays hidden. Closing the last one brings back
        // the content and the canvas's own sorting together.
        Assert.False(content.ActiveSelf);
        _ui.ClosePopup(DifficultyPopup);
        Assert.True(content.ActiveSelf);
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(0, sw.OpenedTargetPopupsCount);
    }

    [Fact]
    public void A_popup_opened_twice_needs_one_close_and_closing_one_never_opened_shows_the_content()
    {
        var (sw, content, _) = ContentSwitch();
        _ui.OpenPopup(RewardPopup);
        _ui.OpenPopup(RewardPopup);
        // Opening the same popup again does not raise the count, so a single close is enough to
        // bring the count back to zero.
        Assert.Equal(1, sw.OpenedTargetPopupsCount);
        _ui.ClosePopup(RewardPopup);
        Assert.True(content.ActiveSelf);

        // Hidden by hand so that the next close has a visible effect. Closing a target that was
        // not open leaves no target open, and the switch shows the content.
        content.SetActive(false);
        _ui.ClosePopup(DifficultyPopup);
        Assert.True(content.ActiveSelf);
    }

    [Fact]
    public void Open_popups_are_remembered_across_disable_which_shows_the_content()
    {
        var (sw, content, _) = ContentSwitch();
        _ui.OpenPopup(RewardPopup);
        // Disabling shows the content even though a target popup is open, so a switched-off widget
        // does not leave it hidden.
        sw.Enabled = false;
        Assert.True(content.ActiveSelf);
        sw.Enabled = true;
        _ui.OpenPopup(DifficultyPopup);
        // Had the switch forgotten the first popup while disabled, this close would bring the
        // count to zero and show the content.
        _ui.ClosePopup(DifficultyPopup);
        Assert.False(content.ActiveSelf);
    }

    // ---- panel controls ---------------------------------------------------------

    [Fact]
    public void Open_and_close_controls_act_by_id_and_play_their_vibrations()
    {
        AddVibrations();
        var openButton = _s.ButtonElement("Open", new Vector2(0, 600));
        var open = openButton.SceneObject.AddComponent<UIWidgetOpenPopup>();
        // Kept disabled until the popup id, the button and the vibration place are set.
        open.Enabled = false;
        open._popupName = UIPanelIds.StorePopup;
        open._targetButton = openButton;
        open._isPlayVibration = true;
        open._vibrationPlaceId = "Shop";
        open.Enabled = true;
        openButton.Press();
        Assert.True(_ui.IsPopupOpen(UIPanelIds.StorePopup));
        Assert.Equal(["vibrate ShortComplete"], _log);

        var closeButton = _s.ButtonElement("Close", new Vector2(0, -800));
        // The springy button delays the click until its release has ended, and the closing widget
        // listens to it instead of to the engine button.
        var scalable = closeButton.SceneObject.AddComponent<UIButtonScalable>();
        var close = closeButton.SceneObject.AddComponent<UIWidgetDelayedClickClosePopup>();
        close.Enabled = false;
        close._buttonClose = scalable;
        close.SetPopupNameToClose(UIPanelIds.StorePopup);
        close.Enabled = true;
        _s.Tap(closeButton);
        // The tap has only started the release spring, so the popup is still open; 0.2 s later the
        // click has come and closed it.
        Assert.True(_ui.IsPopupOpen(UIPanelIds.StorePopup));
        _s.StepSeconds(0.2);
        Assert.False(_ui.IsPopupOpen(UIPanelIds.StorePopup));
        // The popup is closed first and the vibration follows. The test sets no place for the
        // close control, yet the light impact shows that it uses the ClickedClosePopup entry.
        Assert.Equal(["vibrate ShortComplete", "closed StorePopup", "vibrate LightImpact"], _log);
    }

    [Fact]
    public void Delayed_open_screen_and_plain_close_popup_work_without_any_meta_service()
    {
        var screenButton = _s.ButtonElement("Store", new Vector2(0, 600));
        var scalable = screenButton.SceneObject.AddComponent<UIButtonScalable>();
        var toScreen = screenButton.SceneObject.AddComponent<UIWidgetDelayedClickOpenScreen>();
        toScreen.Enabled = false;
        toScreen._screenName = UIPanelIds.StoreScreen;
        toScreen._targetButton = scalable;
        toScreen.Enabled = true;
        _s.Tap(screenButton);
        // Gives the release spring time to end, since the screen opens on the delayed click.
        _s.StepSeconds(0.2);
        Assert.Equal(UIPanelIds.StoreScreen, _ui.CurrentScreenId);

        _ui.OpenPopup(RewardPopup);
        var plain = _s.ButtonElement("X", new Vector2(0, -600));
        var closer = plain.SceneObject.AddComponent<UIWidgetClosePopup>();
        closer.Enabled = false;
        closer._popupNameToClose = RewardPopup;
        closer._buttonClose = plain;
        closer.Enabled = true;
        // A plain engine button has no spring, so the popup is closed as soon as the press
        // returns.
        plain.Press();
        Assert.False(_ui.IsPopupOpen(RewardPopup));
    }

    // ---- input switch and scroll lock ---------------------------------------------

    [Fact]
    public void Input_switch_blocks_and_allows_every_touch_on_the_interface()
    {
        // Turns the messages sent below into switching the interface's event handling off and on.
        var controller = new SceneObject("EventSystem").AddComponent<UIInputSystemStateController>();
        var button = _s.ButtonElement("Ok", Vector2.Zero);
        var clicks = 0;
        button.OnClick += () => clicks++;
        this.DispatchMessage(new MessageEnableUIInputSystem { IsEnabled = false });
        // Tapped while input is off, so the click must be lost and not kept for later: after input
        // returns, one more tap brings the count to exactly 1.
        _s.Tap(button);
        Assert.Equal(0, clicks);
        this.DispatchMessage(new MessageEnableUIInputSystem { IsEnabled = true });
        _s.Tap(button);
        Assert.Equal(1, clicks);
        // A destroyed controller must stop listening. If it still reacted, the next message would
        // switch off the events of the current UI system.
        SceneObject.DestroyImmediate(controller.SceneObject);
        this.DispatchMessage(new MessageEnableUIInputSystem { IsEnabled = false });
        Assert.True(UISystem.Current.Events.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scroll_view_drags_only_while_interactable(bool interactable)
    {
        var view = _s.Element("View", Vector2.Zero, new Vector2(600, 600));
        view.SceneObject.AddComponent<Image>();
        // 2000 of content in a 600 view leaves 1400 to scroll, far more than the 300 dragged
        // below.
        var content = _s.Element("Content", Vector2.Zero, new Vector2(600, 2000), view);
        var scroll = view.SceneObject.AddComponent<ScrollRectInteractable>();
        scroll.Content = content;
        // Without inertia the content stops with the pointer, so the distance measured comes from
        // the drag alone.
        scroll.Inertia = false;
        scroll.IsInteractable = interactable;
        // Passes the position the content already has, so the start value read next is the same
        // whether or not the view is locked.
        scroll.SetContentPosition(content.AnchoredPosition);
        var start = content.AnchoredPosition.Y;
        var centre = UITestScene.CentreOf(view);
        _s.Down(centre);
        _s.MoveTo(centre + new Vector2(0, 150));
        _s.MoveTo(centre + new Vector2(0, 300));
        _s.Up();
        // Compares the flag with whether the content moved more than 100, which covers both cases
        // in one check: the unlocked view must follow the drag and the locked one must not.
        Assert.Equal(interactable, content.AnchoredPosition.Y - start > 100f);
        // Holds in both cases: no drag may be left open once the pointer is lifted.
        Assert.False(scroll.IsDragging);
    }
}
