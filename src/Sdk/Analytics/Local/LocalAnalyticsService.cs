using Platform.Analytics;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Analytics.Filters;

namespace VantorixSDK.Module.Analytics.Local;

/// <summary>The local analytics provider as an SDK provider service: events end up as lines in its log in the data folder.</summary>
public sealed class LocalAnalyticsService : AbstractAnalyticsService
{
    public const string Name = "LocalAnalytics";

    public LocalAnalyticsProvider? Provider { get; private set; }

    public override IEventFilter? EventFilter => null;

    public override string ServiceName => Name;

    public override void Initialize(bool isTrackingEnabled)
    {
        base.Initialize(isTrackingEnabled);
        var settings = Vantorix.ServiceLocator.Resolve<LocalAnalyticsServiceSettings>() ?? new LocalAnalyticsServiceSettings();
        // Beside the other stand-ins' logs; a run that writes no files (a second copy, a read-only
        // folder) keeps its events in memory.
        var path = Platform.Diagnostics.StandInLog.Folder is { } folder ? Path.Combine(folder, settings.LogFileName) : null;
        Provider = new LocalAnalyticsProvider(Name, path, new LocalAnalyticsSettings { FailStart = settings.FailStart });
        Provider.Start(isTrackingEnabled, ok => InvokeOnServiceInitialized(ok ? InitializationStatus.Success : InitializationStatus.Failed));
    }

    protected override void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force)
    {
        var logger = Vantorix.Logger;
        if (logger.LogLevel == VantorixSDK.Logging.LogLevel.Info)
            logger.LogEvent(Name, eventName, properties?.ToDictionary(p => p.Key, p => (object?)p.Value));
        Provider?.LogEvent(eventName, properties, force);
    }
}
