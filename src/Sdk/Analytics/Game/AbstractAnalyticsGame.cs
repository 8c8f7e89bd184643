/*
 * Turns level notifications into provider events, leaving names, step and cap to subclasses.
 * IsShouldNotify picks the levels, either from an override set or by step and cap. Completions
 * must also pass the failed-level switch and the comparison with the last completion held by the
 * game service.
 */
using VantorixSDK.Module.Analytics.Overrides;

namespace VantorixSDK.Module.Analytics.Game;

/// <summary>
/// Base of a provider's level adapter: decides which levels the provider hears of, and reports a
/// completion once per level unless told to ignore the last one reported.
/// </summary>
public abstract class AbstractAnalyticsGame : IAnalyticsGame
{
    protected readonly IAnalyticsGameService AnalyticsGameService;
    protected readonly IAnalytics Analytics;
    /// <summary>
    /// Read once at construction. Null means no override; an empty set means no level is reported.
    /// </summary>
    private readonly HashSet<int>? _levelsToNotify;

    protected AbstractAnalyticsGame(IAnalyticsGameService analyticsGameService, IAnalytics analytics, AnalyticsOverridableModule module)
    {
        AnalyticsGameService = analyticsGameService;
        Analytics = analytics;
        _levelsToNotify = AnalyticsEventsOverrideSettings.For(module)?.GameEventsOverrideHash;
    }

    /// <summary>
    /// With the legacy event system on, a repeated completion is sent again.
    /// </summary>
    protected virtual bool IgnoreLastNotifiedLevelCompleteValue => AnalyticsGameService.IsLegacyEventSystemEnabled;
    protected virtual bool IsSendFailedLevelEventsEnabled => false;
    protected abstract string LevelStartEventName { get; }
    protected abstract string LevelCompleteEventName { get; }
    protected abstract string LevelFailEventName { get; }
    protected virtual int NotifyEveryNEvent => 1;
    protected virtual int MaxNotifyLevel => int.MaxValue;

    public virtual void NotifyLevelStart(int level, string levelId, Dictionary<string, object>? data)
    {
        if (IsShouldNotify(level, MaxNotifyLevel)) Analytics.SendEvent(GetLevelStartEventName(level), data, false);
    }

    /// <summary>
    /// The checks run from the level to the outcome to the repeat, and the first that fails ends
    /// the call silently.
    /// </summary>
    public virtual void NotifyLevelCompleted(int level, string levelId, bool completed, Dictionary<string, object>? data)
    {
        if (!IsShouldNotify(level, MaxNotifyLevel)) return;
        if (!completed && !IsSendFailedLevelEventsEnabled) return;
        // With 10 as the last value, levels 8 and 10 are dropped and 11 is sent. This relies on
        // the service raising the value only after all adapters were called; raised earlier, every
        // new completion would look like a repeat.
        if (!IgnoreLastNotifiedLevelCompleteValue && AnalyticsGameService.LastNotifiedLevelCompleteValue >= level) return;
        Analytics.SendEvent(GetLevelCompleteEventName(level, completed), data, false);
    }

    public virtual void NotifyLevelContinue(int level, string levelId, Dictionary<string, object>? data) { }

    public virtual void SendScreenShow(string screenName, int? levelNumber, Dictionary<string, object>? data) { }

    public virtual void SendScreenAction(string screenName, string screenActionName, int? levelNumber, Dictionary<string, object>? data) { }

    protected virtual string GetLevelStartEventName(int level) => LevelStartEventName;

    /// <summary>
    /// The failure name is used only for a failed level in a subclass that enables such events.
    /// </summary>
    protected virtual string GetLevelCompleteEventName(int level, bool completed) =>
        completed || !IsSendFailedLevelEventsEnabled ? LevelCompleteEventName : LevelFailEventName;

    /// <summary>
    /// An override set decides alone: step and cap are then not looked at. Otherwise, with step 5
    /// and cap 20, level 15 passes, 12 fails the step and 25 the cap, while 0 passes, as 0 % 5 is
    /// 0.
    /// </summary>
    protected bool IsShouldNotify(int level, int maxLevel)
    {
        if (_levelsToNotify is not null) return _levelsToNotify.Contains(level);
        // A step of 0 or less is a bad setting, not a reason to throw inside the game's level flow.
        var every = NotifyEveryNEvent;
        // The step is tested first, so a step of 0 never reaches the remainder and cannot divide
        // by zero.
        return every >= 1 && level % every == 0 && level <= maxLevel;
    }
}
