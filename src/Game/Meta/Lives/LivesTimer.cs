using Engine.Core.Tasks;
using Engine.Diagnostics;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Lives;

/// <summary>
/// The two lives timers: the next refill and the end of the infinite-lives period. The saved end
/// times are the truth; each list mirrors its saved end while that timer runs. Both loops make one
/// pass every <see cref="DeltaInMilliSec"/> ms of game time.
/// </summary>
public class LivesTimer
{
    public const int DeltaInMilliSec = 125;
    public const string LivesCurrencyName = "lives";

    // An infinite-lives period counts as this many lives in the currency analytics.
    private const int InfiniteLivesAsCount = 1000000;

    /// <summary>Raised when the moment of full lives may have moved.</summary>
    public event Action? EventRefillToMaxStateUpdated;

    /// <summary>True when a period was granted or extended, false when it ended or was cancelled.</summary>
    public event Action<bool>? EventInfinityStateUpdated;

    /// <summary>The time left of the running period, on every loop pass.</summary>
    public event Action<TimeSpan>? EventInfinityTimerUpdated;

    private readonly List<DateTime> _activeRefillTimers = [];
    private readonly List<DateTime> _activeInfinityTimers = [];
    private LivesService? _cachedLivesService;
    private IDateTimeService? _cachedDateTimeService;
    private AnalyticsWrapperService? _cachedAnalyticsService;
    private SaveModelLives? _cachedSaveModelLives;
    private TimeSpan _cachedTimeSpan;
    private CancellationTokenSource? _loops;

    /// <summary>The last remaining time of an infinite-lives period; zero until one has run.</summary>
    public TimeSpan CachedTimeSpan => _cachedTimeSpan;

    public void Initialize(LivesService livesService, IDateTimeService dateTimeService, AnalyticsWrapperService? analyticsService, SaveModelLives saveModelLives)
    {
        _cachedLivesService = livesService ?? throw new ArgumentNullException(nameof(livesService));
        _cachedDateTimeService = dateTimeService ?? throw new ArgumentNullException(nameof(dateTimeService));
        _cachedAnalyticsService = analyticsService;
        _cachedSaveModelLives = saveModelLives ?? throw new ArgumentNullException(nameof(saveModelLives));
        TryStartRefillTimer(0);
        TryApplyInfinity(0);
        _loops = new CancellationTokenSource();
        RunLoop(RefillPass, _loops.Token).Forget();
        RunLoop(InfinityPass, _loops.Token).Forget();
    }

    /// <summary>Ends both loops; the service is going away.</summary>
    internal void Stop()
    {
        _loops?.Cancel();
        _loops = null;
    }

    /// <summary>Always true: lives never run out in play. Whether a period runs is <see cref="TryGetInfinityEndTime"/>.</summary>
    public bool IsInfinityActive() => true;

    public void TryStartRefillTimer(int shiftTimeAheadInSec)
    {
        var saved = Data.NextLiveRefillCompleteTime.Value;
        if (saved is { } end)
        {
            // A running timer is never restarted.
            if (_activeRefillTimers.Count == 0) _activeRefillTimers.Add(end);
            return;
        }
        if (Lives.Lives >= Lives.GetCurrentMaxLivesCount()) return;
        var next = Now.AddSeconds(Lives.LivesConfig.RefillDurationInSec - shiftTimeAheadInSec);
        Data.NextLiveRefillCompleteTime.Value = next;
        _activeRefillTimers.Clear();
        _activeRefillTimers.Add(next);
    }

    public void TryCancelRefillTimer()
    {
        if (Lives.Lives >= Lives.GetCurrentMaxLivesCount() && _activeRefillTimers.Count > 0) ClearRefillTimer();
    }

    public void ClearRefillTimer()
    {
        _activeRefillTimers.Clear();
        Data.NextLiveRefillCompleteTime.Value = null;
    }

    public bool TryGetRefillToMaxTimeSpan(out TimeSpan timeSpan)
    {
        if (_activeRefillTimers.Count == 0)
        {
            timeSpan = TimeSpan.Zero;
            return false;
        }
        var more = Math.Max(Lives.GetCurrentMaxLivesCount() - Lives.Lives - 1, 0);
        timeSpan = (_activeRefillTimers[0] - Now) + TimeSpan.FromSeconds((double)more * Lives.LivesConfig.RefillDurationInSec);
        return true;
    }

