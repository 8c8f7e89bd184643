using Common.ServiceLocator;
using Engine.Diagnostics;
using VazezeZezureduv.Progress;

namespace Game.Store;

/// <summary>Builds the game's analytics events with the level properties and hands them to the analytics sender.</summary>
public class AnalyticsWrapperService : IService
{
    public const string VirtualCurrencySpend = "virtual_currency_spend";

    private readonly Dictionary<string, object> _properties = [];
    private ProgressLevelService? _cachedProgressLevelService;
    private IAnalyticsEventSink? _sender;

    /// <summary>Keeps the level source and the sender; without a sender events only reach the log.</summary>
    public void Load(ProgressLevelService progressLevelService, IAnalyticsEventSink? sender = null)
    {
        _cachedProgressLevelService = progressLevelService;
        _sender = sender;
    }

    public void SpendVirtualCurrency(string currencyName, string placement, int valueBefore, int deltaValue, bool isSendPreviousLevelNumber)
    {
        _properties.Clear();
        _properties["name"] = currencyName ?? "";
        _properties["placement"] = placement ?? "";
        _properties["current_value"] = valueBefore;
        _properties["value"] = deltaValue;
        FillWithLevelProperties(_properties, isSendPreviousLevelNumber, isAddLevelId: true);
        Send(VirtualCurrencySpend);
    }

    public void FillWithLevelProperties(Dictionary<string, object> properties, bool isFillWithPreviousLevel, bool isAddLevelId)
    {
        var n = _cachedProgressLevelService?.LevelNumber ?? 0;
        if (isFillWithPreviousLevel) n--;
        properties["level_number"] = n;
        if (isAddLevelId) properties["level_id"] = "id_level_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Send(string eventName)
    {
        // The sender may keep the map: it gets a copy, and this one is reused by the next event.
        var copy = new Dictionary<string, object>(_properties);
        Log.Info(AnalyticsText.Describe("Orvanmetrics", eventName, copy));
        _sender?.SendEvent(eventName, copy);
    }
}
