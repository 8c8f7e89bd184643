using Common.Message;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Game.Store;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Loading;
using VazezeZezureduv.SettingsPopup;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.WinStreak;

namespace VazezeZezureduv.App;

/// <summary>Pausing a level through the settings popup, restarting it and leaving it for the main screen.</summary>
internal sealed class LevelPauseFlow
{
    private readonly EconomicsApp _app;
    private readonly MetaAppServices _services;
    private readonly AdvertsFlow _adverts;
    private bool _isSettingsPopupClosed;
    private bool _isClickedHomeOnSettingsPopup;
    private bool _isGameLevelRestartCompleted;

    public LevelPauseFlow(EconomicsApp app, MetaAppServices services, AdvertsFlow adverts)
    {
        _app = app;
        _services = services;
        _adverts = adverts;
    }

    public bool IsSettingsPopupClosed => _isSettingsPopupClosed;
    public bool IsGameLevelRestartCompleted => _isGameLevelRestartCompleted;

    /// <summary>The meta app heard the settings popup close.</summary>
    public void OnSettingsPopupClosed() => _isSettingsPopupClosed = true;

    /// <summary>The meta app heard the level's restart complete.</summary>
    public void OnGameLevelRestartCompleted() => _isGameLevelRestartCompleted = true;

    public void GamePause() => AsyncGamePause().Forget();

    /// <summary>The level waits while the settings popup is open; it resumes when the popup closes, unless home was pressed.</summary>
    public async Task AsyncGamePause()
    {
        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        _isSettingsPopupClosed = false;
        _isClickedHomeOnSettingsPopup = false;
        var ui = _services.UI;
        if (ui is not null) ui.OnPopupClosed += _app.OnPopupClosed;
        try
        {
            ui?.OpenPopup(Modules.UI.UIPanelIds.SettingsPopup,
                new UISettingsPopup.UIContext { IsShowHomeButton = true, OnClickedHomeButton = OnClickedSettingsHome });
            if (ui is null || !ui.IsPopupOpen(Modules.UI.UIPanelIds.SettingsPopup))
                Log.Warning($"{nameof(EconomicsApp)}: the settings popup did not open; the level resumes.", _app);
            else
                while (!_isSettingsPopupClosed) await GameTask.NextFrame(_app.DestroyCancellationToken);
        }
        finally
        {
            if (ui is not null) ui.OnPopupClosed -= _app.OnPopupClosed;
        }
        if (!_isClickedHomeOnSettingsPopup) _app.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
    }

    /// <summary>The settings popup's home action from a level: the pause flow then leaves the level paused for the exit.</summary>
    public void OnClickedSettingsHome() => _isClickedHomeOnSettingsPopup = true;

    /// <summary>Opens the settings from the main screen: no home button, nothing paused.</summary>
    public void OpenSettingsPopupFromHome() =>
        _services.UI?.OpenPopup(Modules.UI.UIPanelIds.SettingsPopup, new UISettingsPopup.UIContext { IsShowHomeButton = false });

    /// <summary>The game screen's restart: the win-streak warning, an interstitial, then the reload of the same level.</summary>
    public async Task AsyncGameTryRestart()
    {
        if ((await AsyncTryShowLoseWinStreakProgressPopup(true)).IsSelectedClose) return;
        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        await AsyncTryShowInterGameRestart();
        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
        AsyncGameRestart(AnalyticsValueKey.RetryButtonEndlessLives).Forget();
    }

    /// <summary>Reloads the level behind the loading screen and brings the game screen back with a new level session.</summary>
    public async Task AsyncGameRestart(string analyticsPlacement)
    {
        _services.WinStreak?.winStreakProgression.LoseWinStreakProgress();
        var lives = _services.Lives;
        lives.CheckInfinityOrRemoveLives(1, AnalyticsValueKey.LevelRestart);
        _services.Audio?.StopMusicGameplay();
        var ui = _services.UI;
        ui?.OpenScreen(Modules.UI.UIPanelIds.LoadingScreen, new UILoadingScreen.UIContext { PreviousScreenName = ui is null ? "" : EconomicsApp.CurrentScreenId(ui) });
        // A loaded level rebuilds in a frame or two: the loading screen stays long enough to be seen, with
        // the old level held still behind it, so its clock cannot run out meanwhile.
        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        await GameTask.Delay(EconomicsApp.RestartLoadingScreenMinSeconds, unscaled: true, _app.DestroyCancellationToken);

        _app.RegisterHandler<MessageGameLevelRestartCompleted>();
        try
        {
            _isGameLevelRestartCompleted = false;
            _app.DispatchMessage(new MessageRequestGameLevelRestart());
            while (!_isGameLevelRestartCompleted) await GameTask.NextFrame(_app.DestroyCancellationToken);
        }
        finally
        {
            _app.UnRegisterHandler<MessageGameLevelRestartCompleted>();
        }

        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
        ui?.OpenScreen(Modules.UI.UIPanelIds.GameScreen, _app.UIContextGameScreen);
        _app.DispatchMessage(new MessageGameLevelSessionStarted());
        _services.Audio?.PlayMusicGameplay(1);
        _services.Analytics?.GameRestartLevel(AnalyticsValueKey.Lives, analyticsPlacement);
        if (lives.CanRemoveLivesOnLevel()) _services.Analytics?.GameStartLevel();
    }

