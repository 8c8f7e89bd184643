namespace Engine.Core;

/// <summary>Frame timing of one runtime. Real time is the sum of unscaled frame times, so it is deterministic headless.</summary>
public sealed class TimeState
{
    private float _timeScale = 1f;
    private bool _inFixedStep;
    private float _frameDeltaTime;
    private float _fixedDeltaTime = 0.02f;

    internal bool InFixedStep
    {
        get => _inFixedStep;
        set
        {
            _inFixedStep = value;
            DeltaTime = value ? _fixedDeltaTime : _frameDeltaTime;
        }
    }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or more.");
            _timeScale = value;
        }
    }

    /// <summary>Scaled frame time; inside a fixed step, the fixed step.</summary>
    /// <remarks>Kept up to date as its sources change: behaviours read it every frame.</remarks>
    public float DeltaTime { get; private set; }

    /// <summary>Scaled time of the current frame, whatever stage is running.</summary>
    public float FrameDeltaTime
    {
        get => _frameDeltaTime;
        internal set
        {
            _frameDeltaTime = value;
            if (!_inFixedStep) DeltaTime = value;
        }
    }

    public float UnscaledDeltaTime { get; internal set; }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            _fixedDeltaTime = value;
            if (_inFixedStep) DeltaTime = value;
        }
    }

    /// <summary>The frame rate a window should keep to; none leaves it the window's own.</summary>
    public int? TargetFrameRate { get; set; }

    /// <summary>Longest frame the loop accepts; a stalled window cannot jump the game further than this.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    public int FrameCount { get; internal set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public double Time { get; internal set; }

    public double UnscaledTime { get; internal set; }

    /// <summary>Seconds since start-up, unaffected by the time scale or pauses.</summary>
    public double RealtimeSinceStartup { get; internal set; }

    public double FixedTime { get; internal set; }
}
