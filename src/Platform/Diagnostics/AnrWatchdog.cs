using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.Diagnostics;

/// <summary>
/// The desktop's application-not-responding watchdog: a background thread that checks the main loop's
/// heartbeat every check interval and reports, as JSON text on its own thread, when no beat came
/// within the time-out. A stall that ends within the health-check time-out of its report is reported
/// again as a false alarm. The report of a stall is kept in "anr-report.json" in the stand-ins' folder
/// until the stall ends, so a run killed in a stall leaves it for the next launch to read once.
/// Killing the process on a stall happens only when asked for; a restart is not possible here.
/// </summary>
public sealed class AnrWatchdog : IDisposable
{
    public const string ReportFileName = "anr-report.json";
    public const int DefaultMaxLines = 3;

    private readonly int _checkIntervalMs;
    private readonly int _checkTimeoutMs;
    private readonly int _healthCheckTimeoutMs;
    private readonly bool _isLogging;
    private readonly bool _useAutoKilling;
    private readonly bool _useAutoRestart;
    private readonly Action<string> _onPossibleAnr;
    private readonly Action<string> _onFalseAnr;
    private readonly string? _reportPath;
    private readonly ManualResetEventSlim _stopped = new(false);
    private volatile bool _logAllThreads;
    private volatile int _maxLines;
    private volatile bool _isPaused;
    private Thread? _thread;

    public static StandInLog Record { get; } = new("anr");

    /// <param name="logLevel">0 writes the watchdog's lines to the game's log too; any other value keeps them in its own record.</param>
    /// <param name="maxLinesNumber">Stack lines kept per thread; a negative value means <see cref="DefaultMaxLines"/>.</param>
    public AnrWatchdog(int checkInterval, int checkTimeout, int healthCheckTimeout, int logLevel, bool useAutoKilling, bool useAutoRestart,
        bool logAllThreads, int maxLinesNumber, Action<string> onPossibleAnr, Action<string> onFalseAnr)
    {
        ArgumentNullException.ThrowIfNull(onPossibleAnr);
        ArgumentNullException.ThrowIfNull(onFalseAnr);
        _checkIntervalMs = Math.Max(1, checkInterval);
        _checkTimeoutMs = Math.Max(1, checkTimeout);
        _healthCheckTimeoutMs = Math.Max(0, healthCheckTimeout);
        _isLogging = logLevel == 0;
        _useAutoKilling = useAutoKilling;
        _useAutoRestart = useAutoRestart;
        _logAllThreads = logAllThreads;
        _maxLines = maxLinesNumber < 0 ? DefaultMaxLines : maxLinesNumber;
        _onPossibleAnr = onPossibleAnr;
        _onFalseAnr = onFalseAnr;
        _reportPath = StandInLog.Folder is { } folder ? Path.Combine(folder, ReportFileName) : null;
    }

    /// <summary>The report of the stall in progress; in memory when there is no folder to keep it in.</summary>
    public string? CurrentReport { get; private set; }

    public bool IsRunning => _thread is { IsAlive: true } && !_stopped.IsSet;

    public void Start()
    {
        if (_thread is not null) return;
        _thread = new Thread(Watch) { IsBackground = true, Name = "AnrWatchdog" };
        _thread.Start();
        Write($"started: check every {_checkIntervalMs} ms, time-out {_checkTimeoutMs} ms, health check {_healthCheckTimeoutMs} ms" +
              $"{(_useAutoKilling ? ", kills a stalled process" : "")}.");
        if (_useAutoRestart) Write("a restart after a kill is not possible on the desktop; the next launch reads the report instead.");
    }

    public void Stop()
    {
        if (_stopped.IsSet) return;
        _stopped.Set();
        if (_thread is { } thread && thread != Thread.CurrentThread) thread.Join(TimeSpan.FromSeconds(2));
        Write("stopped.");
    }

    public void Dispose()
    {
        Stop();
        _stopped.Dispose();
    }

    /// <summary>While paused (the window minimised) the loop may rest without being a stall.</summary>
    public void SetPaused(bool paused) => _isPaused = paused;

    public void SetStackTraceMaxLinesNumber(int maxLinesNumber) => _maxLines = maxLinesNumber < 0 ? DefaultMaxLines : maxLinesNumber;

    public void SetLogAllThreads(bool logAllThreads) => _logAllThreads = logAllThreads;

