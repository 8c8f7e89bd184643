/*
 * Sends analytics along two separate paths. Level starts, completions and continues go through
 * Notify to the SDK's common events, while SendEvent passes a named event to the sink in one slot
 * and logs it. BoosterUsed builds one property set and calls SendEvent once for each slot. Sinks
 * are either given through SetService or looked up in the SDK on first use. Both paths catch
 * exceptions and log them, so an analytics failure does not reach the gameplay caller.
 */
using Engine.Core;
using Engine.Diagnostics;
using VantorixSDK;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Game;

namespace Game.Store;

/// <summary>
/// The in-level analytics layer: sends level events to each of its analytics services and logs
/// every one, and hands level starts and ends to the SDK's level reporting. Gameplay reports
/// boosters through it. Scene singleton.
/// </summary>
public sealed class EventWrapper : Behaviour
{
    public const string BOOSTER_USED = "booster_used";
    public const string LEVEL_NUMBER = "level_number";
    public const string LEVEL_ID = "level_id";
    public const string NAME = "name";
    public const string ATTEMPT = "attempt";
    public const string PROGRESS = "progress";
    public const string TOTAL_PROGRESS = "total_progress";

    /// <summary>The layer's analytics services, in the order every event goes to them.</summary>
    public enum AnalyticsType
    {
        Primary = 0,
        Orvanmetrics = 1,
    }

    /// <summary>
    /// Indexed by the numeric value of AnalyticsType, so a new member there needs a larger array. A
    /// null slot means no sink has been found yet.
    /// </summary>
    private readonly IAnalyticsEventSink?[] _analyticsService = new IAnalyticsEventSink?[2];

    /// <summary>
    /// Holds the wrapper created last.
    /// </summary>
    public static EventWrapper? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// A sink set here is used instead of the SDK lookup; passing null empties the slot, so the
    /// next event looks it up again.
    /// </summary>
    public void SetService(AnalyticsType type, IAnalyticsEventSink? service) => _analyticsService[(int)type] = service;

    /// <summary>
    /// The properties are built inside the lambda, so they fall under Notify's catch as well.
    /// </summary>
    public void LevelStart(int level, string levelId, int attempt) =>
        Notify(() => CommonEvents.NotifyLevelStart(level, levelId ?? "", new Dictionary<string, object> { [ATTEMPT] = attempt }));

    public void LevelCompleted(int level, string levelId, bool completed, int attempt, int progress, int total_progress) =>
        Notify(() => CommonEvents.NotifyLevelCompleted(level, levelId ?? "", completed, new Dictionary<string, object>
        {
            [ATTEMPT] = attempt,
            [PROGRESS] = progress,
            [TOTAL_PROGRESS] = total_progress,
        }));

    public void LevelContinue(int level, string levelId, Dictionary<string, object>? properties) =>
        Notify(() => CommonEvents.NotifyLevelContinue(level, levelId ?? "", properties));

    public void BoosterUsed(string name, int level_number, string level_id)
    {
        var properties = new Dictionary<string, object>
        {
            [NAME] = name ?? "",
            [LEVEL_NUMBER] = level_number,
            [LEVEL_ID] = level_id ?? "",
        };
        // Each call has its own catch, so a failure in the first service does not keep the event
        // from the second.
        SendEvent(BOOSTER_USED, properties, AnalyticsType.Primary);
        SendEvent(BOOSTER_USED, properties, AnalyticsType.Orvanmetrics);
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, object> properties, AnalyticsType analyticsType)
    {
        try
        {
            // Only a found sink is kept. While the lookup gives null, as it does before the SDK is
            // initialized, each event tries again and is not queued for later.
            _analyticsService[(int)analyticsType] ??= InitService(analyticsType);
            _analyticsService[(int)analyticsType]?.SendEvent(eventName, properties);
        }
        catch (Exception e)
        {
            Log.Error($"Analytics service {analyticsType} failed on {eventName}: {e.Message}", this);
        }
        // Reached after a failure or with no sink too, so a logged event is not proof that it was
        // delivered.
        Log.Info(AnalyticsText.Describe(analyticsType.ToString(), eventName, properties));
    }

    // The provider service of the slot's kind, when the SDK has one.
    private static IAnalyticsEventSink? InitService(AnalyticsType analyticsType)
    {
        if (!Vantorix.IsInitialized) return null;
        var locator = Vantorix.ServiceLocator;
        // Any type other than Orvanmetrics takes the second branch. A provider that does not
        // implement IAnalytics becomes null and leaves the slot empty.
        var provider = analyticsType == AnalyticsType.Orvanmetrics
            ? locator.ResolveInterface<IOrvanmetrics>() as IAnalytics
            : locator.ResolveInterface<IAppMetricaAnalytics>() as IAnalytics;
        return provider is null ? null : new SdkAnalyticsEventSink(() => provider);
    }

    private void Notify(Action send)
    {
        try
        {
            send();
        }
        catch (Exception e)
        {
            Log.Error($"Level analytics failed: {e.Message}", this);
        }
    }
}
