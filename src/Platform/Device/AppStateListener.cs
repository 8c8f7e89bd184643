using Engine.Core;
using Platform.Diagnostics;

namespace Platform.Device;

/// <summary>
/// The device's app-state callbacks on the desktop: the window gaining focus is "foreground", losing
/// focus or pausing (minimised) is "background". Like a phone's, the callbacks run on the thread that
/// reports the change; <see cref="Report"/> lets tests and tools report one from any thread.
/// </summary>
public sealed class AppStateListener : Behaviour
{
    private bool _focused = true;
    private bool _paused;
    private int _foreground = 1;

    public static StandInLog Record { get; } = new("app-state");

    public event Action? Foreground;

    public event Action? Background;

    public bool IsForeground => Volatile.Read(ref _foreground) == 1;

    protected override void OnCreate()
    {
        if (Engine.Core.Runtime.Current is { } runtime)
        {
            _focused = runtime.IsFocused;
            _paused = runtime.IsPaused;
            _foreground = _focused && !_paused ? 1 : 0;
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        _focused = focused;
        Report(_focused && !_paused);
    }

    protected override void OnPauseChanged(bool paused)
    {
        _paused = paused;
        Report(_focused && !_paused);
    }

    protected override void OnDestroy() => Foreground = null;

    /// <summary>Reports a change of state; the same state twice in a row reports nothing.</summary>
    public void Report(bool foreground)
    {
        if (Interlocked.Exchange(ref _foreground, foreground ? 1 : 0) == (foreground ? 1 : 0)) return;
        Record.Write(foreground ? "foreground" : "background");
        if (foreground) Foreground?.Invoke();
        else Background?.Invoke();
    }
}
