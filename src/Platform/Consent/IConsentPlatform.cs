namespace Platform.Consent;

/// <summary>
/// The consent platform as the SDK's consent manager uses it: the player's consent status for this
/// device's region, a privacy-options form to load and show, and a reset. Callbacks come on the main
/// thread, never inside the call that asked.
/// </summary>
public interface IConsentPlatform
{
    string PluginVersion { get; }

    ConsentStatus ConsentStatus { get; }

    /// <summary>Asks whether events are raised on the engine's main thread; ours always are.</summary>
    bool RaiseEventsOnMainThread { get; set; }

    bool IsConsentFormAvailable();

    /// <summary>Refreshes the status; <paramref name="done"/> hears null or the error.</summary>
    void Update(bool tagForUnderAgeOfConsent, Action<ConsentError?> done);

    /// <summary>Loads the form; <paramref name="done"/> hears the form, or null and the error.</summary>
    void LoadForm(Action<ConsentForm?, ConsentError?> done);

    /// <summary>Shows the privacy options; <paramref name="done"/> hears, once the player closes it, null or the error.</summary>
    void ShowPrivacyOptionsForm(Action<ConsentError?> done);

    /// <summary>Forgets the status and the stored choices.</summary>
    void Reset();
}
