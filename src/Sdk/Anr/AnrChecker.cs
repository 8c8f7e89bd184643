/*
 * Turns the platform watchdog's JSON reports into typed events for the rest of the SDK. The
 * constructor claims a process-wide flag, creates the platform part and subscribes to it; each
 * report is then logged, parsed and, if readable, raised. A checker that loses the claim keeps no
 * platform part, so its control calls do nothing and it reports no earlier stall.
 */
using Newtonsoft.Json;

namespace VantorixSDK.Anr;

/// <summary>
/// The watchdog's SDK side: parses the platform's reports and raises them as events, on the watchdog's
/// thread. Only one is ever active in a process; a second is inert.
/// </summary>
public sealed class AnrChecker : IAnrChecker
{
    /// <summary>
    /// 1 once a checker has claimed the process, else 0. It is an int because it is swapped with
    /// Interlocked.
    /// </summary>
    private static int _isInitialized;

    private readonly IAnrCheckerPlatform? _anrChecker;
    /// <summary>
    /// Only kept here for GetEventSettings to hand out; it does not filter the events. In an inert
    /// checker it stays None until SetEventSettings is called.
    /// </summary>
    private AnrCheckerAnalyticsVerbosityLevel _analyticsVerbosityLevel;

    public AnrChecker(CheckerSettings settings, Func<CheckerSettings, IAnrCheckerPlatform>? createPlatform = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // Exchange sets the flag and returns the old value in one step, so of two constructors
        // racing, just one sees 0. The null check comes before it, so a call without settings does
        // not use up the claim.
        if (Interlocked.Exchange(ref _isInitialized, 1) == 1)
        {
            Vantorix.Logger.LogError("[Anr Checker] One Anr Checker is already active. Please delete your existing initialization");
            return;
        }
        _analyticsVerbosityLevel = settings.AnalyticsVerbosityLevel;
        _anrChecker = (createPlatform ?? (s => new AnrCheckerDesktop(s)))(settings);
        _anrChecker.OnPossibleAnrDetected += HandlePossibleAnr;
        _anrChecker.OnFalseAnrDetected += HandleFalseAnr;
    }

    public event Action<IAnrCheckerData>? OnPossibleAnrDetected;
    public event Action<IAnrCheckerData>? OnFalseAnrDetected;

    /// <summary>The platform part; none when this checker is inert.</summary>
    public IAnrCheckerPlatform? Platform => _anrChecker;

    /// <summary>Lets a process that shuts the SDK down start another checker later, as the tests do.</summary>
    internal static void ResetForNextRun() => Interlocked.Exchange(ref _isInitialized, 0);

    public void StartChecking() => _anrChecker?.StartChecking();

    public void StopChecking() => _anrChecker?.StopChecking();

    public bool WasAnrInPreviousSession(out IAnrCheckerData? data)
    {
        data = null;
        if (_anrChecker is null || !_anrChecker.WasAnrInPreviousSession(out var text)) return false;
        // An unreadable report counts as no report: the result is false and data stays null.
        data = TryParse(text);
        return data is not null;
    }

    public void SetStackTraceMaxLinesNumber(int maxLinesNumber) => _anrChecker?.SetStackTraceMaxLinesNumber(maxLinesNumber);

    public void SetLogAllThreads(bool logAllThreads) => _anrChecker?.SetLogAllThreads(logAllThreads);

    public AnrCheckerAnalyticsVerbosityLevel GetEventSettings() => _analyticsVerbosityLevel;

    public void SetEventSettings(AnrCheckerAnalyticsVerbosityLevel level) => _analyticsVerbosityLevel = level;

    public void GenerateTestAnr() => _anrChecker?.GenerateTestAnr();

    /// <summary>
    /// Sends the text down the same path as a real report, possible first and then false, on the
    /// caller's thread. It needs no platform part, so it works on an inert checker too. Despite the
    /// parameter's name, the text must be a report's JSON, or neither event is raised.
    /// </summary>
    public void GenerateFalsePositiveEvents(string stackTrace)
    {
        HandlePossibleAnr(stackTrace);
        HandleFalseAnr(stackTrace);
    }

    private void HandlePossibleAnr(string text)
    {
        Vantorix.Logger.LogInfo("[Anr Checker] PossibleAnrDetected. StackTrace: " + text);
        if (TryParse(text) is { } data) OnPossibleAnrDetected?.Invoke(data);
    }

    private void HandleFalseAnr(string text)
    {
        Vantorix.Logger.LogInfo("[Anr Checker] FalseAnrDetected. StackTrace: " + text);
        if (TryParse(text) is { } data) OnFalseAnrDetected?.Invoke(data);
    }

    /// <summary>
    /// A malformed report is logged and becomes null, so its JsonException does not escape into the
    /// watchdog's thread. Other exceptions pass through.
    /// </summary>
    private static AnrCheckerData? TryParse(string text)
    {
        try
        {
            return AnrCheckerData.Parse(text);
        }
        catch (JsonException e)
        {
            Vantorix.Logger.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Error parsing received ANR: {0}", e.Message));
            return null;
        }
    }
}
