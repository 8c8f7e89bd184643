/*
 * Adds an AnalyticsSettings property to Settings that fetches the section on each access.
 */
using VantorixSDK.Core.Config;

namespace VantorixSDK.Module.Analytics;

public static class AnalyticsSettingsExtensions
{
    extension(Settings settings)
    {
        public AnalyticsSettings AnalyticsSettings => settings.GetSection<AnalyticsSettings>();
    }
}
