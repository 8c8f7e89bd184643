/*
 * Starts the App as a child process again and again and learns how far it has come by polling the
 * log file it writes. Run saves one seed folder per player, throws away a first start of each
 * kind, then gathers rounds of starts and prints medians. ToMainScreen is one start: it copies the
 * seed to a fresh folder, stamps each new line that StepLines finds until the marker shows, reads
 * the module times while the App still runs, then kills it. The log's wording ties the two
 * processes together: if the main-screen line is reworded, the wait for it ends in an exception.
 */
using System.Diagnostics;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace Bench;

/// <summary>
/// Cold start of the built App, with every live feature and the whole SDK composed, as a child process to
/// the opening of the main screen, for two returning players (consent accepted; level 3 saved, and a level
/// past every live feature's start), headless and, when there is a display, in the window; timed to the
/// start-up log's line for it, and to the line that tells the SDK is ready. Each start-up step is timed as
/// its line appears, and each SDK module's start is read from the SDK's start-up event. The starts of the
/// players and modes are interleaved. Baseline: the same executable printing its help.
/// </summary>
public static class MetaColdStartBench
{
    /// <summary>
    /// Odd, so that index 5 / 2 = 2 of the sorted times is the true middle one.
    /// </summary>
    private const int Samples = 5;
    /// <summary>
    /// StepLines cuts each log line from here on, so the step keys begin with this prefix. The two
    /// markers are looked up as whole keys and must equal the rest of the line exactly.
    /// </summary>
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
        var live = MetaRig.PastEveryLiveFeature();
        var players = new[] { (Name: "level 3 saved", Level: 3), (Name: $"level {live}, every live feature on", Level: live) };
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        // Headless stays at index 0 and the window, which takes no flag, at index 1: the report
        // tells them apart by m == 0 and reads index 1 only with a display.
        string[][] modes = hasDisplay ? [["--headless"], []] : [["--headless"]];
        var seeds = players.Select(_ => Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"))).ToArray();
        try
        {
            for (var i = 0; i < players.Length; i++) SeedReturningPlayer(seeds[i], players[i].Level);
            // One start of each first warms the disk cache; then the samples, interleaved so that load on the machine falls on all alike.
            Help(app);
            // Indexed by player, then mode. The warming starts below drop their result, so each
            // list ends with exactly Samples entries.
            var runs = new List<Start>[players.Length, modes.Length];
            for (var i = 0; i < players.Length; i++)
                for (var m = 0; m < modes.Length; m++)
                {
                    runs[i, m] = [];
                    ToMainScreen(app, seeds[i], modes[m]);
                }
            var helps = new List<double>();
            for (var sample = 0; sample < Samples; sample++)
            {
                helps.Add(Help(app));
                for (var i = 0; i < players.Length; i++)
                    for (var m = 0; m < modes.Length; m++) runs[i, m].Add(ToMainScreen(app, seeds[i], modes[m]));
            }
            var help = helps.Order().ElementAt(Samples / 2);

            Console.WriteLine($"cold start of {Path.GetFileName(app)} to the main screen for a returning player, median of {Samples} interleaved starts:");
            var steps = new Dictionary<string, double>[players.Length, modes.Length];
            for (var i = 0; i < players.Length; i++)
                for (var m = 0; m < modes.Length; m++)
                {
                    // Both markers are in every run, since ToMainScreen throws without them, so
                    // Medians keeps them and the lookups below find their keys.
                    var at = steps[i, m] = Medians(runs[i, m]);
                    Console.WriteLine($"  {players[i].Name,-36} {(m == 0 ? "headless" : "window  ")}  SDK ready {at[SdkMarker],7:F0} ms, "
                        + $"main screen {at[Marker],7:F0} ms  ratio {at[Marker] / help,6:F2}x");
                }
            if (!hasDisplay) Console.WriteLine("  window: skipped, no display");
            Console.WriteLine($"  baseline: --help  {help,7:F0} ms");

            // The player past every live feature's start is last in the array; the breakdown below
            // depends on that order.
            var last = players.Length - 1;
            Console.WriteLine($"  start-up steps with every live feature on, when each line appeared{(hasDisplay ? " (headless, window)" : "")}:");
            // The headless steps drive the table: a step missing from the window's medians leaves
            // that column blank, and one seen only in the window is not listed.
            foreach (var (step, ms) in steps[last, 0].OrderBy(p => p.Value))
            {
                var windowed = hasDisplay && steps[last, 1].TryGetValue(step, out var w) ? $"  {w,8:F0} ms" : "";
                // With no match FirstOrDefault gives a default tuple, whose Wait is null, and the
                // note is left out. Matching by the start of the text lets a line go on after
                // "loading level".
                var wait = DesignedWaits.FirstOrDefault(d => step[Prefix.Length..].StartsWith(d.Step, StringComparison.Ordinal)).Wait;
                Console.WriteLine($"    {ms,8:F0} ms{windowed}  {step[Prefix.Length..]}{(wait is null ? "" : $"  [until the next, a designed wait: {wait}]")}");
            }
            for (var m = 0; m < modes.Length; m++)
            {
                // A module's median is over the runs that reported it, so the middle index comes
                // from the group's own count. Times are in seconds, hence the factor of 1000.
                var modules = runs[last, m].SelectMany(r => r.Modules).GroupBy(p => p.Key)
                    .Select(g => $"{g.Key} {g.Select(p => p.Value).Order().ElementAt(g.Count() / 2) * 1000:F0}");
                Console.WriteLine($"  the SDK's modules, {(m == 0 ? "headless" : "window")}, ms on the engine's clock"
                    + $"{(m == 0 ? " (headless, frames of 1/120 s run without waiting)" : "")}: {string.Join(", ", modules)}");
            }
        }
        finally
        {
            // A folder that was never created because seeding failed throws
            // DirectoryNotFoundException, which is an IOException, so the clean-up goes on to the
            // next and does not hide the first error.
            foreach (var seed in seeds)
                try { Directory.Delete(seed, recursive: true); } catch (IOException) { }
        }
    }

