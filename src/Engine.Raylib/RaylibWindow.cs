using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game's native window. <see cref="Update"/> runs once a frame and reports focus changes and
/// minimising, which pauses the application; a request to close the window is reported as a focus
/// loss first, then <see cref="CloseRequested"/>.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    /// <summary>What of Raylib's own messages reaches the console: its warnings and errors.</summary>
    internal const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    private static bool _anyOpen;
    private bool _open;

    private RaylibWindow(WindowOptions options)
    {
        if (_anyOpen) throw new InvalidOperationException("A window is already open; Raylib supports one.");
        Options = options;
        using (var probe = DisplayProbe.Connect(out var reason))
        {
            if (reason is not null) throw new WindowUnavailableException(reason);
            var flags = (ConfigFlags)0;
            if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
            if (options.VSync) flags |= ConfigFlags.VSyncHint;
            // A minimised window would otherwise hold the frame loop in the event wait, and with it the
            // game's clocks and the watchdog's heartbeat; the game pauses itself instead.
            flags |= ConfigFlags.AlwaysRunWindow;
            RL.SetTraceLogLevel(TraceLevel);
            RL.SetConfigFlags(flags);
            RL.InitWindow(options.Width, options.Height, options.Title);
            if (!RL.IsWindowReady())
                throw new WindowUnavailableException("Could not open a window: is there a display (DISPLAY) and OpenGL?");
        }
        _open = _anyOpen = true;
        RL.SetTargetFPS(options.TargetFps);
        // Escape belongs to the game (it is the back button), not to closing the window.
        RL.SetExitKey(KeyboardKey.Null);
        IsFocused = RL.IsWindowFocused();
    }

    public WindowOptions Options { get; }

    public bool IsFocused { get; private set; }

    /// <summary>Whether the window is minimised (iconified).</summary>
    public bool IsMinimized { get; private set; }

    /// <summary>The user closed the window; the host should finish the frame loop.</summary>
    public bool CloseRequested { get; private set; }

    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();

    public event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the window is minimised, with false when it is restored.</summary>
    public event Action<bool>? MinimizedChanged;

    public event Action? Closing;

    /// <summary>Only one window at a time: Raylib keeps one global context.</summary>
    public static RaylibWindow Open(WindowOptions? options = null) => new(options ?? new WindowOptions());

    public void Update()
    {
        if (CloseRequested) return;
        if (RL.WindowShouldClose())
        {
            CloseRequested = true;
            SetFocus(false);
            Closing?.Invoke();
            return;
        }
        SetFocus(RL.IsWindowFocused());
        var minimized = RL.IsWindowMinimized();
        if (minimized == IsMinimized) return;
        IsMinimized = minimized;
        MinimizedChanged?.Invoke(minimized);
    }

    private void SetFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = _anyOpen = false;
        RL.CloseWindow();
    }
}
