using Common.ServiceLocator;
using Game.Gameplay.Scenes;
using Modules.UI;
using VazezeZezureduv.App;

namespace App.Development;

/// <summary>
/// A seeded save greets the player on the main screen with every feature on the way: popups (the daily
/// reward, a new feature, the piggy bank...) and feature screens (the win streak's invitation, the
/// battle pass...). A script that is about something else waves them all off, as a tester would, until
/// the main screen has been quiet for a second.
/// </summary>
internal static class MainScreenSettle
{
    private static UI? Ui => UI.Instance is { IsAlive: true } ui ? ui : null;

    /// <param name="keepScreen">A screen the script is about, left open if a flow opens it.</param>
    public static IEnumerable<bool> Quiet(string? keepScreen = null)
    {
        var app = ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>() : null;
        var quiet = 0f;
        for (var waited = 0f; quiet < 1f && waited < 20f; waited += 0.1f)
        {
            if (Ui is not { } ui) yield break;
            var open = ui._popups.Where(p => p is not null && ui.IsPopupOpen(p.Id)).ToList();
            foreach (var popup in open) ui.ClosePopup(popup.Id);
            var stray = ui.CurrentScreenId is { } id && id != UIPanelIds.MainScreen && id != UIPanelIds.GameScreen && id != keepScreen;
            if (stray) Leave(ui);
            // A kept screen may be a flow's own, so the entry is not over while it shows.
            var settled = app?.IsEnteringMainScreen != true || (keepScreen is not null && ui.CurrentScreenId == keepScreen);
            quiet = open.Count == 0 && !stray && settled ? quiet + 0.1f : 0f;
            foreach (var _ in ScenarioDriver.Wait(0.1f)) yield return false;
        }
    }

    /// <summary>Closes every popup that comes until <paramref name="done"/> holds (at most 30 s).</summary>
    public static IEnumerable<bool> CloseUntil(Func<bool> done)
    {
        for (var waited = 0f; !done() && waited < 30f; waited += 0.1f)
        {
            if (Ui is not { } ui) yield break;
            foreach (var popup in ui._popups.Where(p => p is not null && ui.IsPopupOpen(p.Id)).ToList()) ui.ClosePopup(popup.Id);
            foreach (var _ in ScenarioDriver.Wait(0.1f)) yield return false;
        }
    }

    private static readonly string[] HomeButtons = ["MainScreenButton", "HomeButton", "CloseButton", "BackButton"];

    // As the player leaves it, so that the flow that opened it goes on to the next feature.
    private static void Leave(UI ui)
    {
        var screen = ui.Transform.Find(ui.CurrentScreenId!)?.SceneObject;
        var home = screen?.GetComponentsInChildren<Engine.UI.Button>(false)
            .FirstOrDefault(b => b.Interactable && HomeButtons.Contains(b.SceneObject.Name));
        if (home is not null) home.Press();
        else ui.OpenScreen(UIPanelIds.MainScreen);
    }
}
