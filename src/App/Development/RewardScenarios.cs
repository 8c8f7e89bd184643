using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Game.Gameplay.Level;
using Game.Gameplay.Scenes;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Rewards;

namespace App.Development;

/// <summary>
/// Input scripts of the reward popups, run on the game's own start: once the first level plays, a
/// payout is shown the way a feature pays one, and the script stops when its items have grown in.
/// </summary>
/// <remarks>
/// "reward-multiple": four rewards of five items in all (coins, infinite lives, skip tickets) in the multiple popup.
/// "reward-single": one reward of coins in the single popup, stopped with the coins on their way to the counter.
/// </remarks>
internal static class RewardScenarios
{
    private static UI? Ui => UI.Instance is { IsAlive: true } ui ? ui : null;

    public static IEnumerable<bool> Multiple()
    {
        foreach (var _ in EndScreenScenarios.InPlay()) yield return false;
        UIRewardsUtility.AsyncShowAcquireRewardPopup(
            [new RewardConfig(25, 10800, null, 0), new RewardConfig(0, 0, null, 5), new RewardConfig(75, 0, null, 0), new RewardConfig(0, 18000, null, 0)],
            0f, 10000f, true, "script", null, "Well played!").Forget();
        foreach (var _ in ScenarioDriver.Wait(1.4f)) yield return false;
        var view = Ui?.Transform.GetComponentsInChildren<UIPopupAcquireRewardMultiple>(includeInactive: true).FirstOrDefault();
        var rows = view?._trGrid5Or6ItemsList.Select(r => r.ChildCount.ToString(System.Globalization.CultureInfo.InvariantCulture)) ?? [];
        Log.Info($"Script reward-multiple: the popup shows {view?.RewardEntryList.Count ?? 0} items in rows of {string.Join(" and ", rows)}: {string.Join(", ", view?.RewardEntryList.Select(e => e._textCount?.Text) ?? [])}.");
    }

    public static IEnumerable<bool> Single()
    {
        foreach (var _ in EndScreenScenarios.InPlay()) yield return false;
        UIRewardsUtility.AsyncShowAcquireRewardPopup(new RewardConfig(50, 0, null, 0), 0f, 10000f, true, "script", null, null).Forget();
        foreach (var _ in ScenarioDriver.Wait(0.9f)) yield return false;
        var open = Ui?.IsPopupOpen(UIPanelIds.AcquireSingleRewardPopup) ?? false;
        Log.Info($"Script reward-single: the single popup is {(open ? "open" : "closed")}, the coins on their way to the counter.");
    }
}
