using Common.Message;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using VazezeZezureduv.SharedMessages;

namespace Game.Gameplay.Level;

/// <summary>
/// Runs the life of one level: starts it (asking the level manager to load it when needed), restarts,
/// continues after a loss, pauses, and turns <see cref="GameEvent.Win"/> and <see cref="GameEvent.Lose"/>
/// into the win and lose messages of the bus.
/// </summary>
public sealed class GameManager : Behaviour
{
    private const int FallbackWinReward = 300;
    private const int FallbackLoseReward = 50;

    /// <summary>True from a level start (or keep playing) until win or lose.</summary>
    public static bool GameInProgress;

    public static GameManager? Instance { get; private set; }

    public int levelIndexToLoad;
    public SceneObject? hud;
    public SceneObject? timerFrame;
    public SceneObject? joystickObj;
    public SceneObject? badgesCanvas;
    public IPlayerProgress? playerLevelManager;
    public IIdleHint? idleHint;
    /// <summary>Levels load behind the end screens and the meta game hears when a started level is ready; keep it on.</summary>
    public bool preloadFlow = true;

    private static GameState state;
    private LevelCompletionConfig? _levelCompletionConfig;

    public static GameState State
    {
        get => state;
        set => Instance?.SetState(value);
    }

    public bool IsPreloadFlow => preloadFlow;

    /// <summary>The game state never blocks the joystick; the timer does.</summary>
    public static bool IsMovementBlockedByState => false;

    protected override void OnCreate()
    {
        Instance = this;
        // The statics describe this scene's game manager; a new scene starts clean.
        GameInProgress = false;
        state = GameState.NotStarted;
        GameEvent.RequestReset += RequestRestart;
        GameEvent.RequestPrevLevel += RequestPrevLevel;
        GameEvent.RequestNextLevel += RequestNextLevel;
        GameEvent.Win += OnWin;
        GameEvent.Lose += OnLose;
        GameEvent.LevelCompletionConditionsUpdated += OnLevelCompletionConditionsUpdated;
    }

    protected override void OnStart()
    {
        UiSetActive(false);
        // One finger steers: a second touch must not take the stick over. Frame rate and vertical sync
        // are the host's settings; the loop runs at what it is given.
        Engine.Input.Input.MultiTouchEnabled = false;
    }

    protected override void OnDestroy()
    {
        GameEvent.RequestReset -= RequestRestart;
        GameEvent.RequestPrevLevel -= RequestPrevLevel;
        GameEvent.RequestNextLevel -= RequestNextLevel;
        GameEvent.Win -= OnWin;
        GameEvent.Lose -= OnLose;
        GameEvent.LevelCompletionConditionsUpdated -= OnLevelCompletionConditionsUpdated;
    }

    public void LevelStart(int levelNumber) => LevelStartAsync(levelNumber).Forget();

    private async Task LevelStartAsync(int levelNumber)
    {
        Log.Info(">>> GameManager.LevelStart()");
        if (levelNumber < 1)
        {
            Log.Error($">>> GameManager: level number {levelNumber} refused; numbers start at 1");
            AnswerFailedStart();
            return;
        }
        var ct = DestroyCancellationToken;
        await WhileLoading(ct);
        if (GameInProgress || levelNumber != LevelManager.LastLoadedLevelNumber || LevelManager.Instance is { CurrentLevel: null })
        {
            levelIndexToLoad = levelNumber - 1;
            LoadLevel();
            await GameTask.NextFrame(ct);
            await WhileLoading(ct);
        }
        // A load that failed left no level: starting it would report a level that is not there.
        if (LevelManager.Instance is { } lm && (lm.CurrentLevel is null || lm.CurrentLevelNumber != levelNumber))
        {
            Log.Error($">>> GameManager: level {levelNumber} is not loaded; the start is dropped");
            AnswerFailedStart();
            return;
        }

        GameInProgress = true;
        SetState(GameState.InProgress);
        GameEvent.ResetPlayerProgress?.Invoke();
        GameEvent.PlayerKinematic?.Invoke(false);
        UiSetActive(true);
        if (preloadFlow)
        {
            await GameTask.NextFrame(ct);
            this.DispatchMessage(new MessageGameLevelLoadCompleted());
        }
        await GameTask.NextFrame(ct);
        GameEvent.TimerStart?.Invoke();
        await GameTask.NextFrame(ct);
        CountAttempt();
        GameEvent.LevelStarted?.Invoke(levelNumber);
    }

    // The meta game waits for the answer to its start; a start that cannot happen still answers.
    private void AnswerFailedStart()
    {
        if (preloadFlow) this.DispatchMessage(new MessageGameLevelLoadCompleted { IsLoadFailed = true });
    }

    public void RequestRestart() => RestartAsync().Forget();

    private async Task RestartAsync()
    {
        var ct = DestroyCancellationToken;
        GameEvent.ResetPlayerProgress?.Invoke();
        LevelReload();
        await GameTask.NextFrame(ct);
        await WhileLoading(ct);
        // The reload leaves the level not started; a level still in play is back in progress (badges, state) unless paused meanwhile.
        if (GameInProgress && state == GameState.NotStarted) SetState(GameState.InProgress);
        CountAttempt();
    }

