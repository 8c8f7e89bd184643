using Engine.Diagnostics;
using Engine.Persistence;
using Platform.Attribution;
using VantorixSDK;
using VantorixSDK.Module.Analytics.AppsFlyer;

namespace App;

/// <summary>The attribution provider of a run, over its client stand-in, answering as <c>test-attribution.json</c> and <c>--deeplink</c> say.</summary>
internal static class AttributionSetup
{
    /// <summary>The deep link the game was opened with (<c>--deeplink</c>); it replaces the scenario file's.</summary>
    public static string? DeepLink { get; set; }

    public static void Configure()
    {
        AttributionScenario scenario;
        try
        {
            scenario = AttributionScenario.Load(Path.Combine(DataPaths.FolderPath, AttributionScenario.FileName));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message + " The attribution client answers with its defaults instead.");
            scenario = new AttributionScenario();
        }
        if (DeepLink is { } link) scenario = scenario with { DeepLink = link };
        Vantorix.ServiceLocator.Bind<AttributionClient>().FromInstance(new AttributionClient { Scenario = scenario });
        AppsFlyerPurchaseConnectorConfiguration.Configure();
        AppsFlyerAnalyticsConfiguration.Configure();
    }
}
