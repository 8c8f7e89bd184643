/*
 * Names for a detected stall, a false alarm and a previous run's stall, and the keys under which
 * ApplicationHealthAnalyticsEventHandler stores the watchdog's data.
 */
namespace VantorixSDK.Module.Analytics;

/// <summary>The names of the application-health events and their parameters.</summary>
public static class ApplicationHealthEvents
{
    public const string AnrDetected = "anr_detected";
    public const string AnrFalsePositive = "anr_false_positive_detected";
    public const string AnrPreviousSession = "anr_previous_session_error";

    public const string Title = "title";
    public const string Device = "device";
    public const string StackTrace = "stack_trace";
}
