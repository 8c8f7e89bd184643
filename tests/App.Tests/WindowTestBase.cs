using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Xunit.Abstractions;

namespace App.Tests;

/// <summary>
/// Starts the built game in a real window, each game on a display it leases for its run, so that the
/// window test classes run side by side; a run that only shows something can be shared by the tests
/// that look at it.
/// </summary>
[RunsSideBySide]
public abstract class WindowTestBase(ITestOutputHelper output) : IDisposable
{
    private static readonly ConcurrentDictionary<string, (StringBuilder Log, Lazy<Task<(string Png, string Stdout, string Stderr, string Work)>> Run)> SharedRuns = new();
    private static readonly Lazy<string> SharedRunsFolder = new(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "yomzi-window-shared-" + Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        };
        return folder;
    });

    private readonly List<string> _workDirs = [];

    protected ITestOutputHelper Output => output;

    // Null never comes back (a run without a display is skipped); the shape is the one the tests were written to.
    private protected Task<(string Png, string Stdout)?> RunGame(params string[] args) => RunGame(null, args);

    // whileRunning acts on the game as it runs; the run then goes on to its last frame.
    private protected async Task<(string Png, string Stdout)?> RunGame(Func<GameRun, Task>? whileRunning, params string[] args)
    {
        var run = await RunGameIn(NewWorkFolder(), 0, args, whileRunning: whileRunning);
        return (run.Png, run.Stdout);
    }

    private protected string NewWorkFolder()
    {
        var work = Path.Combine(Path.GetTempPath(), "yomzi-window-" + Guid.NewGuid().ToString("N"));
        _workDirs.Add(work);
        Directory.CreateDirectory(work);
        return work;
    }

    // Runs the game with its screenshot and data folder in work, on a leased display unless one is given.
    private protected async Task<(string Png, string Stdout, string Stderr)> RunGameIn(string work, int exitCode, string[] args, string? display = null, string? appFolder = null, Func<GameRun, Task>? whileRunning = null) =>
        await Run(work, exitCode, args, display, appFolder, whileRunning, output.WriteLine);

    /// <summary>
    /// The run of the game with <paramref name="args"/> on a fresh data folder, started once for every test
    /// that asks for the same arguments; the folder (in Work) outlives the tests, so they only read it.
    /// </summary>
    private protected async Task<(string Png, string Stdout, string Stderr, string Work)> SharedRun(params string[] args)
    {
        var shared = SharedRuns.GetOrAdd(string.Join('\n', args), _ =>
        {
            var log = new StringBuilder();
            return (log, new Lazy<Task<(string, string, string, string)>>(async () =>
            {
                var work = Path.Combine(SharedRunsFolder.Value, Guid.NewGuid().ToString("N"));
                Directory.CreateDirectory(work);
                var run = await Run(work, 0, args, null, null, null, line => { lock (log) log.AppendLine(line); });
                return (run.Png, run.Stdout, run.Stderr, work);
            }));
        });
        try
        {
            return await shared.Run.Value;
        }
        finally
        {
            lock (shared.Log) output.WriteLine(shared.Log.ToString());
        }
    }

    private static async Task<(string Png, string Stdout, string Stderr)> Run(string work, int exitCode, string[] args, string? display, string? appFolder, Func<GameRun, Task>? whileRunning, Action<string> log)
    {
        using var lease = display is null ? await TestDisplay.Lease() : null;
        var start = LaunchUnderDisplay(display ?? lease!.Display, out var skipReason);
        Skip.If(start is null, skipReason);

        var png = Path.Combine(work, "shot.png");
        start!.ArgumentList.Add(Path.Combine(appFolder ?? AppContext.BaseDirectory, "Yomzi.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // These games are not about the consent popup: they start as a returning player does.
        foreach (var arg in new[] { "--accept-consent", "--screenshot", png, "--data-dir", Path.Combine(work, "data") })
            start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        var game = new GameRun(process, start.Environment["DISPLAY"]!);
        var stdout = game.ReadOutputAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // Only a guard against a game that hangs: beside others on a busy machine a long run takes minutes.
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        Exception? acting = null;
        try
        {
            if (whileRunning is not null)
            {
                // A game that failed is reported by its exit code below, before what the test could not do.
                try { await whileRunning(game).WaitAsync(timeout.Token); }
                catch (Exception e) when (e is not OperationCanceledException) { acting = e; }
            }
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The game did not finish its frames.");
        }
        var text = await stdout;
        var errors = await stderr;
        log(text);
        log(errors);
        Assert.Equal(exitCode, process.ExitCode);
        if (acting is not null) throw acting;
        Assert.True(File.Exists(png), "no screenshot was written");
        return (png, text, errors);
    }

    /// <summary>How to start the game on <paramref name="display"/> (or the shared one), or null with the reason there is no display.</summary>
    internal static ProcessStartInfo? LaunchUnderDisplay(string? display, out string reason)
    {
        reason = "";
        if ((display ?? TestDisplay.Get(out reason)) is not { } shown) return null;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // The game's own: it is where a development build is asked for its elements (GameRun.Element).
            RedirectStandardInput = true,
        };
        start.Environment["DISPLAY"] = shown;
        return start;
    }

    public void Dispose()
    {
        foreach (var dir in _workDirs)
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
