using Engine.Core;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK;
using VantorixSDK.Core.Config;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Local;

namespace Bench;

/// <summary>
/// One level-start event sent through the SDK's analytics and fanned out to its providers (the local
/// provider types it and appends its line to the log in the data folder), against appending that same
/// line to a file of its own.
/// </summary>
public static class AnalyticsBench
{
    private const int Samples = 2000;

    public static void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            Vantorix.Shutdown();
            PreferenceStorage.Store = new MemoryPreferenceStore();
            Settings.SetInstance(new Settings(null));
            Platform.Diagnostics.StandInLog.Folder = dir;
            string line;
            int providers;
            Measure.Result fanned;
            using (var runtime = new Runtime())
            {
                AnalyticsModuleConfiguration.Configure();
                LocalAnalyticsConfiguration.Configure();
                var startup = Routines.Start(Vantorix.InitializeEnumerator());
                runtime.RunUntil(() => !startup.IsRunning, 100, 1f / 60f);
                var manager = Vantorix.ServiceLocator.Resolve<IAnalyticsManager>()!;
                var local = manager.GetService<LocalAnalyticsService>()!;
                providers = (manager as VantorixSDK.Core.Initialization.ServicesInitializer)?.AvailableServices.Count ?? 0;
                var parameters = new Dictionary<string, object> { ["attempt"] = 1, ["coins"] = 1250 };
                fanned = Measure.Run(() => CommonEvents.NotifyLevelStart(2, "id_level_2", parameters), Samples);
                line = local.Provider!.Events[^1].Line;
                Vantorix.Shutdown();
            }

            var path = Path.Combine(dir, "raw.jsonl");
            var raw = Measure.Run(() => File.AppendAllText(path, line + "\n"), Samples);
            Console.WriteLine($"analytics: one event to {providers} provider(s), its line {line.Length} characters");
            Measure.Print("event fanned out to the providers", fanned, "appending the same line to a file", raw);
        }
        finally
        {
            Platform.Diagnostics.StandInLog.Folder = null;
            Settings.SetInstance(null);
            PreferenceStorage.Store = new MemoryPreferenceStore();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
