using System.Diagnostics;
using System.Runtime.InteropServices;

namespace App.Tests;

/// <summary>
/// The X display the window tests draw on: the caller's own when DISPLAY names a live one, otherwise one Xvfb
/// started for the whole test run. Xvfb picks a free display itself and names it only once it accepts
/// connections, so no game is started against a server that is still coming up or going down (one
/// <c>xvfb-run -a</c> per game raced the previous run's server for the same display number).
/// </summary>
internal static class TestDisplay
{
    private static readonly Lazy<(string? Display, string Reason)> Shared = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Process? _server;

    /// <summary>The display to use, or null with the reason there is none.</summary>
    public static string? Get(out string reason)
    {
        var (display, why) = Shared.Value;
        reason = why;
        return display;
    }

    private static (string?, string) Start()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } own && !IsDeadLocalDisplay(own)) return (own, "");
        // Without -noreset the server resets whenever its last client leaves, and a game connecting during a
        // reset can crash; the shared server outlives many games, so it never resets.
        var server = StartXvfb(out var display, out var reason, "-noreset");
        if (server is null) return (null, reason);
        _server = server;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        return (display, "");
    }

    /// <summary>
    /// Starts an Xvfb of the caller's own with <paramref name="options"/>; null with the reason when
    /// there is none. The caller stops it (<see cref="Stop(Process)"/>).
    /// </summary>
    public static Process? StartXvfb(out string display, out string reason, params string[] options)
    {
        display = "";
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            reason = "no X display (DISPLAY is unset) and Xvfb is not installed.";
            return null;
        }

        var start = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }.Concat(options))
            start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        var errors = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result?.Trim(), out var number))
        {
            try { server.Kill(); } catch (InvalidOperationException) { }
            var said = errors.Wait(TimeSpan.FromSeconds(2)) ? errors.Result.Trim() : "";
            reason = "Xvfb did not start: " + (said.Length > 0 ? said : "it named no display");
            return null;
        }
        reason = "";
        display = $":{number}";
        return server;
    }

    // ":N" or ":N.S" names a local server, which listens on /tmp/.X11-unix/XN while it runs.
    private static bool IsDeadLocalDisplay(string display)
    {
        if (!display.StartsWith(':')) return false;
        var number = display[1..].Split('.')[0];
        return int.TryParse(number, out _) && !File.Exists($"/tmp/.X11-unix/X{number}");
    }

    private static void Stop()
    {
        if (Interlocked.Exchange(ref _server, null) is { } server) Stop(server);
    }

    public static void Stop(Process server)
    {
        try
        {
            // Asked to stop, Xvfb removes its lock file and socket; killed, it leaves them behind.
            if (!server.HasExited) Terminate(server.Id);
            if (!server.WaitForExit(5000)) server.Kill();
        }
        catch (InvalidOperationException) { }
        server.Dispose();
    }

    /// <summary>Asks a process to stop (SIGTERM: a SIGINT may be ignored by a process started in the background).</summary>
    public static void RequestStop(Process process)
    {
        if (!process.HasExited) Terminate(process.Id);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Terminate(int pid, int signal = 15);

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, name))
        .FirstOrDefault(File.Exists);
}
