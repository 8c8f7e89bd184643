/*
 * Links bus messages and gameplay events to the game manager. OnCreate subscribes the handlers and
 * OnDestroy removes them; the short handlers forward directly, while restart, Home, win and lose
 * start async flows. Each of those flows raises an in-progress flag, asks for a load or reload,
 * and then polls the flag once a frame in WaitAsync. OnLevelLoaded and OnReloadFinished lower the
 * flags, and WaitAsync lowers them itself when the level manager stays idle. Two more flags record
 * whether the end screen is open and whether the loading popup was opened over it.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Modules.UI;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace Game.Gameplay.Connector;

/// <summary>
/// The gameplay's end of the level contract: turns the meta game's requests on the bus into game
/// manager calls and flows, and answers restarts. With the preload flow on, the next level loads behind
/// the win screen, a lost level is rebuilt behind the lose screen, and Home rebuilds the level.
/// </summary>
public sealed class PuzzleModuleConnector : Behaviour
{
    // A reload or load that has not reported after this many idle frames of the level manager never ran.
    private const int GaveUpAfterIdleFrames = 2;

    public GameManager? gameManager;
    public HideObjectsManager? hideManager;

    /// <summary>
    /// Raised by WinAsync before it asks for the next level; lowered by OnLevelLoaded, or by
    /// WaitAsync when it gives up.
    /// </summary>
    private bool _levelLoadInProgress;
    /// <summary>
    /// Shared by the restart, Home and lose flows, so one ReloadFinished event ends the wait of
    /// whichever of them is running.
    /// </summary>
    private bool _levelReloadInProgress;
    private bool _finishScreenIsShown;
    /// <summary>
    /// True only for a popup opened by CoverEndScreenWhileWaiting. The restart and Home flows open
    /// and close theirs without touching it.
    /// </summary>
    private bool _loadingScreenIsShown;

    /// <summary>
    /// The handlers are kept in fields so that OnDestroy passes the same delegate instances that
    /// OnCreate registered; a lambda written again at the unregister call would be a different
    /// delegate.
    /// </summary>
    private readonly Action<MessageRequestGameLevelLoad> _onLoad;
    private readonly Action<MessageRequestGameLevelUnLoad> _onUnload;
    private readonly Action<MessageRequestGameLevelRestart> _onRestart;
    private readonly Action<MessageGameLevelPause> _onPause;
    private readonly Action<MessageGameKeepPlaying> _onKeepPlaying;
    private readonly Action<MessageUseBoosterRequest> _onUseBooster;
    private readonly Action<MessageEndScreenOpened> _onEndScreenOpened;
    private readonly Action<MessageEndScreenClosed> _onEndScreenClosed;
    private readonly Action<MessageMetaLocationsEnter> _onMetaLocationsEnter;
    private readonly Action<MessageMetaLocationsExit> _onMetaLocationsExit;
    private readonly Action<MessageWinStreakScreenEnter> _onWinStreakEnter;
    private readonly Action<MessageWinStreakScreenExit> _onWinStreakExit;

    public PuzzleModuleConnector()
    {
        _onLoad = OnRequestGameLevelLoad;
        _onUnload = OnRequestGameLevelUnLoad;
        _onRestart = _ => RestartAsync().Forget();
        _onPause = m => gameManager?.Paused(m.IsPaused);
        _onKeepPlaying = OnGameKeepPlaying;
        _onUseBooster = _ => { };
        _onEndScreenOpened = OnEndScreenOpened;
        _onEndScreenClosed = OnEndScreenClosed;
        _onMetaLocationsEnter = _ => hideManager?.Visible(false);
        _onMetaLocationsExit = _ => hideManager?.Visible(true);
        _onWinStreakEnter = _ => hideManager?.Visible(false);
        _onWinStreakExit = _ => hideManager?.Visible(true);
    }

    /// <summary>
    /// Without a game manager the preload flow counts as off.
    /// </summary>
    private bool IsPreloadFlow => gameManager?.IsPreloadFlow ?? false;

    /// <summary>
    /// Every subscription here needs its counterpart in OnDestroy. The GameEvent delegates are
    /// static, so a handler left on them would keep this object reachable and still be called after
    /// its destruction.
    /// </summary>
    protected override void OnCreate()
    {
        this.RegisterHandler(_onLoad);
        this.RegisterHandler(_onUnload);
        this.RegisterHandler(_onRestart);
        this.RegisterHandler(_onPause);
        this.RegisterHandler(_onKeepPlaying);
        this.RegisterHandler(_onUseBooster);
        this.RegisterHandler(_onEndScreenOpened);
        this.RegisterHandler(_onEndScreenClosed);
        this.RegisterHandler(_onMetaLocationsEnter);
        this.RegisterHandler(_onMetaLocationsExit);
        this.RegisterHandler(_onWinStreakEnter);
        this.RegisterHandler(_onWinStreakExit);
        GameEvent.LevelLoaded += OnLevelLoaded;
        GameEvent.ReloadFinished += OnReloadFinished;
        GameEvent.GameButtonPress += OnGameButtonPress;
    }

    protected override void OnDestroy()
    {
        this.UnRegisterHandler(_onLoad);
        this.UnRegisterHandler(_onUnload);
        this.UnRegisterHandler(_onRestart);
        this.UnRegisterHandler(_onPause);
        this.UnRegisterHandler(_onKeepPlaying);
        this.UnRegisterHandler(_onUseBooster);
        this.UnRegisterHandler(_onEndScreenOpened);
        this.UnRegisterHandler(_onEndScreenClosed);
        this.UnRegisterHandler(_onMetaLocationsEnter);
        this.UnRegisterHandler(_onMetaLocationsExit);
        this.UnRegisterHandler(_onWinStreakEnter);
        this.UnRegisterHandler(_onWinStreakExit);
        GameEvent.LevelLoaded -= OnLevelLoaded;
        GameEvent.ReloadFinished -= OnReloadFinished;
        GameEvent.GameButtonPress -= OnGameButtonPress;
    }

    // ---- bus -----------------------------------------------------------------------------

    private void OnRequestGameLevelLoad(MessageRequestGameLevelLoad m)
    {
        Log.Info(">>> OnRequestGameLevelLoad");
        gameManager?.LevelStart(m.LevelNumber);
    }

    // With the preload flow on the level stays loaded for the next start.
    private void OnRequestGameLevelUnLoad(MessageRequestGameLevelUnLoad _)
    {
        if (!IsPreloadFlow) gameManager?.RequestGameLevelUnload();
    }

    private void OnGameKeepPlaying(MessageGameKeepPlaying m)
    {
        Log.Info(">>> ++ OnGameKeepPlaying ++");
        gameManager?.RequestKeepPlaying(m.LoseReasonId);
    }

    private void OnEndScreenOpened(MessageEndScreenOpened m)
    {
        Log.Info($">>> OnEndScreenOpened | IsWin {m.IsWin}");
        _finishScreenIsShown = true;
        // A newly opened end screen starts uncovered, so the flow started below may open the popup
        // for it.
        _loadingScreenIsShown = false;
        if (m.IsWin) WinAsync().Forget();
        else LoseAsync().Forget();
    }

    private void OnEndScreenClosed(MessageEndScreenClosed m)
    {
        Log.Info($">>> OnEndScreenClosed | IsWin {m.IsWin}");
        // Stops a wait that is still running from opening the loading popup from now on; the wait
        // itself goes on until the load or reload ends.
        _finishScreenIsShown = false;
    }

    // ---- gameplay events -----------------------------------------------------------------

    // The game manager answers the meta game's load request itself once the level is in play; a load
    // finished here (start-up, or the preload behind the win screen) was asked by no one and gets no answer.
    private void OnLevelLoaded(int levelIndex) => _levelLoadInProgress = false;

    /// <summary>
    /// Runs for each finished reload, whichever flow asked for it, so the completed message also
    /// follows a Home or lose rebuild.
    /// </summary>
    private void OnReloadFinished()
    {
        _levelReloadInProgress = false;
        this.DispatchMessage(new MessageGameLevelRestartCompleted());
    }

    private void OnGameButtonPress(GameButton button, int param)
    {
        if (button == GameButton.Home) HomeAsync().Forget();
    }

    // ---- flows ---------------------------------------------------------------------------

    private async Task RestartAsync()
    {
        if (gameManager is null) return;
        OpenLoadingPopup();
        // Raised before the request: if the reload reported during the call, raising it afterwards
        // would overwrite that report and leave the wait to run until it gives up.
        _levelReloadInProgress = true;
        gameManager.RequestRestart();
        await WaitForReloadAsync(null);
        CloseLoadingPopup();
        // The rebuilt level goes straight back into play, as a restart from the level's own pause card does.
        if (GameManager.GameInProgress) gameManager.Paused(false);
    }

    private async Task HomeAsync()
    {
        if (gameManager is null) return;
        // Without preloading, Home only unloads the level, and no popup or wait is needed.
        if (!IsPreloadFlow)
        {
            gameManager.RequestGameLevelUnload();
            return;
        }
        _levelReloadInProgress = true;
        Log.Info(">>> Connector.OnGameHomeScreenPressed() >> IsPreloadFlow");
        OpenLoadingPopup();
        // The player is made kinematic and its progress reset before the reload is requested, so
        // the rebuild starts from a reset player.
        GameEvent.PlayerKinematic?.Invoke(true);
        GameEvent.ResetPlayerProgress?.Invoke();
        gameManager.LevelReload();
        await WaitForReloadAsync(null);
        CloseLoadingPopup();
    }

    private async Task WinAsync()
    {
        if (!IsPreloadFlow) return;
        // Lets one frame pass so the load does not start inside the end screen's message handler.
        // The token ties the wait to this object's lifetime.
        await GameTask.NextFrame(DestroyCancellationToken);
        if (!this.IsServiceRegistered<ProgressLevelService>())
        {
            Log.Error(">>> Connector: no level progress service; the next level is not preloaded", this);
            return;
        }
        _levelLoadInProgress = true;
        GameEvent.ResetPlayerProgress?.Invoke();
        var n = this.ResolveService<ProgressLevelService>().LevelNumber;
        // The service counts levels from 1 and the load event takes a 0-based index, so level 5
        // asks for index 4.
        GameEvent.LevelLoad?.Invoke(n - 1);
        await WaitAsync(() => _levelLoadInProgress, () => _levelLoadInProgress = false, CoverEndScreenWhileWaiting);
        // The popup is closed only if the wait opened it over the end screen; otherwise there is
        // nothing of this flow's to close.
        if (_loadingScreenIsShown)
        {
            _loadingScreenIsShown = false;
            CloseLoadingPopup();
        }
    }

    private async Task LoseAsync()
    {
        if (!IsPreloadFlow || gameManager is null) return;
        _levelReloadInProgress = true;
        Log.Info(">>> Connector.ContinueOnTryHarderScreen >> IsPreloadFlow");
        GameEvent.ResetPlayerProgress?.Invoke();
        gameManager.LevelReload();
        await WaitForReloadAsync(CoverEndScreenWhileWaiting);
        if (_loadingScreenIsShown)
        {
            _loadingScreenIsShown = false;
            CloseLoadingPopup();
        }
    }

    private void CoverEndScreenWhileWaiting()
    {
        // Called on every pass of the wait, but opens the popup once at most, and only while the
        // end screen is open.
        if (!_finishScreenIsShown || _loadingScreenIsShown) return;
        OpenLoadingPopup();
        _loadingScreenIsShown = true;
    }

    // A reload that never reports (nothing to reload, refused, failed, overtaken) ends the wait and
    // closes the popup, but answers nothing: no restart was done.
    private Task WaitForReloadAsync(Action? eachFrame) =>
        WaitAsync(() => _levelReloadInProgress, () => _levelReloadInProgress = false, eachFrame);

    /// <summary>
    /// Polls once per frame until waiting() turns false. The callback runs before the first frame
    /// is awaited, so a popup can appear at once. A frame with the level manager loading resets the
    /// idle count; with the limit at 2, the first idle frame in a row continues and the second
    /// gives up. gaveUp must make waiting() false, since the loop has no other exit after it.
    /// </summary>
    private async Task WaitAsync(Func<bool> waiting, Action gaveUp, Action? eachFrame)
    {
        var ct = DestroyCancellationToken;
        var idleFrames = 0;
        while (waiting())
        {
            eachFrame?.Invoke();
            await GameTask.NextFrame(ct);
            // A report that arrived during the awaited frame ends the wait here, before that frame
            // can count as idle and log a false warning.
            if (!waiting()) break;
            idleFrames = LevelManager.LoadingInProgress ? 0 : idleFrames + 1;
            if (idleFrames < GaveUpAfterIdleFrames) continue;
            Log.Warning(">>> Connector: the level manager is idle and the level never reported; the wait ends", this);
            gaveUp();
        }
    }

    private static void OpenLoadingPopup() => UI.Instance?.OpenPopup(UIPanelIds.LoadingPopup);

    private static void CloseLoadingPopup() => UI.Instance?.ClosePopup(UIPanelIds.LoadingPopup);
}
