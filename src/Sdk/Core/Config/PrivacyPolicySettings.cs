/*
 * Holds the policy and terms links per platform, a consent switch and the optional popup texts,
 * with defaults for what the settings JSON leaves out. Only the texts can be replaced through a
 * method, and that change lives in this object without being written back.
 */
using Newtonsoft.Json;
using VantorixSDK.Privacy;

namespace VantorixSDK.Core.Config;

/// <summary>Links of the consent popup and an optional override of its texts.</summary>
public sealed class PrivacyPolicySettings
{
    [JsonProperty] private string _iosPrivacyPolicyLink = "";
    [JsonProperty] private string _iosTermsLink = "";
    [JsonProperty] private string _androidPrivacyPolicyLink = "";
    [JsonProperty] private string _androidTermsLink = "";
    [JsonProperty] private bool _useAdMobConsentForn = false;
    [JsonProperty] private PrivacyPolicyTexts? _privacyPolicyTexts;

    public string IosPrivacyPolicyLink => _iosPrivacyPolicyLink;
    public string IosTermsLink => _iosTermsLink;
    public string AndroidPrivacyPolicyLink => _androidPrivacyPolicyLink;
    public string AndroidTermsLink => _androidTermsLink;
    public bool UseAdMobConsentForn => _useAdMobConsentForn;

    /// <summary>Texts that replace the built-in ones; null keeps those.</summary>
    public PrivacyPolicyTexts? PrivacyPolicyTexts => _privacyPolicyTexts;

    public void SetPrivacyPolicyTexts(PrivacyPolicyTexts? texts)
    {
        // Null is logged and ignored, so texts set before stay in force; this method cannot bring
        // back the built-in ones.
        if (texts is null)
        {
            Vantorix.Logger.LogError("Texts overrides object is null!");
            return;
        }
        _privacyPolicyTexts = texts;
    }
}
