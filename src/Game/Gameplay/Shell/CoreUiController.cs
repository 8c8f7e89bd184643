using Engine.Core;
using Engine.Diagnostics;
using Game.Gameplay.Events;
using Game.Gameplay.Level;

namespace Game.Gameplay.Shell;

/// <summary>
/// A stand-alone shell of simple screens (main, game, pause, win, keep playing, lose) with a level
/// picker, so the gameplay runs without the meta game.
/// </summary>
public sealed class CoreUiController : Behaviour
{
    public const string KeepPlayingReason = "someReason";

    public GameManager? gameManager;
    public LevelManager? levelManager;
    public CoreUiLevelPicker? levelPicker;
    public List<CoreScreenEntry> screens = [];
    private int _loseCounter;

    public GameManager? GameManager => gameManager;
    public LevelManager? LevelManagerLink => levelManager;

    /// <summary>The screen shown now, if any entry is shown.</summary>
    public CoreScreensType? CurrentScreen =>
        screens.FirstOrDefault(s => s.obj is { IsAlive: true, ActiveSelf: true })?.screenType;

    protected override void OnCreate()
    {
        // Instances are never cleared, so one left by an earlier scene may be dead.
        gameManager ??= Level.GameManager.Instance is { IsAlive: true } gm ? gm : SceneObject.FindFirstOfType<GameManager>();
        levelManager ??= LevelManager.Instance is { IsAlive: true } lm ? lm : SceneObject.FindFirstOfType<LevelManager>();
        GameEvent.Win += OnWin;
        GameEvent.Lose += OnLose;
        GameEvent.GameButtonPress += OnGameButtonPress;
    }

    protected override void OnStart() => SetScreen(CoreScreensType.MainScreen);

    protected override void OnDestroy()
    {
        GameEvent.Win -= OnWin;
        GameEvent.Lose -= OnLose;
        GameEvent.GameButtonPress -= OnGameButtonPress;
    }

    public void SetScreen(CoreScreensType screenType)
    {
        foreach (var entry in screens)
            if (entry.obj is { IsAlive: true } obj) obj.SetActive(entry.screenType == screenType);
    }

    public void RequestLoadLevelByNumber(int levelNumber)
    {
        if (gameManager is null) return;
        // The menu keeps the picked level loaded behind it: asking again would build it a second time.
        if (!IsLoadedOrLoading(levelNumber)) gameManager.RequestLoadLevelByNumber(levelNumber);
        SetScreen(CoreScreensType.GameScreen);
    }

    // Loaded and not being played, or the load that holds the turn is this level's.
    private bool IsLoadedOrLoading(int levelNumber)
    {
        if (Level.GameManager.GameInProgress || LevelManager.LastLoadedLevelNumber != levelNumber) return false;
        return LevelManager.LoadingInProgress || levelManager is { CurrentLevel: not null } lm && lm.CurrentLevelNumber == levelNumber;
    }

    public void LevelStart(int levelNumber)
    {
        _loseCounter = 0;
        gameManager?.LevelStart(levelNumber);
    }

    public void OpenLoseScreen()
    {
        SetScreen(CoreScreensType.TryHarderScreen);
        gameManager?.RequestGameLevelUnload();
    }

    public void OnWin()
    {
        SetScreen(CoreScreensType.WinScreen);
        gameManager?.RequestGameLevelUnload();
    }

    public void OnLose(string? reason)
    {
        if (_loseCounter == 0)
        {
            _loseCounter = 1;
            SetScreen(CoreScreensType.KeepPlaying);
        }
        else OpenLoseScreen();
    }

    // A level left from the pause card is still in play: end it, so nothing runs on behind the menu.
    private void EndPlay()
    {
        if (gameManager is null || !Level.GameManager.GameInProgress) return;
        Level.GameManager.GameInProgress = false;
        gameManager.SetState(GameState.NotStarted);
        GameEvent.TimerStop?.Invoke();
        GameEvent.StopPlayer?.Invoke();
        GameEvent.PlayerKinematic?.Invoke(true);
        gameManager.UiSetActive(false);
        gameManager.idleHint?.BlockIdlePanel(false);
    }

    public void OnGameButtonPress(GameButton btn, int param)
    {
        Log.Info($">>> GameButtonPress {btn}");
        switch (btn)
        {
            case GameButton.Pause:
                SetScreen(CoreScreensType.PauseScreen);
                gameManager?.Paused(true);
                break;
            case GameButton.Home:
                SetScreen(CoreScreensType.MainScreen);
                EndPlay();
                gameManager?.RequestGameLevelUnload();
                break;
            case GameButton.Resume:
                SetScreen(CoreScreensType.GameScreen);
                gameManager?.Paused(false);
                break;
            case GameButton.Restart:
                // Restart sits on the pause card: the rebuilt level goes straight back into play.
                var paused = CurrentScreen == CoreScreensType.PauseScreen;
                SetScreen(CoreScreensType.GameScreen);
                gameManager?.RequestRestart();
                if (paused) gameManager?.Paused(false);
                break;
            case GameButton.KeepPlayingKeep:
                SetScreen(CoreScreensType.GameScreen);
                gameManager?.RequestKeepPlaying(KeepPlayingReason);
                break;
            case GameButton.KeepPlayingGiveUp:
                OpenLoseScreen();
                break;
            case GameButton.ContinueOnLevelCompleteScreen:
                if (levelPicker is not null)
                {
                    levelPicker.levelNumberSelector++;
                    levelPicker.UpdateText();
                }
                SetScreen(CoreScreensType.MainScreen);
                break;
            case GameButton.ContinueOnTryHarderScreen:
                SetScreen(CoreScreensType.MainScreen);
                break;
        }
    }
}
