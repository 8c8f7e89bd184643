/*
 * Stores the on/off switch of each analytics provider and the legacy event flag. The fields hold
 * the values and the properties give read-only access to them, so a changed field shows at once. A
 * flag that isn't set stays false, which leaves that provider off.
 */
namespace VantorixSDK.Module.Analytics;

/// <summary>The analytics section of the SDK settings: which providers are switched on.</summary>
public sealed class AnalyticsSettings
{
    public bool _useLegacyEventSystem;
    public bool _isFacebookEnabled;
    public bool _isGameAnalyticsEnabled;
    public bool _isAppMetricaEnabled;
    public bool _isAppsFlyerEnabled;
    public bool _isFirebaseEnabled;
    public bool _isOrvanmetricsEnabled;

    public bool UseLegacyEventSystem => _useLegacyEventSystem;
    public bool IsFacebookEnabled => _isFacebookEnabled;
    public bool IsGameAnalyticsEnabled => _isGameAnalyticsEnabled;
    public bool IsAppMetricaEnabled => _isAppMetricaEnabled;
    public bool IsAppsFlyerEnabled => _isAppsFlyerEnabled;
    public bool IsFirebaseEnabled => _isFirebaseEnabled;
    public bool IsOrvanmetricsEnabled => _isOrvanmetricsEnabled;
}
