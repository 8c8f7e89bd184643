/*
 * Holds the on/off switches of the SDK's modules, read from the settings JSON into private fields
 * and exposed read-only, except for the debug flag, which can change at run time.
 */
using Newtonsoft.Json;

namespace VantorixSDK.Core.Config;

/// <summary>Which SDK modules run.</summary>
public sealed class CoreSettings
{
    /// <summary>
    /// The initial values apply when the JSON leaves out the member or the whole section.
    /// </summary>
    [JsonProperty] private bool _isPrivacyPolicyEnabled = true;
    [JsonProperty] private bool _isAttEnabled = true;
    [JsonProperty] private bool _isAnalyticsEnabled = true;
    [JsonProperty] private bool _isAdvertisingEnabled = true;
    [JsonProperty] private bool _useInAppWebPresenter = false;
    [JsonProperty] private bool _isInAppPurchaseEnabled = false;
    [JsonProperty] private bool _isDebugEnabled = false;

    /// <summary>
    /// Static, so one subscription hears a change on any instance, and the handler stays referenced
    /// until it is removed.
    /// </summary>
    public static event Action<bool>? OnDebugAvailabilityStatusChanged;

    public bool IsPrivacyPolicyEnabled => _isPrivacyPolicyEnabled;
    public bool IsAttEnabled => _isAttEnabled;
    public bool IsAnalyticsEnabled => _isAnalyticsEnabled;
    public bool IsAdvertisingEnabled => _isAdvertisingEnabled;
    public bool UseInAppWebPresenter => _useInAppWebPresenter;
    public bool IsInAppPurchaseEnabled => _isInAppPurchaseEnabled;

    public bool IsDebugEnabled
    {
        get => _isDebugEnabled;
        set
        {
            // Setting the same value again raises no event.
            if (_isDebugEnabled == value) return;
            _isDebugEnabled = value;
            OnDebugAvailabilityStatusChanged?.Invoke(value);
        }
    }
}
