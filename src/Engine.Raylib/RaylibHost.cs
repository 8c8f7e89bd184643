using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Drives the window frame by frame: runtime step (its input stage reads the window) → clear →
/// render passes → optional screenshot → present. Focus changes of the window go to the runtime, and
/// a minimised window pauses it.
/// </summary>
public sealed class RaylibHost
{
    private readonly RaylibWindow _window;
    private readonly Runtime _runtime;
    private readonly RenderContext _context;

    public RaylibHost(RaylibWindow window, Runtime runtime, RenderContext context)
    {
        _window = window;
        _runtime = runtime;
        _context = context;
        _window.FocusChanged += runtime.SetFocus;
        runtime.SetFocus(window.IsFocused);
        _window.MinimizedChanged += runtime.SetPaused;
    }

    public Color ClearColor { get; set; } = new(46, 52, 64, 255);

    public List<IRenderPass> RenderPasses { get; } = [];

    public int FramesRun { get; private set; }

    private int? _appliedFrameRate;

    /// <summary>
    /// Runs until the window is closed, the runtime asks to quit, or <paramref name="frameLimit"/>
    /// frames have run. With <paramref name="screenshotPath"/> the last frame of a limited run is
    /// saved as a PNG. Returns the number of frames run.
    /// </summary>
    public int Run(int? frameLimit = null, string? screenshotPath = null)
    {
        while (frameLimit is null || FramesRun < frameLimit)
        {
            _window.Update();
            if (_window.CloseRequested || _runtime.QuitRequested) break;

            // The runtime clamps a long frame itself and still counts the real time that passed.
            float frameSeconds = FramesRun == 0 ? 0f : RL.GetFrameTime();
            _runtime.Step(frameSeconds);
            if (_runtime.Time.TargetFrameRate is { } fps && fps != _appliedFrameRate)
            {
                _appliedFrameRate = fps;
                RL.SetTargetFPS(fps);
            }

            RL.BeginDrawing();
            RL.ClearBackground(ClearColor);
            _context.Width = _window.Width;
            _context.Height = _window.Height;
            _context.FrameSeconds = frameSeconds;
            try
            {
                foreach (var pass in RenderPasses) pass.Draw(_context);
                FramesRun++;
                if (screenshotPath is not null && FramesRun == frameLimit) Screenshot.SavePng(screenshotPath);
            }
            finally
            {
                RL.EndDrawing();
            }
        }
        return FramesRun;
    }
}
