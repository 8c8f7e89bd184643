using Engine.Core;
using Engine.Diagnostics;

namespace Game.Store;

/// <summary>
/// The in-level analytics layer: sends level events to each of its analytics services and logs
/// every one. Gameplay reports boosters through it. Scene singleton.
/// </summary>
public sealed class EventWrapper : Behaviour
{
    public const string BOOSTER_USED = "booster_used";
    public const string LEVEL_NUMBER = "level_number";
    public const string LEVEL_ID = "level_id";
    public const string NAME = "name";

    /// <summary>The layer's analytics services, in the order every event goes to them.</summary>
    public enum AnalyticsType
    {
        Primary = 0,
        Orvanmetrics = 1,
    }

    private readonly IAnalyticsEventSink?[] _analyticsService = new IAnalyticsEventSink?[2];

    public static EventWrapper? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    public void SetService(AnalyticsType type, IAnalyticsEventSink? service) => _analyticsService[(int)type] = service;

    public void BoosterUsed(string name, int level_number, string level_id)
    {
        var properties = new Dictionary<string, object>
        {
            [NAME] = name ?? "",
            [LEVEL_NUMBER] = level_number,
            [LEVEL_ID] = level_id ?? "",
        };
        SendEvent(BOOSTER_USED, properties, AnalyticsType.Primary);
        SendEvent(BOOSTER_USED, properties, AnalyticsType.Orvanmetrics);
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, object> properties, AnalyticsType analyticsType)
    {
        try
        {
            _analyticsService[(int)analyticsType]?.SendEvent(eventName, properties);
        }
        catch (Exception e)
        {
            Log.Error($"Analytics service {analyticsType} failed on {eventName}: {e.Message}", this);
        }
        Log.Info(AnalyticsText.Describe(analyticsType.ToString(), eventName, properties));
    }
}
