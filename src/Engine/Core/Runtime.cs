using Engine.Core.Tasks;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// One running world: scenes, behaviours, time and the frame loop. A frame is
/// input → scene loads → starts → fixed steps (fixed update, then physics) → starts → interface
/// events → update →
/// frame waits and routines (FIFO) and posted continuations → late update → tweens →
/// end of frame (deferred destroys, end-of-frame waits) → draw.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;
    private readonly List<IEngineSystem> _systems = [];
    private readonly SynchronizationContext? _previousContext;
    private readonly int _maxFixedSteps;
    private double _fixedAccumulator;
    private bool _disposed;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        if (_current is not null && !_current._disposed)
            Log.Warning("A new runtime replaces one that was not disposed.");
        Clock = options.Clock;
        Time.FixedDeltaTime = options.FixedDeltaTime;
        Time.MaximumDeltaTime = options.MaximumDeltaTime;
        _maxFixedSteps = Math.Max(1, options.MaxFixedStepsPerFrame);
        Lifecycle = new Lifecycle();
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        MainThread = new MainThreadContext();
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        _current = this;
    }

    /// <summary>The running world, if any.</summary>
    public static Runtime? Current => _current;

    public static Runtime Require => _current ?? NoRuntime();

    // Thrown from its own method, so that the getter stays small enough to inline.
    private static Runtime NoRuntime() => throw new InvalidOperationException("No engine runtime is running.");

    public TimeState Time { get; } = new();

    public IClock Clock { get; set; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public MainThreadContext MainThread { get; }

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal WaitQueue FrameWaits { get; } = new();
    internal WaitQueue EndOfFrameWaits { get; } = new();

    public int EnabledBehaviourCount => Lifecycle.EnabledCount;

    public void AddSystem(IEngineSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    public void RemoveSystem(IEngineSystem system) => _systems.Remove(system);

    public T? GetSystem<T>() where T : class, IEngineSystem => _systems.OfType<T>().FirstOrDefault();

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> real seconds (clamped to the maximum frame time).</summary>
    public void Step(float frameSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (float.IsNaN(frameSeconds) || frameSeconds < 0f) frameSeconds = 0f;
        var unscaled = Math.Min(frameSeconds, Time.MaximumDeltaTime);
        var scaled = unscaled * Time.TimeScale;

        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaled;
        Time.FrameDeltaTime = scaled;
        Time.UnscaledTime += unscaled;
        Time.RealtimeSinceStartup += frameSeconds;
        Time.Time += scaled;

        RunSystems(FrameStage.Input);
        Scenes.ProcessPending();
        Lifecycle.RunStarts();

        _fixedAccumulator += scaled;
        var steps = 0;
        var fixedDt = Time.FixedDeltaTime;
        while (fixedDt > 0 && _fixedAccumulator >= fixedDt - 1e-9)
        {
            _fixedAccumulator -= fixedDt;
            if (++steps > _maxFixedSteps)
            {
                _fixedAccumulator = 0;
                break;
            }
            Time.InFixedStep = true;
            try
            {
                Time.FixedTime += fixedDt;
                Lifecycle.RunFixedUpdate();
                RunSystems(FrameStage.FixedStep);
            }
            finally { Time.InFixedStep = false; }
        }

        Lifecycle.RunStarts();
        RunSystems(FrameStage.BeforeUpdate);
        Lifecycle.RunUpdate();
        RunSystems(FrameStage.Update);
        FrameWaits.Run(Time);
        MainThread.Pump();
        Lifecycle.RunLateUpdate();
        RunSystems(FrameStage.LateUpdate);
        RunSystems(FrameStage.Tweens);
        Lifecycle.ProcessDestroys();
        EndOfFrameWaits.Run(Time);
        RunSystems(FrameStage.EndOfFrame);
        RunSystems(FrameStage.Draw);
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="frameSeconds"/> each.</summary>
    public void Run(int frames, float frameSeconds = 1f / 120f)
    {
        for (var i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000, float frameSeconds = 1f / 120f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(frameSeconds);
        }
        return condition();
    }

    public void SetFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Lifecycle.Broadcast(b => b.InvokeFocus(focused));
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Lifecycle.Broadcast(b => b.InvokePause(paused));
    }

    public void Quit() => QuitRequested = true;

    private void RunSystems(FrameStage stage)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            try { _systems[i].OnStage(stage, Time); }
            catch (Exception e)
            {
                Log.Error($"{_systems[i].GetType().Name} failed in {stage}: {e.Message}");
                Log.Exception(e);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Closing the world destroys what is in it, so disable and destroy callbacks run and
        // nothing from this world still reads as alive afterwards.
        foreach (var scene in Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.RootObjects.ToArray())
            {
                try { Lifecycle.DestroyNow(root); }
                catch (Exception e) { Log.Exception(e); }
            }
        Lifecycle.ProcessDestroys();
        foreach (var system in _systems.OfType<IDisposable>().ToArray())
        {
            try { system.Dispose(); }
            catch (Exception e) { Log.Exception(e); }
        }
        _systems.Clear();
        if (ReferenceEquals(SynchronizationContext.Current, MainThread))
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (ReferenceEquals(_current, this)) _current = null;
    }
}
