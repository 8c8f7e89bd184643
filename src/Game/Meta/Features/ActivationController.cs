using Common.Timer;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.Features;

/// <summary>
/// The phase of a timed feature over the two end times of its save record. Only the feature's own
/// activation step moves the phase on; a timer's expiry just raises <see cref="EventAnyActivationTimerCompleted"/>.
/// </summary>
public class ActivationController : IExpireTimeProvider
{
    public event Action<ActivationState>? EventActivationStateUpdated;
    public event Action? EventAnyActivationTimerCompleted;

    private IActivationConfig? _cachedConfig;
    private ProgressLevelService? _cachedProgressLevelService;
    private ExpireTimer? _timerActiveState;
    private ExpireTimer? _timerInactiveState;

    public ActivationState CurrentActivationState { get; private set; }

    /// <summary>Binds the controller and restores the saved phase: a saved active end time wins over an inactive one, passed or not.</summary>
    public void Initialize(IDateTimeService dateTimeService, ProgressLevelService progressLevelService, IActivationConfig activationConfig,
        ISaveModelActivation saveModelActivation)
    {
        ArgumentNullException.ThrowIfNull(dateTimeService);
        ArgumentNullException.ThrowIfNull(progressLevelService);
        ArgumentNullException.ThrowIfNull(activationConfig);
        ArgumentNullException.ThrowIfNull(saveModelActivation);
        _cachedProgressLevelService = progressLevelService;
        _cachedConfig = activationConfig;
        SetCurrentActivationState(ActivationState.None);
        // A controller set up again must not leave the watchers of its first set-up running.
        DeInitialize();
        _timerActiveState = new ExpireTimer(saveModelActivation.GetActiveStateEndTime(), dateTimeService,
            activationConfig.GetActiveStateDurationInSec(), OnAnyTimerCompleted);
        _timerInactiveState = new ExpireTimer(saveModelActivation.GetInactiveStateEndTime(), dateTimeService,
            activationConfig.GetInactiveStateDurationInSec(), OnAnyTimerCompleted);
        if (!IsFeatureEnabled()) return;
        if (_timerActiveState.HasActualEndTime()) SetCurrentActivationState(ActivationState.Active);
        else if (_timerInactiveState.HasActualEndTime()) SetCurrentActivationState(ActivationState.Inactive);
    }

    /// <summary>Stops both expiry watchers; the saved end times stay.</summary>
    public void DeInitialize()
    {
        _timerActiveState?.Dispose();
        _timerInactiveState?.Dispose();
    }

    public bool IsFeatureEnabled() =>
        _cachedConfig is { } config && config.GetIsFeatureEnabled()
        && _cachedProgressLevelService is { } progress && progress.LevelNumber >= config.GetEnableFromLevelNumber();

    /// <summary>Moves to a phase, starting its end time from now and clearing the other one's; <see cref="ActivationState.None"/> touches no timer.</summary>
    public void SetActivationStateAndHandleTimers(ActivationState value)
    {
        switch (value)
        {
            case ActivationState.Inactive:
                RequireTimer(_timerActiveState).ClearEndTime();
                RequireTimer(_timerInactiveState).SetupEndTime(false);
                break;
            case ActivationState.Active:
                RequireTimer(_timerInactiveState).ClearEndTime();
                RequireTimer(_timerActiveState).SetupEndTime(false);
                break;
        }
        SetCurrentActivationState(value);
    }

    public void SetCurrentActivationState(ActivationState value)
    {
        CurrentActivationState = value;
        EventActivationStateUpdated?.Invoke(value);
    }

    /// <summary>Ends the active phase now; the phase itself moves on at the feature's next activation step.</summary>
    public void EndActiveState() => RequireTimer(_timerActiveState).SetupEndTime(true);

    public void DebugEndInactiveState() => RequireTimer(_timerInactiveState).SetupEndTime(true);

    public bool IsActiveTimerInProgress => _timerActiveState?.IsTimerInProgress() ?? false;

    public bool IsInactiveTimerInProgress => _timerInactiveState?.IsTimerInProgress() ?? false;

    public DateTime ActiveStateEndTime => _timerActiveState?.GetEndTime() ?? default;

    public DateTime InactiveStateEndTime => _timerInactiveState?.GetEndTime() ?? default;

    /// <summary>The time left of the current phase's timer; false in <see cref="ActivationState.None"/> or when nothing is left.</summary>
    public bool TryGetActiveExpireTime(out TimeSpan durationUntilEnd)
    {
        durationUntilEnd = TimeSpan.Zero;
        var timer = CurrentActivationState switch
        {
            ActivationState.Active => _timerActiveState,
            ActivationState.Inactive => _timerInactiveState,
            _ => null,
        };
        if (timer is null) return false;
        durationUntilEnd = timer.IsTimerInProgress() ? timer.GetDurationUntilEnd() : TimeSpan.Zero;
        return durationUntilEnd > TimeSpan.Zero;
    }

    private void OnAnyTimerCompleted() => EventAnyActivationTimerCompleted?.Invoke();

    private static ExpireTimer RequireTimer(ExpireTimer? timer) =>
        timer ?? throw new InvalidOperationException($"{nameof(ActivationController)} is used before {nameof(Initialize)}.");
}
