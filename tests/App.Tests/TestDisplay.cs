using System.Diagnostics;
using System.Runtime.InteropServices;

namespace App.Tests;

/// <summary>
/// The X displays the window tests draw on: the caller's own when DISPLAY names a live one, otherwise Xvfb
/// servers started for the test run. Xvfb picks a free display itself and names it only once it accepts
/// connections, so no game is started against a server that is still coming up or going down (one
/// <c>xvfb-run -a</c> per game raced the previous run's server for the same display number).
/// </summary>
internal static class TestDisplay
{
    private static readonly Lazy<(string? Display, string Reason)> Shared = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Process? _server;

    // Games run side by side, each alone on a display of its own: with no window manager every window sits
    // in the display's corner under its one pointer, and a window gives up its focus to the next one opened.
    // Each game keeps a few cores busy drawing, so a handful of displays is as far as running side by side pays.
    private static readonly int Capacity = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
    private static readonly Lock Gate = new();
    private static readonly Stack<string> Free = new();
    private static readonly Queue<TaskCompletionSource<string>> Waiting = new();
    private static readonly List<Process> PoolServers = [];
    private static int _opened;
    private static int _limit = Capacity;
    private static string? _noDisplay;

    /// <summary>The display to use, or null with the reason there is none.</summary>
    public static string? Get(out string reason)
    {
        var (display, why) = Shared.Value;
        reason = why;
        return display;
    }

    /// <summary>
    /// A display for one game, its own until the lease is disposed; waits while every display is held,
    /// and skips the test when there is no display at all.
    /// </summary>
    public static async Task<DisplayLease> Lease()
    {
        TaskCompletionSource<string>? wait = null;
        lock (Gate)
        {
            Skip.If(_noDisplay is not null, _noDisplay);
            if (Free.TryPop(out var free)) return new DisplayLease(free, Release);
            if (_opened < (OwnDisplay() is null ? _limit : 1)) _opened++;
            else Waiting.Enqueue(wait = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously));
        }
        if (wait is not null) return new DisplayLease(await wait.Task, Release);

        if (await Task.Run(OpenForPool) is { } opened) return new DisplayLease(opened, Release);
        lock (Gate)
        {
            _opened--;
            Skip.If(_noDisplay is not null, _noDisplay);
            // Another server would not start, but the ones running serve in turn.
            Waiting.Enqueue(wait = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously));
        }
        return new DisplayLease(await wait.Task, Release);
    }

    private static void Release(string display)
    {
        lock (Gate)
        {
            if (Waiting.TryDequeue(out var next)) next.SetResult(display);
            else Free.Push(display);
        }
    }

    // Null when the Xvfb does not start: then the pool stays at the servers it has, and with none the
    // reason is kept for every later lease.
    private static string? OpenForPool()
    {
        if (OwnDisplay() is { } own) return own;
        var server = StartXvfb(out var display, out var reason, "-noreset");
        lock (Gate)
        {
            if (server is null)
            {
                _limit = PoolServers.Count;
                if (PoolServers.Count == 0) _noDisplay = reason;
                return null;
            }
            if (PoolServers.Count == 0) AppDomain.CurrentDomain.ProcessExit += (_, _) => StopPool();
            PoolServers.Add(server);
        }
        return display;
    }

    private static string? OwnDisplay() =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } own && !IsDeadLocalDisplay(own) ? own : null;

    private static void StopPool()
    {
        Process[] servers;
        lock (Gate)
        {
            servers = [.. PoolServers];
            PoolServers.Clear();
        }
        foreach (var server in servers) Stop(server);
    }

    private static (string?, string) Start()
    {
        if (OwnDisplay() is { } own) return (own, "");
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
