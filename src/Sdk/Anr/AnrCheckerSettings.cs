using Newtonsoft.Json;
using VantorixSDK.Core.Config;

namespace VantorixSDK.Anr;

/// <summary>The watchdog's settings asset: whether it runs at all, and how it checks.</summary>
public sealed class AnrCheckerSettings : SingletonSettingsAsset<AnrCheckerSettings>
{
    [JsonProperty] internal bool _isEnabled = true;
    [JsonProperty] internal CheckerSettings _checkerSettings = new();

    public bool IsEnabled => _isEnabled;
    public CheckerSettings CheckerSettings => _checkerSettings ??= new CheckerSettings();
}
