using System.Globalization;
using Engine.Diagnostics;
using Game.Gameplay.Scenes;
using Modules.UI;
using VazezeZezureduv.Roulette;

namespace App.Development;

/// <summary>
/// "roulette": the main screen's developer button opens the roulette offer, and its free spin sends the
/// runner round the board; the script stops while the runner races.
/// </summary>
internal static class RouletteScenarios
{
    private static UI? Ui => UI.Instance is { IsAlive: true } ui ? ui : null;

    public static IEnumerable<bool> Spin(ScenarioDriver d)
    {
        foreach (var _ in StoreScenarios.OnMainScreen()) yield return false;
        foreach (var _ in StoreScenarios.Tap(d, UIPanelIds.MainScreen + "/Content/" + UIDebugMainScreenRoulette.ButtonName)) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.IsPopupOpen(UIPanelIds.RoulettePopup) == true)) yield return false;
        // The cells pop in pairs before the spin can start.
        foreach (var _ in ScenarioDriver.Wait(1f)) yield return false;
        var popup = Ui!.Transform.GetComponentsInChildren<UIRoulettePopup>(includeInactive: true).Single();
        var runners = Cells(popup);
        foreach (var _ in StoreScenarios.Tap(d, UIPanelIds.RoulettePopup + "/Content/Card/Buttons/FreeButton")) yield return false;
        foreach (var _ in ScenarioDriver.Wait(1.2f)) yield return false;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Script roulette: the runner left cell {0}; the popup is {1}.",
            runners, popup.IsSpinning ? "spinning" : "idle"));
    }

    private static string Cells(UIRoulettePopup popup) =>
        string.Join(", ", popup.Field?.Items.Select((c, i) => (c, i)).Where(p => p.c.IsSelected).Select(p => p.i.ToString(CultureInfo.InvariantCulture)) ?? []);
}
