/*
 * Holds one optional event filter per provider, shared by the whole process through static
 * properties. Each setter goes through Set, which logs the change and returns what is to be
 * stored. Reset writes the fields directly and so logs no warning.
 */
using System.Text;

namespace VantorixSDK.Module.Analytics.Filters;

/// <summary>The remote event filter of each provider; none means every event may go out.</summary>
public static class AnalyticsFilter
{
    private static IEventFilter? _orvanmetrics, _appMetrica, _gameAnalytics, _facebook, _firebase, _appsFlyer;

    public static IEventFilter? OrvanmetricsFilter { get => _orvanmetrics; set => _orvanmetrics = Set(value, "Orvanmetrics"); }
    public static IEventFilter? AppMetricaAnalyticsFilter { get => _appMetrica; set => _appMetrica = Set(value, "AppMetrica"); }
    public static IEventFilter? GameAnalyticsFilter { get => _gameAnalytics; set => _gameAnalytics = Set(value, "GameAnalytics"); }
    public static IEventFilter? FacebookAnalyticsFilter { get => _facebook; set => _facebook = Set(value, "Facebook"); }
    public static IEventFilter? FirebaseAnalyticsFilter { get => _firebase; set => _firebase = Set(value, "Firebase"); }
    public static IEventFilter? AppsFlyerAnalyticsFilter { get => _appsFlyer; set => _appsFlyer = Set(value, "AppsFlyer"); }

    /// <summary>Drops every filter, so a new run of the SDK starts unfiltered until its event control sets them.</summary>
    internal static void Reset() => _orvanmetrics = _appMetrica = _gameAnalytics = _facebook = _firebase = _appsFlyer = null;

    /// <summary>
    /// Assigning null clears the filter: the provider becomes unfiltered, and a warning marks it,
    /// since null may also come from a filter that could not be parsed.
    /// </summary>
    private static IEventFilter? Set(IEventFilter? filter, string tag)
    {
        if (filter is null)
        {
            AnalyticsLog.Warning("Set empty filter for " + tag + ", check for proper json format of filter");
            return null;
        }
        // Blocking "a" and "b" for Firebase logs "Set filter for Firebase with events: a; b;".
        var text = new StringBuilder("Set filter for ").Append(tag).Append(" with events:");
        foreach (var name in filter.GetBlockedEvents()) text.Append(' ').Append(name).Append(';');
        AnalyticsLog.Info(text.ToString());
        return filter;
    }
}
