/*
 * Ties an ad type to its Android unit id and its list of iOS ids. Json.NET can fill the private
 * fields, while the two-argument constructor leaves the iOS list empty.
 */
using Newtonsoft.Json;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>The ad unit ids of one ad type.</summary>
public sealed class AdModuleSettings
{
    [JsonProperty] private AdType _adType;
    [JsonProperty] private string _androidModuleId = "";
    [JsonProperty] private List<string> _iosModuleIds = [];

    public AdModuleSettings() { }

    public AdModuleSettings(AdType adType, string androidModuleId)
    {
        _adType = adType;
        _androidModuleId = androidModuleId;
    }

    public AdType AdType => _adType;
    public string AndroidModuleId => _androidModuleId;
    public IReadOnlyList<string> IosModuleIds => _iosModuleIds;
}
