/*
 * Reports in-level events along two paths. Named events build a fresh property map and go through
 * SendToBoth to SendEvent, which finds the provider for a slot on demand, sends and logs.
 * LevelStart, LevelCompleted and LevelContinue skip the slots and call the SDK's CommonEvents
 * inside Notify, which logs only failures. Callers reach the component through Instance, which is
 * set while it exists in the scene.
 */
using Engine.Core;
using Engine.Diagnostics;
using VantorixSDK;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Game;

namespace VazezeZezureduv.Analytics;

/// <summary>
/// The in-level analytics layer: sends level events to the SDK's analytics providers, each found
/// when its first event goes out, and logs every one; level starts and ends go to the SDK's level
/// reporting, which fans them out to every provider. Gameplay reports used boosters through it.
/// Scene singleton.
/// </summary>
public sealed class EventWrapper : Behaviour
{
    /// <summary>
    /// These strings are the event names and property keys as the providers receive them, so
    /// changing one changes the reported data.
    /// </summary>
    public const string GAME_START_LEVEL = "game_start_level";
    public const string GAME_CONTINUE_LEVEL = "game_continue_level";
    public const string GAME_COMPLETE_LEVEL = "game_complete_level";
    public const string GAME_PROGRESS_LEVEL = "game_progress_level";
    public const string GAME_LEAVE_LEVEL = "game_leave_level";
    public const string GAME_FAIL_LEVEL = "game_fail_level";
    public const string BOOSTER_USED = "booster_used";
    public const string ATTEMPT = "attempt";
    public const string PROGRESS = "progress";
    public const string TOTAL_PROGRESS = "total_progress";
    public const string LEVEL_NUMBER = "level_number";
    public const string LEVEL_ID = "level_id";
    public const string REPLAY = "replay";
    public const string TYPE = "type";
    public const string NAME = "name";

    /// <summary>
    /// The values double as indexes into the service array, whose length is the number of members.
    /// They have to stay unique and run from 0 without gaps.
    /// </summary>
    public enum AnalyticsType
    {
        AppMetrica = 0,
        Orvanmetrics = 1,
        GameAnalytics = 2,
        Firebase = 3,
        AppsFlyer = 4,
    }

    /// <summary>
    /// A null slot means that no provider has been found yet; the next event of that type tries
    /// again.
    /// </summary>
    private readonly IAnalyticsEventSink?[] _analyticsService = new IAnalyticsEventSink?[Enum.GetValues<AnalyticsType>().Length];

    public static EventWrapper? Instance { get; private set; }

    /// <summary>
    /// The component created last becomes the instance.
    /// </summary>
    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so destroying an older component does
        // not remove a newer one.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Fills a slot before its first event (a composition that picks the provider itself, or a test).</summary>
    public void SetService(AnalyticsType type, IAnalyticsEventSink? service) => _analyticsService[(int)type] = service;

    public void LevelStart(int level, string levelId, int attempt) =>
        Notify(() => CommonEvents.NotifyLevelStart(level, levelId ?? "", new Dictionary<string, object> { [ATTEMPT] = attempt }));

    /// <summary>
    /// Covers both outcomes: completed is false for a lost level. A null level id becomes an empty
    /// string.
    /// </summary>
    public void LevelCompleted(int level, string levelId, bool completed, int attempt, int progress, int total_progress) =>
        Notify(() => CommonEvents.NotifyLevelCompleted(level, levelId ?? "", completed, new Dictionary<string, object>
        {
            [ATTEMPT] = attempt,
            [PROGRESS] = progress,
            [TOTAL_PROGRESS] = total_progress,
        }));

    /// <summary>
    /// Unlike the other two level reports, it hands on the caller's properties as they are, null
    /// included.
    /// </summary>
    public void LevelContinue(int level, string levelId, Dictionary<string, object>? properties) =>
        Notify(() => CommonEvents.NotifyLevelContinue(level, levelId ?? "", properties));

    public void GameStartLevel(int attempt, int level_number, string level_id, int replay) =>
        SendToBoth(GAME_START_LEVEL, Level(attempt, level_number, level_id, replay));

    public void GameContinueLevel(int attempt, int level_number, string level_id, int replay) =>
        SendToBoth(GAME_CONTINUE_LEVEL, Level(attempt, level_number, level_id, replay));

    public void GameCompleteLevel(int attempt, int level_number, string level_id, int replay) =>
        SendToBoth(GAME_COMPLETE_LEVEL, Level(attempt, level_number, level_id, replay));

    /// <summary>
    /// Adds the progress and its total to the parameters that the start, continue and complete
    /// events carry.
    /// </summary>
    public void GameProgressLevel(int attempt, int progress, int total_progress, int level_number, string level_id, int replay) =>
        SendToBoth(GAME_PROGRESS_LEVEL, Progress(attempt, progress, total_progress, level_number, level_id, replay));