    /// <summary>The settings popup's home button in a level: the win-streak warning when points are at stake, then leaving.</summary>
    public async Task AsyncGameTryExit()
    {
        _services.UI?.ClosePopup(Modules.UI.UIPanelIds.SettingsPopup);
        var canRemoveLives = _services.Lives.CanRemoveLivesOnLevel();
        if (canRemoveLives)
        {
            var answer = await AsyncTryShowLoseWinStreakProgressPopup(false);
            if (answer.IsSelectedClose) return;
            // The warning resumed the level as it closed; a level left running would go on behind the main screen.
            if (answer.IsShown) _app.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
            _services.Analytics?.GameLeaveLevel(AnalyticsValueKey.GameLeaveLevelSettingsHomeButtonLeave);
        }
        LoseLivePopupLeaveAndGiveUp(false, EconomicsApp.LeaveSourceSettingsPopup);
    }

    /// <summary>Leaves the level for the main screen; leaving through the settings runs its interstitial before the main screen's flows.</summary>
    public void LoseLivePopupLeaveAndGiveUp(bool isCloseLoseLivePopup, string sourcePopupName)
    {
        if (isCloseLoseLivePopup) _services.UI?.ClosePopup(Modules.UI.UIPanelIds.LoseLivePopup);
        var lives = _services.Lives;
        if (lives.CanRemoveLivesOnLevel())
        {
            _services.WinStreak?.winStreakProgression.LoseWinStreakProgress();
            lives.CheckInfinityOrRemoveLives(1, AnalyticsValueKey.LevelExit);
        }
        _services.Banner?.HideBanner();
        _services.Audio?.StopMusicGameplay();
        Func<Task>? before = string.Equals(sourcePopupName, EconomicsApp.LeaveSourceSettingsPopup, StringComparison.Ordinal)
            ? AsyncTryShowInterExitLevelThroughSettings
            : null;
        _app.AsyncEnterMainScreen(isPlayMusicMainMenu: true, isSkipMainOffer: false, before, isSkipAllActivities: false).Forget();
        _app.DispatchMessage(new MessageRequestGameLevelUnLoad());
        _app.DispatchMessage(new MessageGameLevelSessionEnded());
    }

    /// <summary>Warns how many win-streak points a restart or a leave would cost; completes at once when none are at stake.</summary>
    public async Task<EconomicsApp.AnsShowLoseWinStreakProgressPopup> AsyncTryShowLoseWinStreakProgressPopup(bool isRequestRestart)
    {
        var streak = _services.WinStreak?.winStreakProgression;
        var ui = _services.UI;
        if (streak is null || !streak.CanLoseWinStreakProgress(out var count)) return new EconomicsApp.AnsShowLoseWinStreakProgressPopup();
        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        bool isClose = false, isConfirm = false;
        ui?.OpenPopup(Modules.UI.UIPanelIds.LoseWinStreakProgressPopup, new UILoseWinStreakProgressPopup.UIContext
        {
            IsRequestRestart = isRequestRestart,
            LoseWinStreakCount = count,
            ActionOnClickedClose = () => isClose = true,
            ActionOnClickedConfirm = () => isConfirm = true,
        });
        if (ui is not null && ui.IsPopupOpen(Modules.UI.UIPanelIds.LoseWinStreakProgressPopup))
            while (!isClose && !isConfirm) await GameTask.NextFrame(_app.DestroyCancellationToken);
        else
            Log.Warning($"{nameof(EconomicsApp)}: the win-streak warning did not open; the player is taken to have confirmed.", _app);
        ui?.ClosePopup(Modules.UI.UIPanelIds.LoseWinStreakProgressPopup);
        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
        return new EconomicsApp.AnsShowLoseWinStreakProgressPopup { IsSelectedClose = isClose, IsShown = true };
    }

    public Task AsyncTryShowInterExitLevelThroughSettings() =>
        AsyncTryShowInterstitialStep(_app.EconomicsConfig.AdsConfig.InterExitLevelThroughSettings, EconomicsApp.InterPlacementExitLevelThroughSettings,
            AnalyticsValueKey.InterRewardExitLevelSettings);

    public Task AsyncTryShowInterGameRestart() =>
        AsyncTryShowInterstitialStep(_app.EconomicsConfig.AdsConfig.InterGameRestart, EconomicsApp.InterPlacementGameRestart, AnalyticsValueKey.InterRewardRestart);

    /// <summary>Developer skip: leaves the level as played and starts the next one without the lives check.</summary>
    public void DebugForceNextLevel()
    {
        _app.DispatchMessage(new MessageRequestGameLevelUnLoad());
        _app.DispatchMessage(new MessageGameLevelSessionEnded());
        _services.Progress.IncrementLevel();
        _app.AsyncTryStartCurrentLevel(isIgnoreLivesCheck: true).Forget();
    }

    // Its answer is not used: the flow goes on either way, and the advert's own gates decide whether one shows.
    private async Task AsyncTryShowInterstitialStep(AdsEntryConfigInter entry, string interPlacement, string rewardAnalyticsPlacement)
    {
        await GameTask.EndOfFrame(_app.DestroyCancellationToken);
        if (!entry.IsEnabled) return;
        Log.Info($"Interstitial requested: {interPlacement} ({rewardAnalyticsPlacement}).", _app);
        await _adverts.AsyncShowInterstitial(entry, interPlacement, rewardAnalyticsPlacement, isUseLoadingPopup: true, isCompareWithPreviousLevelNumber: false);
    }
}
