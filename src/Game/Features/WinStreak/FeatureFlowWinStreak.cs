/*
 * Decides, on entering the main screen, whether the win-streak screen opens, and opens it. The
 * entry call has the service's activation step run first, then weighs its answer, waiting rewards
 * and the forced flag from the context, and finally builds the screen's data from the service. Its
 * task ends only once that screen is left, so a caller awaiting it is held until then. A separate
 * check tells, after a completed level, whether the streak gives a reason to leave the win screen.
 */
using Common.ServiceLocator;
using Common.Utility;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.WinStreak;

/// <summary>
/// The win streak on entering the main screen: moves the event on and opens the win-streak screen when
/// the event asks for it, when milestone rewards wait, or when the main-screen button asked.
/// </summary>
public class FeatureFlowWinStreak : FeatureFlow
{
    public const string FlowId = "WinStreak";

    public override string FeatureFlowId => FlowId;

    public sealed class ContextOnEnterMainScreen
    {
        public bool IsForceShowWinStreakScreen;
    }

    public override async Task AsyncHandleOnEnterMainScreen(object? context)
    {
        if (!ServiceLocator.IsRegistered<WinStreakService>()) return;
        var service = ServiceLocator.Resolve<WinStreakService>();
        if (!service.Activation.IsFeatureEnabled()) return;
        // A null context, or one of another type, matches nothing here and counts as not forced.
        var force = context is ContextOnEnterMainScreen { IsForceShowWinStreakScreen: true };
        // Runs even for a forced opening, because the joined override it hands out is needed for
        // the screen's data below.
        service.Activation.HandleActivation(out var isShowScreen, out var isForcePassUserIsJoined);
        if (!isShowScreen && !force) isShowScreen = service.Progression.HasNotAcquiredRewards();
        if (!force && !isShowScreen) return;
        if (UI.Instance is not { IsAlive: true } ui || EconomicsApp.CurrentScreenId(ui) == UIPanelIds.WinStreakScreen) return;
        if (!force)
        {
            // An unforced opening waits first; a forced one does not. Dividing by 1000f turns
            // milliseconds into seconds and keeps the fraction: 500 becomes 0.5.
            await GameTask.Delay(UIAnimationsUtility.WaitTimeBeforeShowInMilliSec / 1000f);
            // The player may have started a level meanwhile; the screen waits for the next visit.
            if (!ui.IsAlive || EconomicsApp.CurrentScreenId(ui) != UIPanelIds.MainScreen)
            {
                Log.Info("Win streak: the main screen was left before the screen could open; it opens on the next visit.");
                return;
            }
        }
        // Built after the wait, so the scores are those of the moment the screen opens.
        var screenContext = CreateScreenContext(service, isForcePassUserIsJoined);
        Log.Info($"Win streak: the screen opens, {(screenContext.IsUserJoined ? "joined" : "not joined")}, score {screenContext.LastSeenScore} -> {screenContext.CurrentScore}.");
        ui.OpenScreen(UIPanelIds.WinStreakScreen, screenContext);
        service.Analytics?.WinStreakShow(screenContext.IsUserJoined);
        while (ui.IsAlive && EconomicsApp.CurrentScreenId(ui) == UIPanelIds.WinStreakScreen) await GameTask.EndOfFrame();
    }

    /// <summary>A copy of the saved state for the screen, which acts on the save through the service.</summary>
    public static UIWinStreakScreen.UIContext CreateScreenContext(WinStreakService service, bool isForcePassUserIsJoined) => new()
    {
        IsUserJoined = isForcePassUserIsJoined || service.IsUserJoined,
        CurrentScore = service.Progression.CurrentScore,
        LastSeenScore = service.Progression.LastSeenScore,
        BestScore = service.Progression.BestScore,
        HeldOccasionsCount = service.Activation.HeldOccasionsCount,
        IsActiveTimerCompleted = !service.Activation.IsActiveTimerInProgress,
        IsHandleWinStreakEventsAndCalls = true,
    };

    public override bool IsMetExitWinScreenCondition(EconomicsConfig economicsConfig, int completedLevelNumber)
    {
        ArgumentNullException.ThrowIfNull(economicsConfig);
        if (!ServiceLocator.IsRegistered<WinStreakService>()) return false;
        var service = ServiceLocator.Resolve<WinStreakService>();
        if (!service.Activation.IsFeatureEnabled()) return false;
        var config = economicsConfig.WinStreakConfig;
        // With EnableFromLevelNumber at 10, completing level 9 gives 9 + 1 = 10 and returns true;
        // completing 8 or 10 falls through to the check for waiting rewards.
        if (config.IsWinStreakFlowEnabled && completedLevelNumber + 1 == config.EnableFromLevelNumber) return true;
        return service.Progression.HasNotAcquiredRewards();
    }
}
