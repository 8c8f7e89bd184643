using Common.Message;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using VazezeZezureduv.SharedMessages;

namespace Game.Gameplay.Scenes;

/// <summary>
/// Plays level after level with nobody at the menu: starts <see cref="firstLevel"/> at once, and after
/// a short pause the next level on a win or the same level, rebuilt, on a loss. It stands in for the
/// core shell's start of play; remove it from the scene once the shell starts levels.
/// </summary>
public sealed class LevelAutoPlay : Behaviour
{
    public GameManager? gameManager;
    public int firstLevel = 1;
    public float pauseSeconds = 2.5f;

    private readonly Action<MessageGameLevelWin> _onWin;
    private readonly Action<MessageGameLevelLose> _onLose;
    private int _levelNumber;

    public LevelAutoPlay()
    {
        _onWin = _ => NextAsync(won: true).Forget();
        _onLose = _ => NextAsync(won: false).Forget();
    }

    /// <summary>The level number being played, or about to be.</summary>
    public int LevelNumber => _levelNumber;

    protected override void OnCreate()
    {
        this.RegisterHandler(_onWin);
        this.RegisterHandler(_onLose);
    }

    protected override void OnDestroy()
    {
        this.UnRegisterHandler(_onWin);
        this.UnRegisterHandler(_onLose);
    }

    protected override void OnStart()
    {
        _levelNumber = Math.Max(1, firstLevel);
        gameManager?.LevelStart(_levelNumber);
    }

    private async Task NextAsync(bool won)
    {
        if (gameManager is null) return;
        var ct = DestroyCancellationToken;
        await GameTask.Delay(pauseSeconds, cancellation: ct);
        if (GameManager.GameInProgress) return;
        if (won)
        {
            _levelNumber++;
        }
        else
        {
            // A lost level keeps what was eaten; rebuild it so the retry starts afresh.
            GameEvent.ResetPlayerProgress?.Invoke();
            gameManager.LevelReload();
            await GameTask.NextFrame(ct);
            await GameTask.WaitWhile(() => LevelManager.LoadingInProgress, ct);
        }
        Log.Info($">>> Auto play: level {_levelNumber}");
        gameManager.LevelStart(_levelNumber);
    }
}
