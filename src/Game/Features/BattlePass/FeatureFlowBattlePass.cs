/*
 * Runs the battle pass's popups when the player reaches the main screen. The entry handler asks
 * the activation step for a state and, unless that is None, waits briefly, opens the start popup
 * and then, for a finished season with rewards, a second popup that lists them. Both popups are
 * awaited in turn, so the second never covers the first. A separate check answers whether the
 * level just completed is the one right before the pass opens.
 */
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.BattlePass;

/// <summary>
/// The battle pass on entering the main screen: the season step, then its start or finish popup, and
/// after a finish the rewards that were left unclaimed (paid by the season step, shown here).
/// </summary>
public sealed class FeatureFlowBattlePass : FeatureFlow
{
    public const string Id = EconomicsApp.FlowIdBattlePass;
    public const float ShowDelayInSec = 0.25f;
    /// <summary>
    /// Close to 2 hours 47 minutes, so in practice the popup stays until the player closes it.
    /// </summary>
    public const float RewardsPopupAutoCloseInSec = 10000f;

    private bool _isBattlePassStartPopupClosed;

    public override string FeatureFlowId => Id;

    public override async Task AsyncHandleOnEnterMainScreen(object? context)
    {
        if (!ServiceLocator.IsRegistered<BattlePassService>()) return;
        var service = ServiceLocator.Resolve<BattlePassService>();
        if (!service.Activation.IsFeatureEnabled()) return;
        // Runs before the delay and the UI check below, so the season step is taken even when no
        // popup gets shown.
        service.Activation.HandleActivation(out var state, out var rewards);
        if (state == UIBattlePassStartPopup.State.None) return;
        Log.Info($"Battle pass: season {service.Progression.CurrentOccasionNumber} {(state == UIBattlePassStartPopup.State.Start ? "started" : "finished")}.");
        await GameTask.Delay(ShowDelayInSec);
        // The player may have left the main screen meanwhile; the popups then wait for the next entry's
        // flows, and a finished season's rewards are paid already.
        if (UI.Instance is not { IsAlive: true } ui || !IsOnMainScreen(ui)) return;
        // The flag outlives a single entry; left true from an earlier one, it would end the wait
        // below at once.
        _isBattlePassStartPopupClosed = false;
        ui.OnPopupClosed += OnPopupClosed;
        try
        {
            ui.OpenPopup(UIPanelIds.BattlePassStartPopup, new UIBattlePassStartPopup.UIContext { State = state });
            // The last two conditions end the wait when the UI dies or the popup goes away without
            // the closed event.
            await GameTask.WaitUntil(() => _isBattlePassStartPopupClosed || !ui.IsAlive || !ui.IsPopupOpen(UIPanelIds.BattlePassStartPopup));
        }
        finally
        {
            ui.OnPopupClosed -= OnPopupClosed;
        }
        if (state != UIBattlePassStartPopup.State.Finish || rewards is null || rewards.GetItemsInRewardCount() <= 0 || !ui.IsAlive) return;
        var isClosed = false;
        ui.OpenPopup(UIPanelIds.BattlePassNotAcquiredRewardsPopup, new UIPopupAcquireReward.UIContext
        {
            DelayToShowInSec = 0f,
            RewardConfigList = [rewards],
            DelayToAutoCloseInSec = RewardsPopupAutoCloseInSec,
            IsShowCloseButton = true,
            ActionPopupClosed = () => isClosed = true,
        });
        await GameTask.WaitUntil(() => isClosed || !ui.IsAlive || !ui.IsPopupOpen(UIPanelIds.BattlePassNotAcquiredRewardsPopup));
    }

    public override bool IsMetExitWinScreenCondition(EconomicsConfig economicsConfig, int completedLevelNumber)
    {
        ArgumentNullException.ThrowIfNull(economicsConfig);
        var config = economicsConfig.BattlePassConfig;
        // True for one level only: with EnableFromLevelNumber 10, completing level 9 gives 9 + 1
        // == 10, while completing level 8 or 10 gives false.
        return ServiceLocator.IsRegistered<BattlePassService>() && ServiceLocator.Resolve<BattlePassService>().Activation.IsFeatureEnabled()
            && config.IsBattlePassFlowEnabled && completedLevelNumber + 1 == config.EnableFromLevelNumber;
    }

    public void OnPopupClosed(string popupName)
    {
        if (string.Equals(popupName, UIPanelIds.BattlePassStartPopup, StringComparison.Ordinal)) _isBattlePassStartPopupClosed = true;
    }

    private static bool IsOnMainScreen(UI ui) => string.Equals(ui.CurrentScreenId, UIPanelIds.MainScreen, StringComparison.Ordinal);
}
