/*
 * Decides on entry to the main screen whether the lucky spin popup opens, and holds the flow until
 * it has closed. A visit is forced by its context, is the one-time unlock visit, or only raises a
 * saved count. The first two open the popup and then poll a flag that OnPopupClosed sets.
 */
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.LuckySpin;

/// <summary>
/// The lucky spin on entering the main screen: the popup opens by itself once, on the unlock level,
/// and whenever the main-screen button asks; every other visit is counted for the button's mark.
/// </summary>
public class FeatureFlowLuckySpin : FeatureFlow
{
    public const string FlowId = "LuckySpin";
    public const float ShowDelayInSec = 0.25f;

    public sealed class ContextOnEnterMainScreen
    {
        public bool IsForceShowLuckySpinPopup;
    }

    /// <summary>
    /// Cleared before each opening, since a value left from the last closing would end the new wait
    /// at once.
    /// </summary>
    private bool _isLuckySpinPopupClosed;

    public override string FeatureFlowId => FlowId;

    public override async Task AsyncHandleOnEnterMainScreen(object? context)
    {
        // A null context, or one of another type, counts as not forced.
        var forced = context is ContextOnEnterMainScreen { IsForceShowLuckySpinPopup: true };
        if (!ServiceLocator.IsRegistered<LuckySpinService>()) return;
        var service = ServiceLocator.Resolve<LuckySpinService>();
        if (!service.IsFeatureEnabled()) return;
        // Asked on a forced run too, so that the unlock popup counts as shown.
        var isUnlock = service.IsShowPopup();
        // SaveModel cannot be null here: IsFeatureEnabled needs a valid config, which Load records
        // only after storing the model.
        var data = service.SaveModel!.Data;
        if (!forced && !isUnlock)
        {
            data.NotificationMarkLastLevel.Value++;
            return;
        }
        // Only an opening from the button restarts the count; the unlock popup leaves it as it is.
        if (forced) data.NotificationMarkLastLevel.Value = 0;
        if (ServiceLocator.IsRegistered<AnalyticsWrapperService>()) ServiceLocator.Resolve<AnalyticsWrapperService>().LuckySpinShow();
        if (!forced) await GameTask.Delay(ShowDelayInSec);
        // The player may have started a level during the wait.
        if (UI.Instance is not { IsAlive: true } ui || !string.Equals(ui.CurrentScreenId, UIPanelIds.MainScreen, StringComparison.Ordinal))
        {
            Log.Info("Lucky spin: the main screen is no longer shown; the popup stays shut.");
            return;
        }
        Log.Info($"Lucky spin: the popup opens{(forced ? " from the button" : " on its unlock level")}, {(service.TryGetActiveExpireTime(out var left) ? $"the free spin back in {left:h\\:mm\\:ss}" : "a free spin waiting")}.");
        _isLuckySpinPopupClosed = false;
        // Subscribed before the popup opens, so that a closing raised early is not missed.
        ui.OnPopupClosed += OnPopupClosed;
        try
        {
            ui.OpenPopup(UIPanelIds.LuckySpinPopup, new UILuckySpinPopup.UIContext
            {
                FuncSpinCompleted = service.OnSpinCompleted,
                AdsPlacementRewardedLuckySpin = LuckySpinService.Placement,
            });
            // The last two conditions end the wait when the UI goes away or the popup shuts
            // without the event reaching this flow.
            await GameTask.WaitUntil(() => _isLuckySpinPopupClosed || !ui.IsAlive || !ui.IsPopupOpen(UIPanelIds.LuckySpinPopup));
        }
        finally
        {
            ui.OnPopupClosed -= OnPopupClosed;
        }
    }

    /// <summary>
    /// Compares the level that comes next: with EnableFromLevelNumber at 5, only completing level 4
    /// answers true.
    /// </summary>
    public override bool IsMetExitWinScreenCondition(EconomicsConfig economicsConfig, int completedLevelNumber) =>
        economicsConfig.LuckySpinConfig.IsLuckySpinEnabled && completedLevelNumber + 1 == economicsConfig.LuckySpinConfig.EnableFromLevelNumber;

    public void OnPopupClosed(string popupName)
    {
        if (string.Equals(popupName, UIPanelIds.LuckySpinPopup, StringComparison.Ordinal)) _isLuckySpinPopupClosed = true;
    }
}
