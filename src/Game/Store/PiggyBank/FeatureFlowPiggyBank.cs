/*
 * Opens the piggy-bank popup on entering the main screen and holds the flow until it closes. The
 * handler first lets the service move its activation on, then leaves unless the bank is active and
 * the opening is either forced or the first one. It then opens the popup and waits on a flag that
 * OnPopupClosed sets. The win-screen condition is a separate check that reads only the config.
 */
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.PiggyBank;

/// <summary>
/// The piggy bank on entering the main screen: the popup opens on its info page the first time the
/// bank is active, and whenever the main-screen button asks for it.
/// </summary>
public sealed class FeatureFlowPiggyBank : FeatureFlow
{
    public const string Id = "PiggyBank";
    public const float ShowDelayInSec = 0.25f;

    public sealed class ContextOnEnterMainScreen
    {
        public bool IsForceShowPiggyBankPopup;
    }

    private bool _isPiggyBankPopupClosed;

    public override string FeatureFlowId => Id;

    public override async Task AsyncHandleOnEnterMainScreen(object? context)
    {
        // A null context or one of another type counts as not forced.
        var forced = context is ContextOnEnterMainScreen { IsForceShowPiggyBankPopup: true };
        var service = ServiceLocator.Resolve<PiggyBankService>();
        service.Activation.HandleActivation(out var isActive, out var isInfoFirst);
        if (!isActive || !(forced || isInfoFirst)) return;
        // Only an unforced opening waits; one the player asked for comes up at once.
        if (!forced) await GameTask.Delay(ShowDelayInSec);
        // The bank is not empty when it is first shown.
        if (isInfoFirst) service.TryAddCurrentCoins();
        // Checked after the delay, since the UI may have gone in the meantime.
        if (UI.Instance is not { IsAlive: true } ui) return;
        Engine.Diagnostics.Log.Info($"Piggy bank: the popup opens with {service.CurrentCoinsCount} of {service.Config.MaxCapacityValue} coins{(isInfoFirst ? ", on its info page" : "")}.");
        _isPiggyBankPopupClosed = false;
        ui.OnPopupClosed += OnPopupClosed;
        try
        {
            ui.OpenPopup(UIPanelIds.PiggyBankPopup, service.CreatePopupContext(isInfoFirst, service.CurrentCoinsCount));
            // The flag alone could leave the flow hanging, so the wait also ends when the UI is
            // gone or the popup is no longer open.
            await GameTask.WaitUntil(() => _isPiggyBankPopupClosed || !ui.IsAlive || !ui.IsPopupOpen(UIPanelIds.PiggyBankPopup));
        }
        finally
        {
            ui.OnPopupClosed -= OnPopupClosed;
        }
    }

    /// <summary>
    /// True for exactly one level: with a start level of 10, only on completing level 9.
    /// </summary>
    public override bool IsMetExitWinScreenCondition(EconomicsConfig economicsConfig, int completedLevelNumber) =>
        economicsConfig.PiggyBankConfig.IsPiggyBankEnabled && completedLevelNumber + 1 == economicsConfig.PiggyBankConfig.EnableFromLevelNumber;

    private void OnPopupClosed(string popupId)
    {
        if (string.Equals(popupId, UIPanelIds.PiggyBankPopup, StringComparison.Ordinal)) _isPiggyBankPopupClosed = true;
    }
}
