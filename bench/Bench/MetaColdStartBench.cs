using System.Diagnostics;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace Bench;

/// <summary>
/// Cold start of the built App as a child process to the opening of the main screen, for a returning
/// player (consent accepted, level 3 saved, so the game opens on the main screen rather than in a level),
/// headless and, when there is a display, in the window; timed to the start-up log's line for it, and to
/// the line that tells the SDK is ready. Each start-up step is timed as its line appears, for the headless
/// breakdown. Baseline: the same executable printing its help.
/// </summary>
public static class MetaColdStartBench
{
    private const int Samples = 5;
    private const string Prefix = "Start-up: ";
    private const string Marker = Prefix + "the main screen is open";
    private const string SdkMarker = Prefix + "the SDK is ready";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Run()
    {
        var app = ColdStartBench.FindApp();
        if (app is null)
        {
            Console.WriteLine("cold-start-meta: skipped, the App is not built next to the bench (dotnet build -c Release src/App)");
            return;
        }
        var seed = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            SeedReturningPlayer(seed);
            var help = ColdStartBench.Median(() => Help(app));
            var headless = Steps(() => ToMainScreen(app, seed, "--headless"));
            var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            var windowed = hasDisplay ? Steps(() => ToMainScreen(app, seed)) : null;

            Console.WriteLine($"cold start of {Path.GetFileName(app)} to the main screen (level 3 saved), median of {Samples}:");
            Console.WriteLine($"  headless  SDK ready {headless[SdkMarker],8:F0} ms, main screen {headless[Marker],8:F0} ms  ratio {headless[Marker] / help,6:F2}x");
            Console.WriteLine(windowed is null
                ? "  window    skipped, no display"
                : $"  window    SDK ready {windowed[SdkMarker],8:F0} ms, main screen {windowed[Marker],8:F0} ms  ratio {windowed[Marker] / help,6:F2}x");
            Console.WriteLine($"  baseline: --help  {help,8:F0} ms");
            Console.WriteLine("  headless start-up steps, when each line appeared:");
            foreach (var (step, ms) in headless.OrderBy(p => p.Value))
                Console.WriteLine($"    {ms,8:F0} ms  {step[Prefix.Length..]}");
        }
        finally
        {
            try { Directory.Delete(seed, recursive: true); } catch (IOException) { }
        }
    }

    // A data folder as a player at the given level leaves it; each run starts from a copy.
    internal static void SeedReturningPlayer(string folder, int level = 3)
    {
        Directory.CreateDirectory(folder);
        using var prefs = new SqlitePreferenceStore(Path.Combine(folder, SqlitePreferenceStore.DefaultFileName));
        PreferenceStorage.Store = prefs;
        var manager = new DataManager(new PrefsExtraSaveCallDataSaver(), isApplyVersionValidation: true);
        new SaveModelProgressLevel(manager).Data.LevelNumber.Value = level;
        manager.DeInitialize();
        PreferenceStorage.Flush();
        PreferenceStorage.Store = new MemoryPreferenceStore();
    }

    private static double Help(string app)
    {
        var info = Info(app, "--help");
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(info) ?? throw new InvalidOperationException("The App did not start.");
        _ = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        return sw.Elapsed.TotalMilliseconds;
    }

    // The median time of each start-up line over the samples, after one start that warms the disk cache.
    private static Dictionary<string, double> Steps(Func<Dictionary<string, double>> sample)
    {
        sample();
        var runs = Enumerable.Range(0, Samples).Select(_ => sample()).ToArray();
        return runs[0].Keys.Where(k => runs.All(r => r.ContainsKey(k)))
            .ToDictionary(k => k, k => runs.Select(r => r[k]).Order().ElementAt(Samples / 2), StringComparer.Ordinal);
    }

    private static Dictionary<string, double> ToMainScreen(string app, string seed, params string[] args)
    {
        var data = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        foreach (var file in Directory.GetFiles(seed)) File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        var info = Info(app, [.. args, "--accept-consent", "--frames", "100000", "--data-dir", data]);
        var log = Path.Combine(data, "yomzi.log");
        var seen = new Dictionary<string, double>(StringComparer.Ordinal);
        try
        {
            var sw = Stopwatch.StartNew();
            using var p = Process.Start(info) ?? throw new InvalidOperationException("The App did not start.");
            _ = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            try
            {
                while (!seen.ContainsKey(Marker))
                {
                    if (p.HasExited) throw new InvalidOperationException($"The App exited with {p.ExitCode} before the main screen: {stderr.Result}");
                    if (sw.Elapsed > Limit) throw new TimeoutException("The App did not reach the main screen in time.");
                    var now = sw.Elapsed.TotalMilliseconds;
                    foreach (var step in StepLines(log)) seen.TryAdd(step, now);
                    if (!seen.ContainsKey(Marker)) Thread.Sleep(2);
                }
                if (!seen.ContainsKey(SdkMarker)) throw new InvalidOperationException("The App did not log that the SDK is ready.");
                return seen;
            }
            finally
            {
                if (!p.HasExited) p.Kill(entireProcessTree: true);
                p.WaitForExit();
            }
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    // The start-up lines in the log so far, without the time and level in front of them.
    private static IEnumerable<string> StepLines(string log)
    {
        if (!File.Exists(log)) return [];
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            var lines = new List<string>();
            while (reader.ReadLine() is { } line)
                if (line.IndexOf(Prefix, StringComparison.Ordinal) is var at and >= 0) lines.Add(line[at..].TrimEnd());
            return lines;
        }
        catch (IOException)
        {
            return [];
        }
    }

    private static ProcessStartInfo Info(string app, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(app);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }
}