    // Waits that the start-up's stand-ins and pre-loading bar hold on purpose, by the step line they fall after.
    private static readonly (string Step, string Wait)[] DesignedWaits =
    [
        ("the SDK starts", "the consent platform's 0.2 s status answer and the advert network's 0.5 s initialisation"),
        ("loading level", "the pre-loading bar's fill, 1.2 s to its mark and 1 s from there once the SDK is ready"),
    ];

    /// <summary>
    /// The units differ: Steps holds milliseconds of wall time since the process was started,
    /// Modules holds seconds as the App logged them.
    /// </summary>
    private sealed record Start(Dictionary<string, double> Steps, Dictionary<string, double> Modules);

    /// <summary>
    /// Needs at least one run. A step absent from any run is dropped, such as a line once read half
    /// written. Each step has its own median, so neighbouring steps may come from different runs:
    /// 900, 950, 1000, 1100 and 3000 ms give 1000.
    /// </summary>
    private static Dictionary<string, double> Medians(List<Start> runs) =>
        runs[0].Steps.Keys.Where(k => runs.All(r => r.Steps.ContainsKey(k)))
            .ToDictionary(k => k, k => runs.Select(r => r.Steps[k]).Order().ElementAt(runs.Count / 2), StringComparer.Ordinal);

    // A data folder as a player at the given level leaves it; each run starts from a copy.
    internal static void SeedReturningPlayer(string folder, int level = 3)
    {
        Directory.CreateDirectory(folder);
        using var prefs = new SqlitePreferenceStore(Path.Combine(folder, SqlitePreferenceStore.DefaultFileName));
        // The order matters: the static store points at the file before the manager is made and
        // until the flush is done, and is replaced before prefs is disposed on return, so that
        // later code is not left with a closed store.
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
        // Both pipes are drained though the text is not used: a child that fills a redirected pipe
        // nobody reads blocks on its next write and would not exit.
        _ = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        return sw.Elapsed.TotalMilliseconds;
    }

