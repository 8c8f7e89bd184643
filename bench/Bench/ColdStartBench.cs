using System.Diagnostics;

namespace Bench;

/// <summary>
/// Cold start of the built App as a child process to the end of its first frame (<c>--frames 1</c>,
/// in a fresh data folder each run), headless and, when there is a display, in the window. Baseline: the
/// same executable printing its help, which starts the runtime and exits before any game code runs.
/// </summary>
public static class ColdStartBench
{
    private const int Samples = 5;

    public static void Run()
    {
        var app = FindApp();
        if (app is null)
        {
            Console.WriteLine("cold-start: skipped, the App is not built next to the bench (dotnet build -c Release src/App)");
            return;
        }

        var help = Median(() => Start(app, "--help"));
        var headless = Median(() => Start(app, "--headless", "--frames", "1"));
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var windowed = hasDisplay ? Median(() => Start(app, "--frames", "1")) : double.NaN;

        Console.WriteLine($"cold start of {Path.GetFileName(app)}, median of {Samples}:");
        Console.WriteLine($"  to the first frame, headless  {headless,8:F0} ms  ratio {headless / help,6:F2}x");
        Console.WriteLine(hasDisplay
            ? $"  to the first frame, window    {windowed,8:F0} ms  ratio {windowed / help,6:F2}x"
            : "  to the first frame, window    skipped, no display");
        Console.WriteLine($"  baseline: --help              {help,8:F0} ms");
    }

    private static double Start(string app, params string[] args)
    {
        var data = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(app);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (args[0] != "--help")
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(data);
        }
        try
        {
            var sw = Stopwatch.StartNew();
            using var p = Process.Start(info) ?? throw new InvalidOperationException("The App did not start.");
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            p.WaitForExit();
            var ms = sw.Elapsed.TotalMilliseconds;
            if (p.ExitCode != 0)
                throw new InvalidOperationException($"The App exited with {p.ExitCode}: {stderr.Result}{stdout.Result}");
            return ms;
        }
        finally
        {
            try { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    // The bench builds the App beside itself, in the same configuration.
    internal static string? FindApp()
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Release";
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Yomzi.sln"))) root = root.Parent;
        if (root is null) return null;
        var bin = Path.Combine(root.FullName, "src", "App", "bin", configuration);
        if (!Directory.Exists(bin)) return null;
        return Directory.EnumerateFiles(bin, "Yomzi.dll", SearchOption.AllDirectories).FirstOrDefault();
    }

    internal static double Median(Func<double> sample)
    {
        sample(); // the first start also warms the disk cache
        var values = Enumerable.Range(0, Samples).Select(_ => sample()).Order().ToArray();
        return values[Samples / 2];
    }
}
