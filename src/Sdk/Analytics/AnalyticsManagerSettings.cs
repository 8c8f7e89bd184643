/*
 * Holds the start values that the module installer builds once and binds for the manager to read.
 */
using Engine.Core;

namespace VantorixSDK.Module.Analytics;

public sealed class AnalyticsManagerSettings : IAnalyticsManagerSettings
{
    public bool IsTrackingEnabled { get; init; }
    public bool UseLegacyEventSystem { get; init; }
    public SceneObject? Parent { get; init; }
    public List<IAnalytics> Services { get; init; } = [];
}
