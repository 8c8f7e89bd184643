namespace VazezeZezureduv.App;

// Pausing a level through the settings popup, restarting it and leaving it for the main screen, run by the pause flow.
public partial class EconomicsApp
{
    public const string InterPlacementExitLevelThroughSettings = "inter_exit_level_settigs";
    public const string InterPlacementGameRestart = "inter_restart";
    public const string LeaveSourceSettingsPopup = "SettingsPopup";
    /// <summary>The shortest time the loading screen of a restart is on screen.</summary>
    public const float RestartLoadingScreenMinSeconds = 0.5f;

    /// <summary>The player's answer to the win-streak warning.</summary>
    public sealed class AnsShowLoseWinStreakProgressPopup
    {
        /// <summary>The player closed the warning: stays in the level.</summary>
        public bool IsSelectedClose;

        /// <summary>The warning was on screen, and its closing resumed the level.</summary>
        internal bool IsShown;
    }

    public void GamePause() => _pause.GamePause();

    /// <summary>The level waits while the settings popup is open; it resumes when the popup closes, unless home was pressed.</summary>
    public Task AsyncGamePause() => _pause.AsyncGamePause();

    /// <summary>The settings popup's home action from a level: the pause flow then leaves the level paused for the exit.</summary>
    public void OnClickedSettingsHome() => _pause.OnClickedSettingsHome();

    /// <summary>Opens the settings from the main screen: no home button, nothing paused.</summary>
    public void OpenSettingsPopupFromHome() => _pause.OpenSettingsPopupFromHome();

    /// <summary>The game screen's restart: the win-streak warning, an interstitial, then the reload of the same level.</summary>
    public Task AsyncGameTryRestart() => _pause.AsyncGameTryRestart();

    /// <summary>Reloads the level behind the loading screen and brings the game screen back with a new level session.</summary>
    public Task AsyncGameRestart(string analyticsPlacement) => _pause.AsyncGameRestart(analyticsPlacement);

    /// <summary>The settings popup's home button in a level: the win-streak warning when points are at stake, then leaving.</summary>
    public Task AsyncGameTryExit() => _pause.AsyncGameTryExit();

    /// <summary>Leaves the level for the main screen; leaving through the settings runs its interstitial before the main screen's flows.</summary>
    public void LoseLivePopupLeaveAndGiveUp(bool isCloseLoseLivePopup, string sourcePopupName) =>
        _pause.LoseLivePopupLeaveAndGiveUp(isCloseLoseLivePopup, sourcePopupName);

    /// <summary>Warns how many win-streak points a restart or a leave would cost; completes at once when none are at stake.</summary>
    public Task<AnsShowLoseWinStreakProgressPopup> AsyncTryShowLoseWinStreakProgressPopup(bool isRequestRestart) =>
        _pause.AsyncTryShowLoseWinStreakProgressPopup(isRequestRestart);

    public Task AsyncTryShowInterExitLevelThroughSettings() => _pause.AsyncTryShowInterExitLevelThroughSettings();

    public Task AsyncTryShowInterGameRestart() => _pause.AsyncTryShowInterGameRestart();

    /// <summary>Developer skip: leaves the level as played and starts the next one without the lives check.</summary>
    public void DebugForceNextLevel() => _pause.DebugForceNextLevel();
}
