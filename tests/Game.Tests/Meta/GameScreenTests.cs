using Common.Message;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.GameScreen;

namespace Game.Tests.Meta;

public class GameScreenTests
{
    private sealed class Child : Behaviour, IUIOnGameScreenWithContext
    {
        public readonly List<string> Calls = [];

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

        string[] expected = ["enable first", "disable", "enable second", "disable", "enable none"];
        Assert.Equal(expected, shown.Calls);
        Assert.Equal(expected, hidden.Calls);
    }

    [Fact]
    public void Pause_and_restart_send_their_requests_with_the_screen_open_and_nothing_once_it_is_closed()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var (ui, _, _) = Build(scope);
        var view = ui.GetComponentsInChildren<UIGameScreen>(includeInactive: true).Single();
        var seen = new List<string>();
        Action<MessageGameScreenPauseClicked> onPause = _ => seen.Add("pause");
        Action<MessageGameScreenRestartClicked> onRestart = _ => seen.Add("restart");
        MessageManager<MessageGameScreenPauseClicked>.Register(onPause);
        MessageManager<MessageGameScreenRestartClicked>.Register(onRestart);
        try
        {
            ui.OpenScreen(UIPanelIds.GameScreen);
            view._buttonPause!.onClick?.Invoke();
            view._buttonRestart!.onClick?.Invoke();
            ui.OpenScreen(UIPanelIds.MainScreen);
            view._buttonPause.onClick?.Invoke();
            Assert.Equal(["pause", "restart"], seen);
        }
        finally
        {
            MessageManager<MessageGameScreenPauseClicked>.UnRegister(onPause);
            MessageManager<MessageGameScreenRestartClicked>.UnRegister(onRestart);
        }
    }
}
