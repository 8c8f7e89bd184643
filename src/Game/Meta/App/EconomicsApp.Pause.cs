using Common.Message;
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Game.Store;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Loading;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SettingsPopup;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.WinStreak;

namespace VazezeZezureduv.App;

// Pausing a level through the settings popup, restarting it and leaving it for the main screen.
public partial class EconomicsApp
{
    public const string InterPlacementExitLevelThroughSettings = "inter_exit_level_settigs";
    public const string InterPlacementGameRestart = "inter_restart";
    public const string LeaveSourceSettingsPopup = "SettingsPopup";
    /// <summary>The shortest time the loading screen of a restart is on screen.</summary>
    public const float RestartLoadingScreenMinSeconds = 0.5f;

    private bool _isClickedHomeOnSettingsPopup;

    /// <summary>The player's answer to the win-streak warning.</summary>
    public sealed class AnsShowLoseWinStreakProgressPopup
    {
        /// <summary>The player closed the warning: stays in the level.</summary>
        public bool IsSelectedClose;

        /// <summary>The warning was on screen, and its closing resumed the level.</summary>
        internal bool IsShown;
    }

    public void GamePause() => AsyncGamePause().Forget();

    /// <summary>The level waits while the settings popup is open; it resumes when the popup closes, unless home was pressed.</summary>
    public async Task AsyncGamePause()
    {
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        _isSettingsPopupClosed = false;
        _isClickedHomeOnSettingsPopup = false;
        var ui = UIInstance();
        if (ui is not null) ui.OnPopupClosed += OnPopupClosed;
        try
        {
            ui?.OpenPopup(Modules.UI.UIPanelIds.SettingsPopup,
                new UISettingsPopup.UIContext { IsShowHomeButton = true, OnClickedHomeButton = OnClickedSettingsHome });
            if (ui is null || !ui.IsPopupOpen(Modules.UI.UIPanelIds.SettingsPopup))
                Log.Warning($"{nameof(EconomicsApp)}: the settings popup did not open; the level resumes.", this);
            else
                while (!_isSettingsPopupClosed) await GameTask.NextFrame(DestroyCancellationToken);
        }
        finally
        {
            if (ui is not null) ui.OnPopupClosed -= OnPopupClosed;
        }
        if (!_isClickedHomeOnSettingsPopup) this.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
    }

    /// <summary>The settings popup's home action from a level: the pause flow then leaves the level paused for the exit.</summary>
    public void OnClickedSettingsHome() => _isClickedHomeOnSettingsPopup = true;

    /// <summary>Opens the settings from the main screen: no home button, nothing paused.</summary>
    public void OpenSettingsPopupFromHome() =>
        UIInstance()?.OpenPopup(Modules.UI.UIPanelIds.SettingsPopup, new UISettingsPopup.UIContext { IsShowHomeButton = false });

    /// <summary>The game screen's restart: the win-streak warning, an interstitial, then the reload of the same level.</summary>
    public async Task AsyncGameTryRestart()
    {
        if ((await AsyncTryShowLoseWinStreakProgressPopup(true)).IsSelectedClose) return;
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        await AsyncTryShowInterGameRestart();
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
        AsyncGameRestart(AnalyticsValueKey.RetryButtonEndlessLives).Forget();
    }

    /// <summary>Reloads the level behind the loading screen and brings the game screen back with a new level session.</summary>
    public async Task AsyncGameRestart(string analyticsPlacement)
    {
        Optional<WinStreakService>()?.winStreakProgression.LoseWinStreakProgress();
        var lives = ServiceLocator.Resolve<LivesService>();
        lives.CheckInfinityOrRemoveLives(1, AnalyticsValueKey.LevelRestart);
        Optional<AudioService>()?.StopMusicGameplay();
        var ui = UIInstance();
        ui?.OpenScreen(Modules.UI.UIPanelIds.LoadingScreen, new UILoadingScreen.UIContext { PreviousScreenName = ui is null ? "" : CurrentScreenId(ui) });
        // A loaded level rebuilds in a frame or two: the loading screen stays long enough to be seen, with
        // the old level held still behind it, so its clock cannot run out meanwhile.
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        await GameTask.Delay(RestartLoadingScreenMinSeconds, unscaled: true, DestroyCancellationToken);

        this.RegisterHandler<MessageGameLevelRestartCompleted>();
        try
        {
            _isGameLevelRestartCompleted = false;
            this.DispatchMessage(new MessageRequestGameLevelRestart());
            while (!_isGameLevelRestartCompleted) await GameTask.NextFrame(DestroyCancellationToken);
        }
        finally
        {
            this.UnRegisterHandler<MessageGameLevelRestartCompleted>();
        }

        this.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
        ui?.OpenScreen(Modules.UI.UIPanelIds.GameScreen, _cachedUIContextGameScreen);
        this.DispatchMessage(new MessageGameLevelSessionStarted());
        Optional<AudioService>()?.PlayMusicGameplay(1);
        _services.Analytics?.GameRestartLevel(AnalyticsValueKey.Lives, analyticsPlacement);
        if (lives.CanRemoveLivesOnLevel()) _services.Analytics?.GameStartLevel();
    }

