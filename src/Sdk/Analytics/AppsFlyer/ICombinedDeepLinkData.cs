using Platform.Attribution;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>The launch's deep link merged with its conversion data. Every value is outside data: read it, never act on it unchecked.</summary>
public interface ICombinedDeepLinkData
{
    bool? IsFirstLaunch { get; }
    bool? IsNonOrganicInstall { get; }
    AttributionDeepLink? DeepLink { get; }
    IReadOnlyDictionary<string, object>? Conversion { get; }
    IReadOnlyDictionary<string, object>? CombinedDeepLink { get; }
    object? this[string key] { get; }
    object? GetDeepLinkValue(string key);
    object? GetConversionValue(string key);
    object? GetCombinedDeepLinkValue(string key);
}
