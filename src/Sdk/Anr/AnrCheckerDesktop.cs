/*
 * Connects the desktop AnrWatchdog to the engine and passes its reports on as text. StartChecking
 * hooks the heartbeat system and the pause listener into the current runtime and then starts the
 * watchdog; StopChecking undoes this in reverse, after which it can be started again.
 */
using Engine.Core;
using Platform.Diagnostics;

namespace VantorixSDK.Anr;

/// <summary>
/// The watchdog over the desktop's watchdog thread. The main loop beats through a system added to the
/// runtime; a hidden object tells the watchdog when the window is minimised, when the loop may rest.
/// </summary>
public sealed class AnrCheckerDesktop : IAnrCheckerPlatform
{
    public const string HostObjectName = "ANRChecker - CallbackDispatcher";

    private readonly AnrWatchdog _watchdog;
    private readonly MainLoopHeartbeatSystem _heartbeat = new();
    private Runtime? _runtime;
    private SceneObject? _host;
    private string? _cashedAnrStackTrace;

    public AnrCheckerDesktop(CheckerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // The lambdas look the events up at the time of each report, so handlers added after
        // construction are still called.
        _watchdog = new AnrWatchdog(settings.CheckInterval, settings.CheckTimeout, settings.HealthCheckTimeout, settings.LogLevel,
            settings.UseAutoKilling, settings.UseAutoRestart, settings.LogAllThreads, settings.MaxLinesNumberForStackTraceCache,
            report => OnPossibleAnrDetected?.Invoke(report), report => OnFalseAnrDetected?.Invoke(report));
    }

    public event Action<string>? OnPossibleAnrDetected;
    public event Action<string>? OnFalseAnrDetected;

    public AnrWatchdog Watchdog => _watchdog;

    public void StartChecking()
    {
        // Hooks in once: a repeated start skips this block, which avoids a second heartbeat and
        // host. With no runtime yet, the watchdog is still started, and a later call can do the
        // hooking.
        if (_runtime is null && Runtime.Current is { } runtime)
        {
            _runtime = runtime;
            runtime.AddSystem(_heartbeat);
            _host = new SceneObject(HostObjectName);
            // Without this, a scene load would destroy the host and its pause listener.
            SceneObject.KeepAcrossLoads(_host);
            _host.AddComponent<AnrCheckerPauseListener>().Watchdog = _watchdog;
        }
        _watchdog.Start();
    }

    public void StopChecking()
    {
        // Stopped before the heartbeat is removed, so that the missing beats are not taken for a
        // stall.
        _watchdog.Stop();
        _runtime?.RemoveSystem(_heartbeat);
        _runtime = null;
        // The host may already have been destroyed elsewhere, so only a live one is destroyed.
        if (_host is { IsAlive: true } host) SceneObject.Destroy(host);
        _host = null;
    }

    public void GenerateTestAnr() => _watchdog.GenerateTestAnr();

    public bool WasAnrInPreviousSession(out string stackTrace)
    {
        // The watchdog is asked once; an empty answer is kept as well, so later calls repeat the
        // first result.
        _cashedAnrStackTrace ??= _watchdog.GetCashedStackTrace();
        stackTrace = _cashedAnrStackTrace;
        return !string.IsNullOrEmpty(stackTrace);
    }

    public void SetStackTraceMaxLinesNumber(int maxLinesNumber) => _watchdog.SetStackTraceMaxLinesNumber(maxLinesNumber);

    public void SetLogAllThreads(bool logAllThreads) => _watchdog.SetLogAllThreads(logAllThreads);
}
