using Engine.Core;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;
using Game.Gameplay.Player;
using EngineLog = Engine.Diagnostics.Log;

namespace Game.Gameplay.Timer;

/// <summary>
/// The level countdown. Driven only by the timer events of <see cref="GameEvent"/>: the game manager
/// starts, stops, pauses and refills it. Every running frame it hands the time left to the HUD, and
/// when the time left reaches <see cref="loseTime"/> it stops and raises <c>Lose("timer")</c>.
/// When created it becomes the creature's movement and pause gate.
/// </summary>
public sealed class TimerManager : Behaviour
{
    public const string LoseReason = "timer";

    /// <summary>Set while the countdown runs in its closing phase (time left below 0); the creature stands still.</summary>
    public static bool MovementIsBlockedByTimer;

    public ILevelTimerHud? ui;

    /// <summary>The level is lost when the time left is at or below this; below 0 gives a closing phase.</summary>
    public float loseTime;

    private TimerConfig? _timerConfig;
    private float _currentTime;
    private bool _isStarted;
    private int _boosterBonus;
    private static bool _isPaused;

    /// <summary>The countdown is paused; a stopped or expired countdown also reads as paused.</summary>
    public static bool IsTimePaused
    {
        get => _isPaused;
        set => Log(value);
    }

    public float CurrentTime => _currentTime;
    public bool IsStarted => _isStarted;
    public int BoosterBonus => _boosterBonus;

    /// <summary>The loaded level is timed.</summary>
    public bool LevelHasTimer => _timerConfig is { LevelHasTimer: true };

    protected override void OnCreate()
    {
        // The statics describe this scene's timer; a new scene starts clean.
        MovementIsBlockedByTimer = false;
        _isPaused = false;
        PlayerInputs.MovementBlocked = static () => MovementIsBlockedByTimer;
        PlayerInputs.TimePaused = static () => _isPaused;
        GameEvent.LevelCompletionConditionsUpdated += OnTimerConfigUpdated;
        GameEvent.TimerStart += OnTimerStart;
        GameEvent.TimerPause += Pause;
        GameEvent.TimerStop += OnTimerStop;
        GameEvent.TimerSetTime += OnTimerSetTime;
        GameEvent.TimerAddTime += OnTimerAddTime;
        GameEvent.TimerSetTimeAndPlay += OnTimerSetTimeAndPlay;
        GameEvent.TimerAddTimeAndPlay += OnTimerAddTimeAndPlay;
        GameEvent.BoosterUpdated += OnBoosterUpdated;
        UpdateBoosterBonus();
    }

    protected override void OnDestroy()
    {
        GameEvent.LevelCompletionConditionsUpdated -= OnTimerConfigUpdated;
        GameEvent.TimerStart -= OnTimerStart;
        GameEvent.TimerPause -= Pause;
        GameEvent.TimerStop -= OnTimerStop;
        GameEvent.TimerSetTime -= OnTimerSetTime;
        GameEvent.TimerAddTime -= OnTimerAddTime;
        GameEvent.TimerSetTimeAndPlay -= OnTimerSetTimeAndPlay;
        GameEvent.TimerAddTimeAndPlay -= OnTimerAddTimeAndPlay;
        GameEvent.BoosterUpdated -= OnBoosterUpdated;
    }

    protected override void OnUpdate()
    {
        if (_isStarted && !_isPaused) Tick(Time.DeltaTime);
        MovementIsBlockedByTimer = _isStarted && _currentTime < 0f;
    }

    private void Tick(float deltaTime)
    {
        _currentTime -= deltaTime;
        ui?.UpdateGraphics(_currentTime);
        if (_currentTime > loseTime) return;
        Log(true);
        _isStarted = false;
        GameEvent.Lose?.Invoke(LoseReason);
    }

    public void OnTimerConfigUpdated(LevelPack pack, LevelCompletionConfig? completion)
    {
        _timerConfig = completion is { levelHasTimer: true } ? completion.Timer : null;
        // A countdown left running by a level that was left without a win or a loss would run on from
        // 0 in an untimed level and lose it at once.
        if (_timerConfig is null) _isStarted = false;
        CalculateCurrentTimeWithBonus();
        UpdateTimerVisibility();
    }

    public void OnTimerStart()
    {
        Log(false);
        if (!LevelHasTimer) return;
        ui?.UpdateGraphics(_currentTime);
        _isStarted = true;
    }

    public void Pause(bool isPaused) => Log(isPaused);

    public void OnTimerStop()
    {
        Log(true);
        if (!LevelHasTimer) return;
        ui?.UpdateGraphics(_currentTime);
        _isStarted = false;
    }

    public void OnTimerSetTime(int timeInSeconds) => _currentTime = timeInSeconds;

    public void OnTimerAddTime(int timeInSeconds) => _currentTime += timeInSeconds;

    public void OnTimerSetTimeAndPlay(int timeInSeconds)
    {
        _currentTime = timeInSeconds;
        Log(false);
        if (LevelHasTimer) _isStarted = true;
    }

    public void OnTimerAddTimeAndPlay(int timeInSeconds)
    {
        _currentTime += timeInSeconds;
        Log(false);
        if (LevelHasTimer) _isStarted = true;
    }

    // A booster puts the clock back to the level's time with its bonus, also while it runs; a clock
    // that goes up in play says by how much, so the player sees where the time came from.
    public void OnBoosterUpdated(bool noFx)
    {
        var shownBefore = CountdownText.WholeSeconds(_currentTime);
        UpdateBoosterBonus();
        CalculateCurrentTimeWithBonus();
        var gain = CountdownText.WholeSeconds(_currentTime) - shownBefore;
        if (_isStarted && LevelHasTimer && gain > 0) ui?.ShowTimeGain(gain);
    }

    private void CalculateCurrentTimeWithBonus()
    {
        if (_timerConfig is { LevelHasTimer: true } timer)
        {
            _currentTime = timer.Time + _boosterBonus;
            ui?.UpdateGraphics(_currentTime);
        }
        else
        {
            _currentTime = 0f;
        }
    }

    private void UpdateBoosterBonus()
    {
        _boosterBonus = 0;
        if (BoosterStateSource.Current is ({ } settings, { enableTimeBooster: true, timeBoosterConfig: { } time }))
            _boosterBonus = settings.TimeBoostLevel * time.timePerUpgrade;
    }

    private void UpdateTimerVisibility() => ui?.EnableTimer(_timerConfig is not null);

    private static void Log(bool newValue)
    {
        EngineLog.Info($">>> TIMER: {(newValue ? "True" : "False")}");
        _isPaused = newValue;
    }
}
