/*
 * Tests the game screen inside the UI made by MetaUIBuilder: how openings and closings reach its
 * children, how its pause and restart buttons turn into messages and popups, and how the developer
 * skip moves to the next level. Build makes the UI and plants two recording children in the
 * screen's level HUD slot; the tests run scope.Meta.Setup before it. Tests that listen for
 * messages register on the static MessageManager and unregister in a finally block, so a failed
 * assertion leaves no handler behind.
 */
using Common.Message;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.GameScreen;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Meta;

public class GameScreenTests
{
    private sealed class Child : Behaviour, IUIOnGameScreenWithContext
    {
        public readonly List<string> Calls = [];

        /// <summary>
        /// A null context is recorded as the word none, so an opening without data can be told
        /// apart from one that repeats earlier data.
        /// </summary>
        public void OnEnableGameScreen(object? uiContext) => Calls.Add("enable " + (uiContext ?? "none"));

        public void OnDisableGameScreen() => Calls.Add("disable");
    }

    private static (Modules.UI.UI Ui, Child Shown, Child Hidden) Build(MetaAppScope scope)
    {
        var ui = MetaUIBuilder.Create();
        var screen = ui._screens.Single(s => s.GetId() == UIPanelIds.GameScreen);
        var slot = UIGameScreenBuilder.Place(screen, UIGameScreenBuilder.LevelHud)!;
        var shown = new SceneObject("Shown", slot).AddComponent<Child>();
        var parked = new SceneObject("Parked", slot);
        parked.SetActive(false);
        // Hidden is active itself but sits under an inactive parent, so it gets calls only if the
        // screen also reaches into inactive branches.
        var hidden = new SceneObject("Hidden", parked.Transform).AddComponent<Child>();
        scope.Step();
        return (ui, shown, hidden);
    }

    [Fact]
    public void Every_child_inactive_ones_too_gets_each_openings_context_once_and_every_closing()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var (ui, shown, hidden) = Build(scope);

        ui.OpenScreen(UIPanelIds.GameScreen, "first");
        ui.OpenScreen(UIPanelIds.MainScreen);
        ui.OpenScreen(UIPanelIds.GameScreen, "second");
        ui.OpenScreen(UIPanelIds.MainScreen);
        // Opened without data, the screen hands none on, not the last opening's.
        ui.OpenScreen(UIPanelIds.GameScreen);

        // Three openings and two closings: the game screen is still open at the end, so no last
        // disable is expected. Comparing whole lists also catches a call made twice.
        string[] expected = ["enable first", "disable", "enable second", "disable", "enable none"];
        Assert.Equal(expected, shown.Calls);
        Assert.Equal(expected, hidden.Calls);
    }

    [Fact]
    public void Pause_opens_the_settings_over_the_paused_level_and_restart_asks_for_the_level_again()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var (ui, _, _) = Build(scope);
        var view = ui.GetComponentsInChildren<UIGameScreen>(includeInactive: true).Single();
        var seen = new List<string>();
        // Held in locals because unregistering needs the same delegate that was registered.
        Action<MessageGameLevelPause> onPause = m => seen.Add(m.IsPaused ? "paused" : "resumed");
        Action<MessageRequestGameLevelRestart> onRestart = _ => seen.Add("restart");
        MessageManager<MessageGameLevelPause>.Register(onPause);
        MessageManager<MessageRequestGameLevelRestart>.Register(onRestart);
        try
        {
            ui.OpenScreen(UIPanelIds.GameScreen);
            view._buttonPause!.onClick!.Invoke();
            Assert.True(ui.IsPopupOpen(UIPanelIds.SettingsPopup));
            ui.ClosePopup(UIPanelIds.SettingsPopup);
            // The resume has to arrive within two frames of the popup closing.
            scope.Step(2);
            Assert.Equal(["paused", "resumed"], seen);

            seen.Clear();
            view._buttonRestart!.onClick!.Invoke();
            // The loading screen of the restart shows for half a second before the level is asked again.
            scope.Step(40);
            Assert.Contains("restart", seen);

            // Closed, the screen's buttons are let go of.
            ui.OpenScreen(UIPanelIds.MainScreen);
            Assert.Null(view._buttonPause.onClick);
        }
        finally
        {
            MessageManager<MessageGameLevelPause>.UnRegister(onPause);
            MessageManager<MessageRequestGameLevelRestart>.UnRegister(onRestart);
        }
    }

    [Fact]
    public void The_screens_buttons_give_way_to_a_popup_over_the_paused_level_and_come_back_with_play()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var (ui, _, _) = Build(scope);
        var view = ui.GetComponentsInChildren<UIGameScreen>(includeInactive: true).Single();
        // Shown and Hidden are not opposites: each needs both buttons in its state, so one visible
        // and one hidden button fails both. Hidden reads ActiveSelf, so a closed parent screen
        // does not count as hiding the buttons.
        bool Shown() => view._buttonPause!.SceneObject.ActiveInHierarchy && view._buttonRestart!.SceneObject.ActiveInHierarchy;
        bool Hidden() => !view._buttonPause!.SceneObject.ActiveSelf && !view._buttonRestart!.SceneObject.ActiveSelf;

        ui.OpenScreen(UIPanelIds.GameScreen);
        Assert.True(Shown());
        view._buttonPause!.onClick!.Invoke();
        Assert.True(ui.IsPopupOpen(UIPanelIds.SettingsPopup));
        Assert.True(Hidden());
        ui.ClosePopup(UIPanelIds.SettingsPopup);
        scope.Step(2);
        Assert.True(Shown());

        // A level left while paused shows them again on its next opening.
        view.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        ui.OpenScreen(UIPanelIds.MainScreen);
        // No resume message was sent, so this opening alone has to bring the buttons back.
        ui.OpenScreen(UIPanelIds.GameScreen);
        Assert.True(Shown());
    }

    [Fact]
    public void The_developer_skip_moves_on_to_the_next_level_and_starts_it()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var (ui, _, _) = Build(scope);
        var requested = new List<int>();
        Action<MessageRequestGameLevelLoad> onRequest = m => requested.Add(m.LevelNumber);
        MessageManager<MessageRequestGameLevelLoad>.Register(onRequest);
        try
        {
            ui.OpenScreen(UIPanelIds.GameScreen);
            ui.GetComponentsInChildren<UIDebugGameScreen>().Single()._buttonNextLevel!.Press();
            // An exact match, so opening the screen must not ask for a level itself and the press
            // must ask once. The progress service has to agree with the level requested.
            Assert.Equal([2], requested);
            Assert.Equal(2, Common.ServiceLocator.ServiceLocator.Resolve<VazezeZezureduv.Progress.ProgressLevelService>().LevelNumber);
        }
        finally
        {
            MessageManager<MessageRequestGameLevelLoad>.UnRegister(onRequest);
        }
    }
}