    private static Start ToMainScreen(string app, string seed, params string[] args)
    {
        // A fresh folder per start keeps one run's saves out of the next and out of the seed, and
        // means the log holds no marker from an earlier start.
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
            // Kept, unlike the standard output, because the exception for an early exit quotes it.
            var stderr = p.StandardError.ReadToEndAsync();
            try
            {
                while (!seen.ContainsKey(Marker))
                {
                    if (p.HasExited) throw new InvalidOperationException($"The App exited with {p.ExitCode} before the main screen: {stderr.Result}");
                    if (sw.Elapsed > Limit) throw new TimeoutException("The App did not reach the main screen in time.");
                    // Taken once before the log is read, so lines found in the same poll share a
                    // stamp and reading time is not added. StepLines returns the whole log each
                    // time; TryAdd keeps the first stamp, so a line seen at 640 ms stays at 640
                    // when met again at 812.
                    var now = sw.Elapsed.TotalMilliseconds;
                    foreach (var step in StepLines(log)) seen.TryAdd(step, now);
                    if (!seen.ContainsKey(Marker)) Thread.Sleep(2);
                }
                // Checked once, not waited for: the SDK's line has to be in the log by the time
                // the main screen's is.
                if (!seen.ContainsKey(SdkMarker)) throw new InvalidOperationException("The App did not log that the SDK is ready.");
                return new Start(seen, Modules(Path.Combine(data, "publisher-analytics.jsonl")));
            }
            finally
            {
                // Waiting after the kill lets the process end and release its files before the
                // outer block deletes the folder they are in.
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
        // The App has not created its log yet in the first polls; an empty answer makes the caller
        // try again.
        if (!File.Exists(log)) return [];
        try
        {
            // Shares writing and deletion because the App still has the log open; a stricter share
            // mode could fail here or get in the App's way.
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            var lines = new List<string>();
            // The prefix may stand anywhere in the line: "x Start-up: the SDK is ready" has it at
            // index 2 and yields the text from there. Lines without it give -1 and are skipped.
            while (reader.ReadLine() is { } line)
                if (line.IndexOf(Prefix, StringComparison.Ordinal) is var at and >= 0) lines.Add(line[at..].TrimEnd());
            return lines;
        }
        catch (IOException)
        {
            // A failed read costs one poll only, as the steps seen so far are kept by the caller.
            return [];
        }
    }

    // Each SDK module's start-up time from the SDK's start-up event, in seconds of the engine's clock.
    private static Dictionary<string, double> Modules(string log)
    {
        var modules = new Dictionary<string, double>(StringComparer.Ordinal);
        if (!File.Exists(log)) return modules;
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            while (reader.ReadLine() is { } line)
            {
                // A cheap text test first, so that only lines naming the event are parsed as JSON.
                if (!line.Contains("\"vx_sdk_init\"", StringComparison.Ordinal)) continue;
                var info = Newtonsoft.Json.Linq.JObject.Parse(line).SelectToken("data.properties.modules_info") as Newtonsoft.Json.Linq.JObject;
                // A missing or differently shaped modules_info counts as empty, and a module
                // without init_time is skipped. The cut of 6 is the length of "Module":
                // "FooModule" becomes "Foo". If a name comes twice, the later value wins.
                foreach (var (name, value) in info ?? [])
                    if (value?["init_time"] is { } t) modules[name.EndsWith("Module", StringComparison.Ordinal) ? name[..^6] : name] = (double)t;
            }
        }
        catch (Exception e) when (e is IOException or Newtonsoft.Json.JsonException) { }
        // After a read or parse failure this holds the modules gathered before it, possibly none;
        // the start still counts.
        return modules;
    }

    private static ProcessStartInfo Info(string app, params string[] args)
    {
        // The App's path goes to the dotnet host as its first argument, ahead of the App's own.
        // Redirecting needs UseShellExecute off, and ArgumentList does the quoting, so paths with
        // spaces arrive whole.
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(app);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }
}