    /// <summary>
    /// Takes the progress parameters and adds the type, with null turned into an empty string;
    /// GameFailLevel does the same under its own event name.
    /// </summary>
    public void GameLeaveLevel(int attempt, int progress, int total_progress, int level_number, string level_id, int replay, string type)
    {
        var properties = Progress(attempt, progress, total_progress, level_number, level_id, replay);
        properties[TYPE] = type ?? "";
        SendToBoth(GAME_LEAVE_LEVEL, properties);
    }

    public void GameFailLevel(int attempt, int progress, int total_progress, int level_number, string level_id, int replay, string type)
    {
        var properties = Progress(attempt, progress, total_progress, level_number, level_id, replay);
        properties[TYPE] = type ?? "";
        SendToBoth(GAME_FAIL_LEVEL, properties);
    }

    public void BoosterUsed(string name, int level_number, string level_id) =>
        SendToBoth(BOOSTER_USED, new Dictionary<string, object>
        {
            [NAME] = name ?? "",
            [LEVEL_NUMBER] = level_number,
            [LEVEL_ID] = level_id ?? "",
        });

    /// <summary>
    /// A failure is caught per provider, so when SendToBoth calls this twice, the second provider
    /// still gets the event after the first one throws.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, object> properties, AnalyticsType analyticsType)
    {
        try
        {
            // A slot filled through SetService is left alone; only an empty one is looked up.
            if (_analyticsService[(int)analyticsType] is null) InitService(analyticsType);
            _analyticsService[(int)analyticsType]?.SendEvent(eventName, properties);
        }
        catch (Exception e)
        {
            Log.Error($"Analytics service {analyticsType} failed on {eventName}: {e.Message}", this);
        }
        // Runs after a failure or with an empty slot too, so this line shows that the event was
        // raised, not that it was delivered.
        LogEvent(eventName, analyticsType, properties);
    }

    /// <summary>Fills the slot with the SDK's provider of that kind, when the SDK has one.</summary>
    public void InitService(AnalyticsType analyticsType)
    {
        // Before the SDK is ready the slot stays empty: the event is only logged, not queued, and
        // the next one tries again.
        if (!Vantorix.IsInitialized) return;
        var locator = Vantorix.ServiceLocator;
        // The cast yields null when the resolved object does not implement IAnalytics, which
        // counts as no provider.
        var provider = analyticsType switch
        {
            AnalyticsType.AppMetrica => locator.ResolveInterface<IAppMetricaAnalytics>() as IAnalytics,
            AnalyticsType.Orvanmetrics => locator.ResolveInterface<IOrvanmetrics>() as IAnalytics,
            AnalyticsType.GameAnalytics => locator.ResolveInterface<IGameAnalytics>() as IAnalytics,
            AnalyticsType.Firebase => locator.ResolveInterface<IFirebaseAnalytics>() as IAnalytics,
            AnalyticsType.AppsFlyer => locator.ResolveInterface<IAppsFlyerAnalytics>() as IAnalytics,
            _ => null,
        };
        // The provider is already known here, so the sink's resolver just returns it.
        if (provider is not null) _analyticsService[(int)analyticsType] = new SdkAnalyticsEventSink(() => provider);
    }

    public void LogEvent(string eventName, AnalyticsType analyticsType, IReadOnlyDictionary<string, object> properties) =>
        Log.Info(AnalyticsText.Describe(analyticsType.ToString(), eventName, properties));

    /// <summary>
    /// Both providers are given the same map; SdkAnalyticsEventSink copies it before passing it on.
    /// </summary>
    private void SendToBoth(string eventName, Dictionary<string, object> properties)
    {
        SendEvent(eventName, properties, AnalyticsType.AppMetrica);
        SendEvent(eventName, properties, AnalyticsType.Orvanmetrics);
    }

    /// <summary>
    /// Builds a new map per event, so nothing carries over from an earlier one.
    /// </summary>
    private static Dictionary<string, object> Level(int attempt, int levelNumber, string levelId, int replay) => new()
    {
        [ATTEMPT] = attempt,
        [LEVEL_NUMBER] = levelNumber,
        [LEVEL_ID] = levelId ?? "",
        [REPLAY] = replay,
    };

    private static Dictionary<string, object> Progress(int attempt, int progress, int totalProgress, int levelNumber, string levelId, int replay) => new()
    {
        [ATTEMPT] = attempt,
        [PROGRESS] = progress,
        [TOTAL_PROGRESS] = totalProgress,
        [LEVEL_NUMBER] = levelNumber,
        [LEVEL_ID] = levelId ?? "",
        [REPLAY] = replay,
    };

    /// <summary>
    /// Guards the calls to the SDK's level reporting, so an exception there is logged and gameplay
    /// goes on.
    /// </summary>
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
