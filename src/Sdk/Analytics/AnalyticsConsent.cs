using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Privacy;

namespace VantorixSDK.Module.Analytics;

/// <summary>
/// Whether the player's stored consent allows analytics: the privacy policy accepted in the consent
/// popup, as the privacy service (or, without it, the preference it writes) remembers. The analytics
/// providers do not start without it, and tell their client so.
/// </summary>
public static class AnalyticsConsent
{
    public static bool IsGranted()
    {
        if (Vantorix.ServiceLocator.ResolveInterface<IPrivacyPolicyService>() is { } privacy) return privacy.IsGdprAccepted;
        return PreferenceStorage.Store.GetInt(PrivacyPolicyConstants.GdprKey, 0) != 0;
    }

    /// <summary>Logs and returns false when consent is missing, so a provider can refuse to start.</summary>
    public static bool AllowsStart(string serviceName)
    {
        if (IsGranted()) return true;
        AnalyticsLog.Warning(serviceName + ": not started, the player has not given analytics consent");
        return false;
    }
}