    /// <summary>
    /// Grants <paramref name="durationInSec"/> seconds of infinite lives, extending a running period
    /// from its end; 0 only resumes a saved period. A saved end already in the past counts as now, so a
    /// new grant is never shortened by a period that ended before the loop noticed.
    /// </summary>
    public void TryApplyInfinity(int durationInSec)
    {
        var now = Now;
        var from = now;
        if (Data.LivesInfinityEndTime.Value is { } end)
        {
            if (_activeInfinityTimers.Count == 0) _activeInfinityTimers.Add(end);
            if (end > from) from = end;
        }
        if (durationInSec <= 0) return;
        var newEnd = from.AddSeconds(durationInSec);
        Data.LivesInfinityEndTime.Value = newEnd;
        _activeInfinityTimers.Clear();
        _activeInfinityTimers.Add(newEnd);
        EventInfinityStateUpdated?.Invoke(true);
        EventRefillToMaxStateUpdated?.Invoke();
        Data.LivesInfinityAppliedDurationInSec.Value = (int)Math.Min((long)Data.LivesInfinityAppliedDurationInSec.Value + durationInSec, int.MaxValue);
    }

    public void CancelInfinity()
    {
        if (_activeInfinityTimers.Count > 0) ClearInfinityTimer();
    }

    public void ClearInfinityTimer()
    {
        _activeInfinityTimers.Clear();
        Data.LivesInfinityEndTime.Value = null;
        Data.LivesInfinityAppliedDurationInSec.Value = 0;
        EventInfinityStateUpdated?.Invoke(false);
    }

    public bool TryGetInfinityEndTime(out DateTime endTime)
    {
        if (_activeInfinityTimers.Count == 0)
        {
            endTime = default;
            return false;
        }
        endTime = _activeInfinityTimers[0];
        return true;
    }

    internal void RaiseRefillToMaxStateUpdated() => EventRefillToMaxStateUpdated?.Invoke();

    /// <summary>One pass of the refill loop: lives earned since the refill end arrive in one step, and the part-finished interval carries over.</summary>
    internal void RefillPass()
    {
        if (_activeRefillTimers.Count == 0) return;
        var now = Now;
        var end = _activeRefillTimers[0];
        if (end > now) return;
        var duration = Lives.LivesConfig.RefillDurationInSec;
        var elapsed = (long)(now - end).TotalSeconds;
        var add = elapsed / duration + 1;
        Lives.AddLives((uint)Math.Min(add, uint.MaxValue), out _);
        ClearRefillTimer();
        TryStartRefillTimer((int)(elapsed % duration));
    }

    /// <summary>One pass of the infinity loop: publishes the time left, or ends the period with its analytics.</summary>
    internal void InfinityPass()
    {
        if (_activeInfinityTimers.Count == 0) return;
        var now = Now;
        var end = _activeInfinityTimers[0];
        if (end > now)
        {
            _cachedTimeSpan = end - now;
            EventInfinityTimerUpdated?.Invoke(_cachedTimeSpan);
            return;
        }
        _cachedAnalyticsService?.SpendVirtualCurrency(LivesCurrencyName, AnalyticsValueKey.GetInfiniteLivesStoppedValue(Data.LivesInfinityAppliedDurationInSec.Value),
            Lives.Lives + InfiniteLivesAsCount, InfiniteLivesAsCount, false);
        ClearInfinityTimer();
    }

    private static async Task RunLoop(Action pass, CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
        {
            try
            {
                await GameTask.Delay(DeltaInMilliSec / 1000.0, cancellation: cancellation);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            try
            {
                pass();
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                // One bad pass must not end the timer for the rest of the run.
                Log.Exception(e);
            }
        }
    }

    private DateTime Now => (_cachedDateTimeService ?? throw new InvalidOperationException("LivesTimer is not initialised.")).Now;

    private LivesService Lives => _cachedLivesService ?? throw new InvalidOperationException("LivesTimer is not initialised.");

    private SaveDataLives Data => (_cachedSaveModelLives ?? throw new InvalidOperationException("LivesTimer is not initialised.")).Data;
}
