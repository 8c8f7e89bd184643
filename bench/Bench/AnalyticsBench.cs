using System.Text;
using App;
using Engine.Core;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using Platform.Analytics;
using VantorixSDK;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Game;

namespace Bench;

/// <summary>
/// One level-start event sent through the SDK's analytics as the App composes it (every provider module
/// and its client stand-in, attribution and consent), fanned out to the providers that take it. Each client
/// types its line and appends it to its log at once, or holds it until its next flush, which here runs
/// outside the clock after every event. Baselines: appending the lines written at once to their files, and
/// appending every line the event left in the logs (those written at once and those flushed).
/// </summary>
public static class AnalyticsBench
{
    private const int Samples = 2000;

    public static void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var prefs = new MemoryPreferenceStore();
        PreferenceStorage.Store = prefs;
        try
        {
            Dictionary<string, string> atOnce, flushed;
            int providers;
            Measure.Result fanned;
            using (var runtime = new Runtime())
            {
                SdkStartup.Configure(dir, acceptConsent: true, RewardedAdverts.OpenNetwork());
                var startup = SdkStartup.Start(() => { });
                runtime.RunUntil(() => !startup.IsRunning, 2000, 1f / 60f);
                if (!Vantorix.IsInitialized) throw new InvalidOperationException("The SDK did not start.");
                runtime.Run(120, 1f / 60f);
                var manager = Vantorix.ServiceLocator.Resolve<IAnalyticsManager>()!;
                providers = (manager as VantorixSDK.Core.Initialization.ServicesInitializer)?.AvailableServices.Count ?? 0;
                var parameters = new Dictionary<string, object> { ["attempt"] = 1, ["coins"] = 1250 };
                void Send() => CommonEvents.NotifyLevelStart(2, "id_level_2", parameters);

                // What one event leaves in each log: the lines written at once, then those its flush writes.
                AnalyticsStandIn.FlushAll("bench");
                var sizes = Sizes(dir);
                Send();
                atOnce = Appended(dir, ref sizes);
                AnalyticsStandIn.FlushAll("bench");
                flushed = Appended(dir, ref sizes);

                // The fan-out reaches many methods across the providers; on a loaded machine their recompiling lags, so warm for longer.
                var warm = System.Diagnostics.Stopwatch.StartNew();
                while (warm.Elapsed.TotalSeconds < 4 * Measure.WarmupSeconds)
                    Measure.WarmUp(() =>
                    {
                        Send();
                        AnalyticsStandIn.FlushAll("bench");
                    }, 200);
                (fanned, _) = Measure.RunWhile(Send, () => true, Samples, untimed: () => AnalyticsStandIn.FlushAll("bench"));
                AnalyticsStandIn.FlushAll("bench");
                SdkStartup.Stop();
            }

            var raw = Path.Combine(dir, "raw");
            Directory.CreateDirectory(raw);
            var every = atOnce.Keys.Union(flushed.Keys)
                .ToDictionary(f => f, f => atOnce.GetValueOrDefault(f, "") + flushed.GetValueOrDefault(f, ""));
            var plainAtOnce = Measure.Run(() => Append(raw, atOnce), Samples);
            var plainEvery = Measure.Run(() => Append(raw, every), Samples);
            Console.WriteLine($"analytics: one level-start event, {providers} provider module(s); lines written at once to "
                + $"{Describe(atOnce)}; at the flush to {Describe(flushed)}");
            Measure.Print("event fanned out to the providers", fanned, "appending the lines written at once", plainAtOnce);
            Measure.Print("event fanned out to the providers", fanned, "appending every line it left", plainEvery);
        }
        finally
        {
            PreferenceStorage.Store = new MemoryPreferenceStore();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    private static string Describe(Dictionary<string, string> lines) => lines.Count == 0
        ? "none"
        : string.Join(", ", lines.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} ({p.Value.Count(c => c == '\n')}, {p.Value.Length} chars)"));

    private static void Append(string folder, Dictionary<string, string> lines)
    {
        foreach (var (file, text) in lines) File.AppendAllText(Path.Combine(folder, file), text);
    }

    private static Dictionary<string, long> Sizes(string dir) =>
        Directory.GetFiles(dir, "*.jsonl").ToDictionary(Path.GetFileName, f => new FileInfo(f).Length)!;

    // The event lines appended to each log since the sizes were taken (flush markers left out); the sizes move on.
    private static Dictionary<string, string> Appended(string dir, ref Dictionary<string, long> sizes)
    {
        var lines = new Dictionary<string, string>(StringComparer.Ordinal);
        var now = Sizes(dir);
        foreach (var (file, length) in now)
        {
            var from = sizes.GetValueOrDefault(file);
            if (length <= from) continue;
            using var stream = File.OpenRead(Path.Combine(dir, file));
            stream.Position = from;
            var text = new StreamReader(stream, Encoding.UTF8).ReadToEnd();
            var kept = string.Concat(text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Where(l => !l.Contains("\"kind\":\"flush\"", StringComparison.Ordinal)).Select(l => l + "\n"));
            if (kept.Length > 0) lines[file] = kept;
        }
        sizes = now;
        return lines;
    }
}
