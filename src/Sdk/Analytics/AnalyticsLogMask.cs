using Platform.Analytics;
using Platform.Diagnostics;

namespace VantorixSDK.Module.Analytics;

/// <summary>Event properties as the SDK's log lines show them: identifier values masked, the rest as sent.</summary>
public static class AnalyticsLogMask
{
    public static Dictionary<string, object?>? Masked(IReadOnlyDictionary<string, object>? properties)
    {
        if (properties is null) return null;
        var copy = new Dictionary<string, object?>(properties.Count);
        foreach (var (key, value) in properties)
            copy[key] = AnalyticsStandIn.MaskedKeys.Contains(key) && value is string id ? IdentifierMask.Mask(id) : value;
        return copy;
    }
}
