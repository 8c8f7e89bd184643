/*
 * Runs the daily reward's part of entering the main screen: it checks that the feature is on and
 * today's claim is open, waits briefly, opens the popup and completes only once the popup is gone.
 * Whoever awaits the flow is therefore held for as long as the popup is open. The wait ends
 * through a flag that OnPopupClosed sets while it is subscribed to the UI. Claiming itself is left
 * to the popup and DailyRewardService.
 */
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.DailyReward;

/// <summary>
/// The daily reward on entering the main screen: the first visit of a new day opens its popup, and
/// the main-screen button opens it whenever it is pressed.
/// </summary>
public class FeatureFlowDailyReward : FeatureFlow
{
    public const string FlowId = "DailyReward";
    public const float ShowDelayInSec = 0.25f;

    public sealed class ContextOnEnterMainScreen
    {
        /// <summary>
        /// Skips the new-day check and the delay, but not IsFeatureEnabled: a forced opening still
        /// does nothing while the feature is off.
        /// </summary>
        public bool IsForceShowDailyRewardScreen;
    }

    private bool _isDailyRewardScreenClosed;

    public override string FeatureFlowId => FlowId;

    public override async Task AsyncHandleOnEnterMainScreen(object? context)
    {
        var forced = context is ContextOnEnterMainScreen { IsForceShowDailyRewardScreen: true };
        if (!ServiceLocator.IsRegistered<DailyRewardService>()) return;
        var service = ServiceLocator.Resolve<DailyRewardService>();
        // A forced opening skips the day rollover: it shows the calendar as it stands.
        if (!service.IsFeatureEnabled() || (!forced && !service.IsNeedShowPopup())) return;
        if (ServiceLocator.IsRegistered<AnalyticsWrapperService>()) ServiceLocator.Resolve<AnalyticsWrapperService>().DailyRewardShow();
        // Stored before the delay, so the level is recorded even if the player leaves the main
        // screen and the popup does not open.
        service.SaveModel!.Data.NotificationMarkLastSeenLevel.Value =
            ServiceLocator.IsRegistered<ProgressLevelService>() ? ServiceLocator.Resolve<ProgressLevelService>().LevelNumber : 0;
        if (!forced) await GameTask.Delay(ShowDelayInSec);
        // The player may have started a level during the wait; the next visit asks again.
        if (UI.Instance is not { IsAlive: true } ui || !string.Equals(ui.CurrentScreenId, UIPanelIds.MainScreen, StringComparison.Ordinal))
        {
            Log.Info("Daily reward: the main screen is no longer shown; the popup waits for the next visit.");
            return;
        }
        var data = service.SaveModel.Data;
        Log.Info($"Daily reward: the popup opens on week {data.CurrentWeek.Value + 1} day {data.CurrentWeekDay.Value + 1}, {data.TotalDays.Value} days claimed{(forced ? ", from the button" : "")}.");
        // Must be cleared before the popup opens: a true left from an earlier visit would end the
        // wait below at once.
        _isDailyRewardScreenClosed = false;
        ui.OnPopupClosed += OnPopupClosed;
        try
        {
            ui.OpenPopup(UIPanelIds.DailyRewardPopup, new UIDailyRewardPopup.UIContext { SaveData = service.SaveModel.Data, IsHandleClaim = true });
            // The close event is not the only way out: the wait also ends if the UI is destroyed
            // or the popup is found not open, so the flow cannot hang on a missed event.
            await GameTask.WaitUntil(() => _isDailyRewardScreenClosed || !ui.IsAlive || !ui.IsPopupOpen(UIPanelIds.DailyRewardPopup));
        }
        finally
        {
            // Without this, each visit would leave another subscription behind on the UI.
            ui.OnPopupClosed -= OnPopupClosed;
        }
    }

    /// <summary>
    /// True only when the level just completed is the one before the enabling level. With
    /// EnableFromLevelNumber 5, completing level 4 gives true and level 5 gives false.
    /// </summary>
    public override bool IsMetExitWinScreenCondition(EconomicsConfig economicsConfig, int completedLevelNumber) =>
        economicsConfig.DailyRewardConfig.IsDailyRewardEnabled && completedLevelNumber + 1 == economicsConfig.DailyRewardConfig.EnableFromLevelNumber;

    public void OnPopupClosed(string screenName)
    {
        if (string.Equals(screenName, UIPanelIds.DailyRewardPopup, StringComparison.Ordinal)) _isDailyRewardScreenClosed = true;
    }
}
