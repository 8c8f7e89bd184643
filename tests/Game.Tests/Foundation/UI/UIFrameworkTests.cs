/*
 * Tests how the UI class stacks screens, keeps popups apart from that stack and reports both
 * through events. The constructor builds placeholder panels on a new runtime and writes the three
 * events into one list, so a test can check their order across screens and popups. The handlers
 * are attached after creation, so the opening of the initial MainScreen is not in the list. Panels
 * are looked up by id, and their visibility is read from their content object.
 */
using Engine.Core;
using Modules.UI;
using UIFramework = Modules.UI.UI;

namespace Game.Tests.UI;

public sealed class UIFrameworkTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly UIFramework _ui;
    private readonly List<string> _events = [];

    public UIFrameworkTests()
    {
        _ui = UIPlaceholderPanels.Create();
        _ui.OnScreenChanged += id => _events.Add("screen " + id);
        _ui.OnPopupOpened += id => _events.Add("open " + id);
        _ui.OnPopupClosed += id => _events.Add("close " + id);
    }

    public void Dispose()
    {
        // One test destroys this UI itself, hence the check. The panels go before the runtime they
        // live on.
        if (_ui.IsAlive) SceneObject.DestroyImmediate(_ui.SceneObject);
        _runtime.Dispose();
    }

    private void Step(int frames = 1)
    {
        // Frames are a sixtieth of a second, so Step(60) plays about one second, long enough for a
        // fade.
        for (var i = 0; i < frames; i++) _runtime.Step(1f / 60f);
    }

    /// <summary>
    /// Hidden panels must be searched too. Single throws if an id has no panel or has two.
    /// </summary>
    private UIPanel Panel(string id) =>
        _ui.GetComponentsInChildren<UIPanel>(includeInactive: true).Single(p => p.Id == id);

    private bool Showing(string id) => Panel(id)._content!.ActiveSelf;

    [Fact]
    public void Every_id_has_a_placeholder_panel_of_its_kind()
    {
        // The total is fixed on purpose: adding or removing a panel id means changing this number.
        Assert.Equal(37, UIPanelIds.Screens.Count + UIPanelIds.Popups.Count);
        foreach (var id in UIPanelIds.Screens) Assert.IsType<UIScreen>(Panel(id));
        foreach (var id in UIPanelIds.Popups)
        {
            Assert.IsType<UIPopup>(Panel(id));
            // Nothing is closed in this loop, so by its end all popups are open together.
            _ui.OpenPopup(id);
            Assert.True(Showing(id));
        }
        // Each popup closes from its own button.
        foreach (var id in UIPanelIds.Popups)
        {
            Panel(id).SceneObject.GetComponentInChildren<Engine.UI.Button>(includeInactive: true)!.Press();
            Assert.False(Showing(id));
        }
    }

    [Fact]
    public void Opening_screens_hides_the_top_and_returning_pops_back_to_a_stacked_screen()
    {
        Assert.Equal("MainScreen", _ui.CurrentScreenId);
        Assert.True(Showing("MainScreen"));

        _ui.OpenScreen("GameScreen");
        _ui.OpenScreen("WinScreen");
        // The stack lists its top first, so the current screen leads and the initial one comes
        // last.
        Assert.Equal(["WinScreen", "GameScreen", "MainScreen"], _ui.Stack.Select(p => p.Id));
        Assert.False(Showing("MainScreen"));
        Assert.False(Showing("GameScreen"));
        Assert.True(Showing("WinScreen"));

        // MainScreen is already at the bottom of the stack, so the two screens above it are popped
        // and no second entry is pushed.
        _ui.OpenScreen("MainScreen");
        Assert.Equal(["MainScreen"], _ui.Stack.Select(p => p.Id));
        Assert.True(Showing("MainScreen"));
        Assert.False(Showing("WinScreen"));
        Assert.Equal(["screen GameScreen", "screen WinScreen", "screen MainScreen"], _events);
        // Two ids kept: the one before the current one comes first.
        Assert.Equal(["WinScreen", "MainScreen"], _ui.History);
        Assert.Equal("WinScreen", _ui.GetPreviousScreenId());
    }

    [Fact]
    public void Reopening_the_current_screen_passes_new_data_and_replays_the_fade()
    {
        var consumer = Panel("GameScreen").SceneObject.AddComponent<RecordingConsumer>();
        _ui.OpenScreen("GameScreen", "first");
        Step(60);
        var group = Panel("GameScreen").cg!;
        Assert.Equal(1f, group.Alpha);

        _ui.OpenScreen("GameScreen", "second");
        // No frame has run since the call, so the fade's restart from zero happens inside
        // OpenScreen itself.
        Assert.Equal(0f, group.Alpha);
        Assert.True(Showing("GameScreen"));
        Assert.Equal(["first", "second"], consumer.Data);
        // Reopening the current screen is recorded in the history like any other opening.
        Assert.Equal(["GameScreen", "GameScreen"], _ui.History);
        Step(60);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void An_unknown_screen_hides_the_top_keeps_it_stacked_and_still_raises_the_event()
    {
        _ui.OpenScreen("NoSuchScreen");
        // The current id comes from the stack, which the unknown id never joined, while the
        // history does record that id. MainScreen therefore stays current although its content is
        // hidden.
        Assert.Equal("MainScreen", _ui.CurrentScreenId);
        Assert.False(Showing("MainScreen"));
        Assert.Equal(["screen NoSuchScreen"], _events);
        Assert.Equal("NoSuchScreen", _ui.History[^1]);
    }

    [Fact]
    public void Popups_stay_open_on_their_own_across_screen_changes()
    {
        _ui.OpenPopup("SettingsPopup");
        _ui.OpenPopup("LoadingPopup");
        _ui.OpenScreen("StoreScreen");
        Assert.True(Showing("SettingsPopup"));
        Assert.True(Showing("LoadingPopup"));

        _ui.ClosePopup("SettingsPopup");
        Assert.False(Showing("SettingsPopup"));
        Assert.True(Showing("LoadingPopup"));
        // Closing a closed popup still reports it; an unknown id does nothing at all.
        _ui.ClosePopup("SettingsPopup");
        _ui.OpenPopup("NoSuchPopup");
        _ui.ClosePopup("NoSuchPopup");
        Assert.Equal(["open SettingsPopup", "open LoadingPopup", "screen StoreScreen", "close SettingsPopup", "close SettingsPopup"], _events);
        Assert.Equal("StoreScreen", _ui.CurrentScreenId);
    }

    [Fact]
    public void Popup_data_reaches_its_consumer_only_when_given()
    {
        var consumer = Panel("LosePopup").SceneObject.AddComponent<RecordingConsumer>();
        // Opened without data, the consumer must not be called at all, not even with null; only
        // the 7 of the next call arrives.
        _ui.OpenPopup("LosePopup");
        _ui.OpenPopup("LosePopup", 7);
        _ui.OpenPopup("WinStreakInfoPopup", "dropped"); // no consumer there: nothing fails
        Assert.Equal([7], consumer.Data);
    }

    [Fact]
    public void A_screen_made_from_a_template_is_reused_and_a_destroyable_one_is_made_anew()
    {
        var template = SceneObject.CreateTemplate("Extra");
        // OpenScreen matches this id and not the object's name, which is "Extra".
        template.AddComponent<UIScreen>()._screenName = "ExtraScreen";
        _ui._panelTemplates = [template];

        _ui.OpenScreen("ExtraScreen");
        var first = _ui.Stack.First();
        // Returning to MainScreen pops the extra screen, but its instance is kept hidden for the
        // next opening.
        _ui.OpenScreen("MainScreen");
        _ui.OpenScreen("ExtraScreen");
        Assert.Same(first, _ui.Stack.First());

        // Added to the live instance and not to the template, so the copy made later does not
        // carry it.
        first.SceneObject.AddComponent<Destroyable>();
        _ui.OpenScreen("GameScreen");
        // Leaving the screen now destroys it, and these frames let the removal take effect before
        // the check.
        Step(2);
        Assert.False(first.IsAlive);
        _ui.OpenScreen("ExtraScreen");
        Assert.NotSame(first, _ui.Stack.First());
        Assert.True(_ui.Stack.First().IsAlive);
    }

    [Fact]
    public void A_second_UI_removes_itself()
    {
        // Create hands back the existing UI here; the frame after it lets the surplus one
        // disappear.
        Assert.Same(_ui, UIPlaceholderPanels.Create());
        Step();
        Assert.Single(SceneObject.FindAllOfType<UIFramework>(includeInactive: true));
        Assert.Same(_ui, UIFramework.Instance);
    }

    [Fact]
    public void Without_a_screen_the_current_id_and_history_are_errors()
    {
        // The fixture's UI has to go first, because a second one would remove itself.
        SceneObject.DestroyImmediate(_ui.SceneObject);
        var empty = SceneObject.CreateTemplate("EmptyUI");
        // No panel has this id, so the stack stays empty and CurrentScreenId throws. The failed
        // opening still enters the history, which is why GetPreviousScreenId returns it.
        empty.AddComponent<UIFramework>()._initScreenId = "Nothing";
        var ui = SceneObject.Instantiate(empty).GetComponent<UIFramework>()!;
        Assert.Throws<InvalidOperationException>(() => ui.CurrentScreenId);
        Assert.Equal("Nothing", ui.GetPreviousScreenId());
    }

    private sealed class RecordingConsumer : Behaviour, IDataConsumer
    {
        public readonly List<object> Data = [];
        public void SetData(object data) => Data.Add(data);
    }

    private sealed class Destroyable : Behaviour, IDestroyable
    {
        /// <summary>
        /// The body is empty, so the removal seen in the test is done by the UI and not by this
        /// method.
        /// </summary>
        public void Destroy() { }
    }
}
