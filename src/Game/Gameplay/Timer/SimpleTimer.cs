namespace Game.Gameplay.Timer;

/// <summary>A plain countdown that ticks when told to and reports each tick and the moment it runs out.</summary>
public sealed class SimpleTimer
{
    private float _timeCounter;
    private bool _isPaused;

    // One empty handler each, so raising never needs a check.
    public event Action<float> OnTimerTick = static _ => { };
    public event Action OnTimerComplete = static () => { };

    public float CurrentValue => _timeCounter;

    public void StartTimer(float time)
    {
        _timeCounter = time;
        OnTimerTick(time);
        _isPaused = false;
    }

    public void Pause(bool isPaused) => _isPaused = isPaused;

    public void Tick(float deltaTime)
    {
        if (_timeCounter <= 0f || _isPaused) return;
        _timeCounter -= deltaTime;
        OnTimerTick(_timeCounter);
        if (_timeCounter <= 0f) OnTimerComplete();
    }
}
