/*
 * Sends each of the three watchdog reports as one named event through the provider it was built
 * with. A derived adapter can use it as it is, as LocalApplicationHealthAnalytics does, or
 * override a single report. Parameters may be null and are passed on unchanged.
 */
namespace VantorixSDK.Module.Analytics.Health;

/// <summary>Base of a provider's health adapter: the three watchdog reports under their event names.</summary>
public abstract class AbstractApplicationHealthAnalytics(IAnalytics analytics) : IApplicationHealthAnalytics
{
    protected readonly IAnalytics Analytics = analytics;

    public virtual void LogAnrDetected(Dictionary<string, object>? parameters) => Analytics.SendEvent(ApplicationHealthEvents.AnrDetected, parameters, false);

    public virtual void LogAnrFalsePositive(Dictionary<string, object>? parameters) => Analytics.SendEvent(ApplicationHealthEvents.AnrFalsePositive, parameters, false);

    public virtual void LogAnrPreviousSession(Dictionary<string, object>? parameters) => Analytics.SendEvent(ApplicationHealthEvents.AnrPreviousSession, parameters, false);
}