    /// <summary>
    /// A stall to try the watchdog with. In a development build it holds the calling thread, the main
    /// loop, until the watchdog must have seen it; otherwise it reports a made-up one.
    /// </summary>
    public void GenerateTestAnr()
    {
        if (Log.IsDevelopmentBuild)
        {
            Write("test: holding the calling thread.");
            Thread.Sleep(_checkTimeoutMs + 2 * _checkIntervalMs);
            return;
        }
        var report = BuildReport(_checkTimeoutMs, "test");
        Write("test: a made-up report.");
        _onPossibleAnr(report);
    }

    /// <summary>
    /// The report a run killed in a stall left behind, or "" when there is none. It is read once: the
    /// file goes, and later calls give "".
    /// </summary>
    public string GetCashedStackTrace()
    {
        if (_reportPath is not { } path || !File.Exists(path)) return "";
        try
        {
            var text = File.ReadAllText(path);
            File.Delete(path);
            Write("read the report the previous run left.");
            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"cannot read the previous run's report: {e.Message}");
            return "";
        }
    }

    private void Watch()
    {
        var lastBeats = MainLoopHeartbeat.Beats;
        var quietSince = Stopwatch.GetTimestamp();
        long? reportedAt = null;
        while (!_stopped.Wait(_checkIntervalMs))
        {
            var beats = MainLoopHeartbeat.Beats;
            if (beats != lastBeats)
            {
                lastBeats = beats;
                quietSince = Stopwatch.GetTimestamp();
                if (reportedAt is { } at) Recovered(Stopwatch.GetElapsedTime(at).TotalMilliseconds);
                reportedAt = null;
                continue;
            }
            if (_isPaused)
            {
                quietSince = Stopwatch.GetTimestamp();
                continue;
            }
            // The beat may have stopped before this watchdog started looking.
            var quietMs = Math.Min(Stopwatch.GetElapsedTime(quietSince).TotalMilliseconds, MainLoopHeartbeat.MillisecondsSinceLastBeat);
            if (reportedAt is not null || quietMs < _checkTimeoutMs) continue;
            reportedAt = Stopwatch.GetTimestamp();
            Stalled(quietMs);
        }
    }

    private void Stalled(double quietMs)
    {
        var report = BuildReport(quietMs, "BLOCKED");
        CurrentReport = report;
        Keep(report);
        Write($"the main loop has not beaten for {quietMs:0} ms.");
        Notify(_onPossibleAnr, report);
        if (!_useAutoKilling) return;
        Write("killing the stalled process.");
        Log.Error($"Application not responding for {quietMs:0} ms: the watchdog ends the process.");
        Process.GetCurrentProcess().Kill();
    }

    private void Recovered(double msSinceReport)
    {
        var report = CurrentReport;
        CurrentReport = null;
        Forget();
        Write($"the main loop beats again, {msSinceReport:0} ms after the report.");
        if (report is not null && msSinceReport <= _healthCheckTimeoutMs) Notify(_onFalseAnr, report);
    }

    private void Notify(Action<string> callback, string report)
    {
        try
        {
            callback(report);
        }
        catch (Exception e)
        {
            Log.Failure("ANR watchdog callback", e);
        }
    }

    private void Keep(string report)
    {
        if (_reportPath is not { } path) return;
        try
        {
            File.WriteAllText(path, report);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"cannot keep the report: {e.Message}");
        }
    }

    private void Forget()
    {
        if (_reportPath is not { } path) return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"cannot remove the report: {e.Message}");
        }
    }

    // The main thread's stack is out of reach of another thread here, so its "stack" is the stages
    // of the frames it last entered, the latest first.
    private string BuildReport(double quietMs, string mainState)
    {
        var stack = MainLoopHeartbeat.LastPhases.Take(_maxLines).Select(p => new JObject { ["func"] = p.Phase, ["file"] = "frame", ["line"] = p.Frame });
        var threads = new JArray(ThreadData("main", mainState, true, new JArray(stack)));
        if (_logAllThreads) threads.Add(ThreadData(nameof(AnrWatchdog), "RUNNABLE", false, []));
        var report = new JObject
        {
            ["title"] = string.Format(CultureInfo.InvariantCulture, "Application Not Responding for at least {0:0} ms.", quietMs),
            ["device"] = $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, .NET {Environment.Version}",
            ["name"] = "main",
            ["callstacks"] = threads,
        };
        return report.ToString(Formatting.None);
    }

    private static JObject ThreadData(string name, string state, bool supervised, JArray stack) =>
        new() { ["name"] = name, ["state"] = state, ["supervised"] = supervised, ["stack"] = stack };

    private void Write(string line)
    {
        Record.Write(line);
        if (_isLogging) Log.Info("ANR watchdog: " + line);
    }
}