    public void RequestKeepPlaying(string? loseReasonId)
    {
        GameEvent.KeepPlaying?.Invoke(loseReasonId);
        GameEvent.TimerSetTimeAndPlay?.Invoke(GameSettings.RespawnTime);
        GameInProgress = true;
        SetState(GameState.InProgress);
        UiSetActive(true);
        GameEvent.PlayerKinematic?.Invoke(false);
    }

    public void Paused(bool isPaused)
    {
        GameEvent.TimerPause?.Invoke(isPaused);
        UiSetActive(!isPaused);
        idleHint?.BlockIdlePanel(isPaused);
        UpdatePauseState(isPaused);
    }

    public void RequestGameLevelUnload() => GameEvent.LevelUnload?.Invoke();

    public void LevelReload()
    {
        Log.Info(">>> GameManager.LevelReload()");
        GameEvent.LevelReload?.Invoke();
        SetState(GameState.NotStarted);
    }

    public void RequestLoadLevelByNumber(int levelNumber)
    {
        levelIndexToLoad = levelNumber - 1;
        LoadLevel();
    }

    public void LoadLevel() => GameEvent.LevelLoad?.Invoke(levelIndexToLoad);

    public void RequestPrevLevel()
    {
        levelIndexToLoad = Math.Max(0, levelIndexToLoad - 1);
        LoadLevel();
    }

    public void RequestNextLevel()
    {
        levelIndexToLoad = Math.Max(0, levelIndexToLoad + 1);
        LoadLevel();
    }

    public void OnWin()
    {
        Log.Info(">>> GameManager.OnWin()");
        GameInProgress = false;
        SetState(GameState.NotStarted);
        UiSetActive(false);
        GameEvent.TimerStop?.Invoke();
        GameEvent.ResetPlayerProgress?.Invoke();
        GameEvent.PlayerKinematic?.Invoke(true);
        var reward = _levelCompletionConfig?.FinishReward.FullReward
                     ?? DependencyManager.Instance?.DefaultConfigs?.fullReward
                     ?? FallbackWinReward;
        this.DispatchMessage(new MessageGameLevelWin { RewardCoinsCount = reward });
    }

    public void OnLose(string? reason)
    {
        var message = new MessageGameLevelLose { LoseReasonId = reason, RewardCoinsCount = LoseReward() };
        this.DispatchMessage(message);
        GameInProgress = false;
        SetState(GameState.NotStarted);
        GameEvent.PlayerKinematic?.Invoke(true);
        UiSetActive(false);
    }

    // The progress share of the full reward, truncated toward zero; a curve that dips below zero pays nothing.
    private int LoseReward()
    {
        var progress = playerLevelManager?.TotalProgress ?? 0f;
        float reward;
        if (_levelCompletionConfig is not null) reward = _levelCompletionConfig.FinishReward.GetRewardForProgress(progress);
        else if (DependencyManager.Instance?.DefaultConfigs is { } defaults) reward = defaults.GetRewardForProgress(progress);
        else return FallbackLoseReward;
        return float.IsNaN(reward) || reward <= 0f ? 0 : (int)Math.Min(reward, int.MaxValue);
    }

    public void OnLevelCompletionConditionsUpdated(LevelPack pack, LevelCompletionConfig? config) => _levelCompletionConfig = config;

    public static void SendBoosterResponse(string? boosterId, bool isUsed)
    {
        if (Instance is { } gm) gm.DispatchMessage(new MessageUseBoosterResponse { BoosterId = boosterId, IsUsed = isUsed });
    }

    public static void SendGameLockBooster(string? boosterId, bool isLocked)
    {
        if (Instance is { } gm) gm.DispatchMessage(new MessageGameLockBooster { BoosterId = boosterId, IsLocked = isLocked });
    }

    public void SetState(GameState newState)
    {
        Log.Info($">>> GAME STATE: {newState}");
        state = newState;
        GameEvent.GameStateChange?.Invoke(newState);
    }

    public void UiSetActive(bool value)
    {
        hud?.SetActive(value);
        timerFrame?.SetActive(value);
        joystickObj?.SetActive(value);
        badgesCanvas?.SetActive(value);
    }

    public static void UpdatePauseState(bool isPaused)
    {
        if (Instance is not { } gm) return;
        if (!GameInProgress) gm.SetState(GameState.NotStarted);
        else gm.SetState(isPaused ? GameState.Paused : GameState.InProgress);
    }

    private void CountAttempt()
    {
        if (LevelManager.Instance is { CurrentLevelNumber: not 0 } lm)
            Saves.Saves.LevelAttempts(lm.CurrentLevelNumber).Add(1);
    }

    private static async Task WhileLoading(CancellationToken ct)
    {
        if (LevelManager.LoadingInProgress) await GameTask.WaitWhile(() => LevelManager.LoadingInProgress, ct);
    }
}
