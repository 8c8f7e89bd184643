using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace App.Tests;

/// <summary>
/// A game started by a window test, while it runs: its output as it comes, line by line, so a test can
/// wait for the moment it needs and then act on the window (with xdotool) on the game's display.
/// </summary>
internal sealed class GameRun(Process process, string display)
{
    private readonly StringBuilder _output = new();
    private readonly List<(string Fragment, TaskCompletionSource Seen)> _waiters = [];

    public int ProcessId => process.Id;
    public string Display => display;

    /// <summary>Reads the game's standard output to its end; gives all of it.</summary>
    public async Task<string> ReadOutputAsync()
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            lock (_waiters)
            {
                _output.AppendLine(line);
                foreach (var w in _waiters.Where(w => line.Contains(w.Fragment, StringComparison.Ordinal)).ToArray())
                {
                    w.Seen.TrySetResult();
                    _waiters.Remove(w);
                }
            }
        }
        lock (_waiters)
        {
            foreach (var w in _waiters) w.Seen.TrySetException(new InvalidOperationException($"The game ended before it printed '{w.Fragment}'."));
            _waiters.Clear();
            return _output.ToString();
        }
    }

    /// <summary>Completes when the game prints a line holding <paramref name="fragment"/> (or has already).</summary>
    public Task WaitForLine(string fragment)
    {
        lock (_waiters)
        {
            if (_output.ToString().Contains(fragment, StringComparison.Ordinal)) return Task.CompletedTask;
            var seen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiters.Add((fragment, seen));
            return seen.Task;
        }
    }

    private string? _window;

    /// <summary>
    /// The id of the game's own window, waiting until it exists. Its process id and title must both match
    /// (--all): xdotool's search otherwise takes any one of its conditions, and every other game's window
    /// on the display has the same title.
    /// </summary>
    public async Task<string> Window() =>
        _window ??= (await Xdotool("search", "--sync", "--all", "--pid", $"{process.Id}", "--name", "Yomzi")).Split('\n')[0];

    private int _asked;

    /// <summary>
    /// The box, in window pixels from the top-left corner, of the element whose path of object names is
    /// <paramref name="path"/> or ends with it, once a press at its middle reaches it: waits, asking the
    /// game again every few frames, until it lists one (or <paramref name="cancel"/> is cancelled).
    /// </summary>
    public async Task<(int X, int Y, int Width, int Height)> Element(string path, CancellationToken cancel = default)
    {
        while (true)
        {
            cancel.ThrowIfCancellationRequested();
            foreach (var (box, listed) in await Elements())
                if (listed == path || listed.EndsWith("/" + path, StringComparison.Ordinal)) return box;
            // The screen may still be coming up.
            await Task.Delay(50, cancel);
        }
    }

    /// <summary>
    /// The elements a press at their middle reaches now, with their boxes and paths, as the game (a
    /// development build started with its input redirected) lists them at its next frame.
    /// </summary>
    public async Task<List<((int X, int Y, int Width, int Height) Box, string Path)>> Elements()
    {
        var tag = Interlocked.Increment(ref _asked).ToString(CultureInfo.InvariantCulture);
        await process.StandardInput.WriteLineAsync($"elements {tag}");
        await process.StandardInput.FlushAsync();
        await WaitForLine($"UI elements {tag}: ");

        var marker = $"UI element {tag}: ";
        string text;
        lock (_waiters) text = _output.ToString();
        var listed = new List<((int, int, int, int), string)>();
        foreach (var line in text.Split('\n'))
        {
            var at = line.IndexOf(marker, StringComparison.Ordinal);
            if (at < 0) continue;
            var parts = line[(at + marker.Length)..].TrimEnd('\r').Split(' ', 5);
            int Number(int i) => int.Parse(parts[i], CultureInfo.InvariantCulture);
            listed.Add(((Number(0), Number(1), Number(2), Number(3)), parts[4]));
        }
        return listed;
    }

    /// <summary>Runs xdotool on the game's display and gives what it printed.</summary>
    public async Task<string> Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEndAsync();
        await tool.WaitForExitAsync();
        if (tool.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {await errors}");
        return (await output).Trim();
    }
}
