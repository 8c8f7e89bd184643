/*
 * Tracks a deadline held in a reactive property that the caller supplies, and runs a routine that
 * calls back once it passes. The constructor and SetupEndTime both go through ScheduleCompletion,
 * which stops the previous routine first, so at most one is pending. The query methods read the
 * property and the clock afresh on each call, while the routine counts down the span measured when
 * it was scheduled.
 */
using System.Collections;
using Engine.Core;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;

namespace Common.Timer;

/// <summary>
/// A saved end time with a completion callback. Completion is polled on real time, so a paused or
/// slowed game does not delay it, and the callback is called once per scheduled end.
/// </summary>
public sealed class ExpireTimer : IDisposable
{
    private const float PollSeconds = 0.125f;

    private readonly ReactivePropertyDateTimeNullable _endTimeProperty;
    private readonly IDateTimeService _cachedDateTimeService;
    private readonly int _configDurationInSec;
    private readonly Action? _timerCompletedCallback;
    private Routine? _completionRoutine;

    public ExpireTimer(ReactivePropertyDateTimeNullable endTimeProperty, IDateTimeService dateTimeService,
        int configDurationInSec, Action? timerCompletedCallback)
    {
        _endTimeProperty = endTimeProperty ?? throw new ArgumentNullException(nameof(endTimeProperty));
        _cachedDateTimeService = dateTimeService ?? throw new ArgumentNullException(nameof(dateTimeService));
        _configDurationInSec = configDurationInSec;
        _timerCompletedCallback = timerCompletedCallback;
        // Resumes an end time already in the property; one that has passed starts no routine, so
        // the callback stays silent.
        ScheduleCompletion();
    }

    public bool IsTimerInProgress() => _endTimeProperty.Value is { } end && end > _cachedDateTimeService.Now;

    public bool HasActualEndTime() => _endTimeProperty.Value.HasValue;

    public DateTime GetEndTime() => _endTimeProperty.Value ?? default;

    public TimeSpan GetDurationUntilEnd()
    {
        if (_endTimeProperty.Value is not { } end) return TimeSpan.Zero;
        var left = end - _cachedDateTimeService.Now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public void SetupEndTime(bool isSetToNow)
    {
        // With isSetToNow the span left is zero: an end time exists, but no routine starts.
        _endTimeProperty.Value = _cachedDateTimeService.Now.AddSeconds(isSetToNow ? 0 : _configDurationInSec);
        ScheduleCompletion();
    }

    public void ClearEndTime()
    {
        StopCompletion();
        _endTimeProperty.Value = null;
    }

    public void Dispose() => StopCompletion();

    private void ScheduleCompletion()
    {
        StopCompletion();
        if (!_endTimeProperty.Value.HasValue) return;
        var seconds = (float)GetDurationUntilEnd().TotalSeconds;
        if (seconds > 0) _completionRoutine = Routines.Start(CoDispatchEndTime(seconds));
    }

    private void StopCompletion()
    {
        _completionRoutine?.Stop();
        _completionRoutine = null;
    }

    private IEnumerator CoDispatchEndTime(float totalSeconds)
    {
        var target = Time.RealtimeSinceStartup + totalSeconds;
        while (Time.RealtimeSinceStartup <= target)
            yield return Wait.RealSeconds(PollSeconds);
        // Cleared before the callback, so a callback that calls SetupEndTime does not stop the
        // routine it is running in.
        _completionRoutine = null;
        _timerCompletedCallback?.Invoke();
    }
}
