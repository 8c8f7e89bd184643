/*
 * Turns three kinds of ANR report into analytics events by handing a fixed event name and the
 * caller's parameters, null included, to SendEvent. Force is false for all three, and a provider
 * can override a method to change its report.
 */
namespace VantorixSDK.Module.Analytics;

/// <summary>Base of a provider's health adapter: each report goes out as its event.</summary>
public abstract class AbstractApplicationHealthAnalytics(IAnalytics analytics) : IApplicationHealthAnalytics
{
    protected IAnalytics Analytics { get; } = analytics;

    public virtual void LogAnrDetected(Dictionary<string, object>? parameters) =>
        Analytics.SendEvent(ApplicationHealthEvents.AnrDetected, parameters, false);

    public virtual void LogAnrFalsePositive(Dictionary<string, object>? parameters) =>
        Analytics.SendEvent(ApplicationHealthEvents.AnrFalsePositive, parameters, false);

    public virtual void LogAnrPreviousSession(Dictionary<string, object>? parameters) =>
        Analytics.SendEvent(ApplicationHealthEvents.AnrPreviousSession, parameters, false);
}
