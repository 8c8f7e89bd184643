using Engine.Core;
using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Privacy;

/// <summary>The privacy calls of the game's settings screen.</summary>
public static class VantorixPrivacyPolicy
{
    private static IConsentManager? _consentManager;
    private static IPrivacyPolicyService? _privacyPolicyService;

    public static event Action? OnConsentFormClosed;

    private static IConsentManager? ConsentManager => _consentManager ??= Vantorix.ServiceLocator.Resolve<IConsentManager>();

    private static IPrivacyPolicyService? PrivacyPolicyService => _privacyPolicyService ??= Vantorix.ServiceLocator.Resolve<IPrivacyPolicyService>();

    public static bool IsConsentFormAvailable => ConsentManager?.IsConsentFormAvailable ?? false;

    /// <summary>Subscribes to start-up, once, from the module's configuration hook.</summary>
    public static void Setup()
    {
        Vantorix.OnInitializationStarted -= OnInitializationStarted;
        Vantorix.OnInitializationStarted += OnInitializationStarted;
    }

    /// <summary>
    /// Opens the consent platform's form again. The manager starts the form itself; the routine run
    /// here on the SDK's runner ends with it, so a caller may wait on the result or ignore it.
    /// </summary>
    public static Routine? ShowUpdateConsentForm()
    {
        if (ConsentManager?.TryShowUpdateConsentForm() is not { } form) return null;
        return Vantorix.ServiceLocator.Resolve<IRoutineRunner>()?.Run(form);
    }

    public static void ResetConsentFormStatus() => ConsentManager?.ResetConsentStatus();

    public static void ShowPrivacyPolicy() => PrivacyPolicyService?.OpenPrivacyPolicyLink();

    public static void ShowTermsOfUse() => PrivacyPolicyService?.OpenTermsOfUseLink();

    /// <summary>Forgets the cached collaborators (a new SDK instance binds new ones).</summary>
    public static void Reset()
    {
        _consentManager = null;
        _privacyPolicyService = null;
        OnConsentFormClosed = null;
    }

    private static void OnInitializationStarted()
    {
        Vantorix.OnInitializationStarted -= OnInitializationStarted;
        if (ConsentManager is { } manager) manager.OnConsentFormClosed += OnManagerFormClosed;
    }

    private static void OnManagerFormClosed()
    {
        Vantorix.Logger.LogInfo("CMP form closed.");
        OnConsentFormClosed?.Invoke();
    }
}
