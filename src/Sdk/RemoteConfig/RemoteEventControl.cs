using System.Text;
using Newtonsoft.Json;
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Analytics.Filters;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>
/// Turns the filter texts of <see cref="FilterData"/> into the analytics providers' event filters: at
/// once from the defaults, then on every refill once the remote configuration has its first status.
/// A text that does not parse leaves its provider unfiltered.
/// </summary>
public sealed class RemoteEventControl
{
    // A filter text is a short list of names; anything far longer is not one.
    public const int MaxFilterTextLength = 64 * 1024;

    private readonly IServiceLocator _locator;

    public RemoteEventControl(IServiceLocator locator)
    {
        _locator = locator;
        if (_locator.Resolve<FilterData>() is { } data) OnFilterUpdated(data);
        _locator.Resolve<IRemoteConfig>()?.InvokeOnFullyInitialized(OnRemotesInitialized);
    }

    public static EventFilter? CreateFilter(string serviceName, string? remoteValue)
    {
        var config = ParseEventConfig(remoteValue);
        if (config?.BlockedEvents is null) return null;
        var names = new StringBuilder();
        foreach (var name in config.BlockedEvents) names.Append(' ').Append(name).Append(';');
        Vantorix.Logger.LogInfo("Set filter for " + serviceName + " from " + remoteValue + " with events " + names);
        return new EventFilter(config);
    }

    private static EventConfig? ParseEventConfig(string? text)
    {
        try
        {
            if (text is { Length: > MaxFilterTextLength }) throw new JsonException($"the text is longer than {MaxFilterTextLength} characters");
            return string.IsNullOrEmpty(text) ? null : JsonConvert.DeserializeObject<EventConfig>(text);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException)
        {
            var shown = text is { Length: > 200 } ? text[..200] + "..." : text;
            Vantorix.Logger.LogError(string.Format("Error during {0} parsing. Please check filter's json format.\n{1}", shown, e.Message));
            return null;
        }
    }

    private void OnRemotesInitialized()
    {
        if (_locator.Resolve<FilterData>() is not { } data) return;
        OnFilterUpdated(data);
        data.Updated += OnFilterUpdated;
    }

    private static void OnFilterUpdated(FilterData data)
    {
        AnalyticsFilter.OrvanmetricsFilter = CreateFilter("Urz", data.OrvanmetricsFilter);
        AnalyticsFilter.AppMetricaAnalyticsFilter = CreateFilter("AM", data.AppMetricaAnalyticsFilter);
        AnalyticsFilter.FirebaseAnalyticsFilter = CreateFilter("FBS", data.FirebaseAnalyticsFilter);
        AnalyticsFilter.AppsFlyerAnalyticsFilter = CreateFilter("AF", data.AppsFlyerAnalyticsFilter);
    }
}
