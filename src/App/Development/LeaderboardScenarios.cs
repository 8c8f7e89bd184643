using System.Globalization;
using Common.ServiceLocator;
using System.Numerics;
using Engine.Diagnostics;
using Engine.UI;
using Game.Gameplay.Scenes;
using Game.Gameplay.Level;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.Progress;

namespace App.Development;

/// <summary>
/// Input scripts on the game's own start that open the leaderboard from the main screen's Ranks tab.
/// </summary>
/// <remarks>
/// "leaderboard", "leaderboard-world", "leaderboard-country": the player is brought to the
/// leaderboard's level, taps Ranks, closes the info popup and taps the tabs up to the one named.
/// "leaderboard-collect": the same player's contest has ended: the weekly tab shows the result panel.
/// </remarks>
internal static class LeaderboardScenarios
{
    private const int PlayerLevel = 30;

    private static UI? Ui => UI.Instance is { IsAlive: true } ui ? ui : null;

    private static IEnumerable<bool> OnMainScreen(bool endContest)
    {
        foreach (var _ in ScenarioDriver.WaitUntil(() => ServiceLocator.IsRegistered<EconomicsApp>() && ServiceLocator.IsRegistered<LeaderboardService>()
            && Ui is { Stack.Count: > 0 } ui && (ui.CurrentScreenId == UIPanelIds.MainScreen || GameManager.GameInProgress)))
            yield return false;
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        if (progress.LevelNumber < PlayerLevel) progress.DebugForceSetLevel(PlayerLevel);
        var service = ServiceLocator.Resolve<LeaderboardService>();
        if (endContest)
        {
            // A contest of a few wins that ended a moment ago.
            service.TryCreateFirstWeeklyContest();
            for (var i = 0; i < 6; i++) service.TryAddScorePoint(out _);
            service.DebugEndWeeklyContest();
        }
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
        if (Ui!.CurrentScreenId != UIPanelIds.MainScreen) Ui.OpenScreen(UIPanelIds.MainScreen);
        foreach (var _ in ScenarioDriver.Wait(0.8f)) yield return false;
        // The popups the main screen greets with (the piggy bank's, the leaderboard's own info) go first.
        foreach (var _ in MainScreenSettle.Quiet(UIPanelIds.LeaderboardScreen)) yield return false;
    }

    // Near the top of the element: the advert banner may cover the lower half of the bottom panel's tabs.
    private static IEnumerable<bool> Tap(ScenarioDriver d, string path)
    {
        if (Ui?.Transform.Find(path)?.SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            Log.Error($"Script: nothing to tap at {path}.");
            yield break;
        }
        var corners = rect.GetWorldCorners();
        var at = new Vector3((corners[0].X + corners[2].X) / 2f, corners[0].Y + 0.8f * (corners[1].Y - corners[0].Y), corners[0].Z);
        var point = RectTransform.WorldToScreenPoint(null, at);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Script: tap {0} at ({1:0}, {2:0}).", path, point.X, point.Y));
        foreach (var _ in d.TapAt(point)) yield return false;
    }

    private static IEnumerable<bool> OpenRanks(ScenarioDriver d)
    {
        // The flow may have opened the leaderboard by itself.
        if (Ui!.CurrentScreenId != UIPanelIds.LeaderboardScreen)
            foreach (var _ in Tap(d, "BottomPanel/Content/TabRanks")) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.CurrentScreenId == UIPanelIds.LeaderboardScreen)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(1.2f)) yield return false;
        if (Ui!.IsPopupOpen(UIPanelIds.LeaderboardInfoPopup))
        {
            foreach (var _ in Tap(d, UIPanelIds.LeaderboardInfoPopup + "/Content/Card/OkButton")) yield return false;
            foreach (var _ in ScenarioDriver.Wait(0.6f)) yield return false;
        }
    }

    /// <summary>The leaderboard from the Ranks tab, then the tabs up to <paramref name="lastTab"/> (0 weekly, 1 world, 2 country).</summary>
    public static IEnumerable<bool> Tabs(ScenarioDriver d, int lastTab)
    {
        foreach (var _ in OnMainScreen(endContest: false)) yield return false;
        foreach (var _ in OpenRanks(d)) yield return false;
        foreach (var tab in new[] { "TabWorld", "TabCountry" }.Take(lastTab))
        {
            foreach (var _ in Tap(d, UIPanelIds.LeaderboardScreen + "/Content/Tabs/" + tab)) yield return false;
            foreach (var _ in ScenarioDriver.Wait(1.5f)) yield return false;
        }
        Report(lastTab switch { 0 => "leaderboard", 1 => "leaderboard-world", _ => "leaderboard-country" });
    }

    public static IEnumerable<bool> Collect(ScenarioDriver d)
    {
        foreach (var _ in OnMainScreen(endContest: true)) yield return false;
        foreach (var _ in OpenRanks(d)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(1.5f)) yield return false;
        Report("leaderboard-collect");
    }

    private static void Report(string name)
    {
        var screen = Ui?.Transform.Find(UIPanelIds.LeaderboardScreen)?.SceneObject.GetComponent<UILeaderboardScreen>();
        var service = ServiceLocator.Resolve<LeaderboardService>();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Script {0}: tab {1}, contest {2}, weekly place {3}{4}.", name,
            screen?.TabSelector?.CurrentActiveTab, service.SaveModel.Data.WeeklyContestTimesStarted.Value, (screen?.WeeklyContest?.PlayerPlace ?? -1) + 1,
            service.IsWeeklyContestComplete ? ", ended" : ""));
    }
}
