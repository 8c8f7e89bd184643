/*
 * Holds the manager's switches, providers and optional parent object, under which
 * GameAnalyticsService places its component.
 */
using Engine.Core;

namespace VantorixSDK.Module.Analytics;

public interface IAnalyticsManagerSettings
{
    bool IsTrackingEnabled { get; }
    bool UseLegacyEventSystem { get; }
    SceneObject? Parent { get; }
    List<IAnalytics> Services { get; }
}
