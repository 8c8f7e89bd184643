using Newtonsoft.Json;
using Engine.Diagnostics;

namespace VazezeZezureduv.Analytics;

/// <summary>The analytics section of the meta configuration: the providers of custom event properties.</summary>
public sealed class AnalyticsWrapperConfig
{
    [JsonProperty] internal List<AnalyticsCustomPropertiesProvider> _customPropertiesProviderList = [];

    /// <summary>
    /// Asks every provider in list order. A provider that fails, or that gives a key the event already
    /// has, is logged and the event goes on with the first value: analytics must not break a grant.
    /// </summary>
    public void FillWithCustomProperties(string eventName, Dictionary<string, object> properties)
    {
        foreach (var provider in _customPropertiesProviderList)
        {
            if (provider is null) continue;
            var scratch = new Dictionary<string, object>(properties, StringComparer.Ordinal);
            try
            {
                provider.FillWithCustomProperties(eventName, scratch);
            }
            catch (Exception e)
            {
                Log.Error($"Analytics: {provider.GetType().Name} failed on '{eventName}': {e.Message}");
            }
            foreach (var (key, value) in scratch)
            {
                if (!properties.TryGetValue(key, out var first)) properties[key] = value;
                else if (!Equals(first, value))
                    Log.Error($"Analytics: {provider.GetType().Name} gave '{key}' again on '{eventName}'; the first value is kept.");
            }
        }
    }
}
