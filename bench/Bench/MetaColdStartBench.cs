using System.Diagnostics;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.SaveLoad;

namespace Bench;

/// <summary>
/// Cold start of the built App as a child process to the opening of the main screen, for a returning
/// player (consent accepted, level 3 saved, so the game opens on the main screen rather than in a level),
/// headless and, when there is a display, in the window; timed to the start-up log's line for it.
/// Baseline: the same executable printing its help.
/// </summary>
public static class MetaColdStartBench
{
    private const int Samples = 5;
    private const string Marker = "Start-up: the main screen is open";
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
            var headless = ColdStartBench.Median(() => ToMainScreen(app, seed, "--headless"));
            var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            var windowed = hasDisplay ? ColdStartBench.Median(() => ToMainScreen(app, seed)) : double.NaN;

            Console.WriteLine($"cold start of {Path.GetFileName(app)} to the main screen (level 3 saved), median of {Samples}:");
            Console.WriteLine($"  headless  {headless,8:F0} ms  ratio {headless / help,6:F2}x");
            Console.WriteLine(hasDisplay ? $"  window    {windowed,8:F0} ms  ratio {windowed / help,6:F2}x" : "  window    skipped, no display");
            Console.WriteLine($"  baseline: --help  {help,8:F0} ms");
        }
        finally
        {
            try { Directory.Delete(seed, recursive: true); } catch (IOException) { }
        }
    }

    // A data folder as a player at level 3 leaves it; each run starts from a copy.
    private static void SeedReturningPlayer(string folder)
    {
        Directory.CreateDirectory(folder);
        using var prefs = new SqlitePreferenceStore(Path.Combine(folder, SqlitePreferenceStore.DefaultFileName));
        PreferenceStorage.Store = prefs;
        var manager = new DataManager(new PrefsExtraSaveCallDataSaver(), isApplyVersionValidation: true);
        new SaveModelProgressLevel(manager).Data.LevelNumber.Value = 3;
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

    private static double ToMainScreen(string app, string seed, params string[] args)
    {
        var data = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        foreach (var file in Directory.GetFiles(seed)) File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        var info = Info(app, [.. args, "--accept-consent", "--frames", "100000", "--data-dir", data]);
        var log = Path.Combine(data, "yomzi.log");
        try
        {
            var sw = Stopwatch.StartNew();
            using var p = Process.Start(info) ?? throw new InvalidOperationException("The App did not start.");
            _ = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            try
            {
                while (!Reached(log))
                {
                    if (p.HasExited) throw new InvalidOperationException($"The App exited with {p.ExitCode} before the main screen: {stderr.Result}");
                    if (sw.Elapsed > Limit) throw new TimeoutException("The App did not reach the main screen in time.");
                    Thread.Sleep(2);
                }
                return sw.Elapsed.TotalMilliseconds;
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

    private static bool Reached(string log)
    {
        if (!File.Exists(log)) return false;
        try
        {
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Contains(Marker, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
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