    /// <summary>The settings popup's home button in a level: the win-streak warning when points are at stake, then leaving.</summary>
    public async Task AsyncGameTryExit()
    {
        UIInstance()?.ClosePopup(Modules.UI.UIPanelIds.SettingsPopup);
        var canRemoveLives = ServiceLocator.Resolve<LivesService>().CanRemoveLivesOnLevel();
        if (canRemoveLives)
        {
            var answer = await AsyncTryShowLoseWinStreakProgressPopup(false);
            if (answer.IsSelectedClose) return;
            // The warning resumed the level as it closed; a level left running would go on behind the main screen.
            if (answer.IsShown) this.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
            _services.Analytics?.GameLeaveLevel(AnalyticsValueKey.GameLeaveLevelSettingsHomeButtonLeave);
        }
        LoseLivePopupLeaveAndGiveUp(false, LeaveSourceSettingsPopup);
    }

    /// <summary>Leaves the level for the main screen; leaving through the settings runs its interstitial before the main screen's flows.</summary>
    public void LoseLivePopupLeaveAndGiveUp(bool isCloseLoseLivePopup, string sourcePopupName)
    {
        if (isCloseLoseLivePopup) UIInstance()?.ClosePopup(Modules.UI.UIPanelIds.LoseLivePopup);
        var lives = ServiceLocator.Resolve<LivesService>();
        if (lives.CanRemoveLivesOnLevel())
        {
            Optional<WinStreakService>()?.winStreakProgression.LoseWinStreakProgress();
            lives.CheckInfinityOrRemoveLives(1, AnalyticsValueKey.LevelExit);
        }
        Optional<BannerAdsService>()?.HideBanner();
        Optional<AudioService>()?.StopMusicGameplay();
        Func<Task>? before = string.Equals(sourcePopupName, LeaveSourceSettingsPopup, StringComparison.Ordinal)
            ? AsyncTryShowInterExitLevelThroughSettings
            : null;
        AsyncEnterMainScreen(isPlayMusicMainMenu: true, isSkipMainOffer: false, before, isSkipAllActivities: false).Forget();
        this.DispatchMessage(new MessageRequestGameLevelUnLoad());
        this.DispatchMessage(new MessageGameLevelSessionEnded());
    }

    /// <summary>Warns how many win-streak points a restart or a leave would cost; completes at once when none are at stake.</summary>
    public async Task<AnsShowLoseWinStreakProgressPopup> AsyncTryShowLoseWinStreakProgressPopup(bool isRequestRestart)
    {
        var streak = Optional<WinStreakService>()?.winStreakProgression;
        var ui = UIInstance();
        if (streak is null || !streak.CanLoseWinStreakProgress(out var count)) return new AnsShowLoseWinStreakProgressPopup();
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        bool isClose = false, isConfirm = false;
        ui?.OpenPopup(Modules.UI.UIPanelIds.LoseWinStreakProgressPopup, new UILoseWinStreakProgressPopup.UIContext
        {
            IsRequestRestart = isRequestRestart,
            LoseWinStreakCount = count,
            ActionOnClickedClose = () => isClose = true,
            ActionOnClickedConfirm = () => isConfirm = true,
        });
        if (ui is not null && ui.IsPopupOpen(Modules.UI.UIPanelIds.LoseWinStreakProgressPopup))
            while (!isClose && !isConfirm) await GameTask.NextFrame(DestroyCancellationToken);
        else
            Log.Warning($"{nameof(EconomicsApp)}: the win-streak warning did not open; the player is taken to have confirmed.", this);
        ui?.ClosePopup(Modules.UI.UIPanelIds.LoseWinStreakProgressPopup);
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
        return new AnsShowLoseWinStreakProgressPopup { IsSelectedClose = isClose, IsShown = true };
    }

    public Task AsyncTryShowInterExitLevelThroughSettings() =>
        AsyncTryShowInterstitialStep(EconomicsConfig.AdsConfig.InterExitLevelThroughSettings, InterPlacementExitLevelThroughSettings,
            AnalyticsValueKey.InterRewardExitLevelSettings);

    public Task AsyncTryShowInterGameRestart() =>
        AsyncTryShowInterstitialStep(EconomicsConfig.AdsConfig.InterGameRestart, InterPlacementGameRestart, AnalyticsValueKey.InterRewardRestart);

    /// <summary>Developer skip: leaves the level as played and starts the next one without the lives check.</summary>
    public void DebugForceNextLevel()
    {
        this.DispatchMessage(new MessageRequestGameLevelUnLoad());
        this.DispatchMessage(new MessageGameLevelSessionEnded());
        ServiceLocator.Resolve<ProgressLevelService>().IncrementLevel();
        AsyncTryStartCurrentLevel(isIgnoreLivesCheck: true).Forget();
    }

    // Its answer is not used: the flow goes on either way, and the advert's own gates decide whether one shows.
    private async Task AsyncTryShowInterstitialStep(AdsEntryConfigInter entry, string interPlacement, string rewardAnalyticsPlacement)
    {
        await GameTask.EndOfFrame(DestroyCancellationToken);
        if (!entry.IsEnabled) return;
        Log.Info($"Interstitial requested: {interPlacement} ({rewardAnalyticsPlacement}).", this);
        await AsyncShowInterstitial(entry, interPlacement, rewardAnalyticsPlacement, isUseLoadingPopup: true, isCompareWithPreviousLevelNumber: false);
    }
}
