/*
 * Contract for the platform that PrivacyPolicyService drives at start-up: Initialize runs first, a
 * form is loaded in advance if consent is mutable, and ShowInitialConsentForm follows once the
 * policy popup is done.
 */
using System.Collections;

namespace VantorixSDK.Privacy;

/// <summary>The advertising consent platform's side of consent (the TCF form).</summary>
public interface IConsentManager
{
    event Action? OnConsentStatusUpdate;

    event Action? OnConsentFormShowed;

    event Action? OnConsentFormClosed;

    string PluginVersion { get; }

    bool IsUserConsentRequired { get; }

    bool IsUserConsentMutable { get; }

    bool IsConsentFormAvailable { get; }

    IEnumerator Initialize();

    IEnumerator LoadConsentForm();

    IEnumerator ShowInitialConsentForm();

    IEnumerator TryShowUpdateConsentForm();

    void ResetConsentStatus();
}
