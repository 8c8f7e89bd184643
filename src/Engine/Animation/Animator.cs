using System.Text;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: named parameters (set by name or by
/// <see cref="StringToHash"/> id), one current state per layer, transitions checked once a frame
/// before play advances. A trigger stays set until a transition that tests it is taken or it is
/// reset. Enabling the animator starts it over from the default states with default
/// parameters; <see cref="Rebind"/> also puts the animated properties back to their defaults.
/// </summary>
public sealed class Animator : Behaviour, IAnimationTicker
{
    private sealed class LayerRun(AnimatorLayer layer)
    {
        public readonly AnimatorLayer Layer = layer;
        public AnimatorState? State;
        public float Time;
        public float PreviousNormalized;
        public bool Fresh;
        public Dictionary<PropertyBinding, float>? FadeFrom;
        public float FadeElapsed;
        public float FadeDuration;
    }

    private AnimatorController? _controller;
    private AnimationBindings? _bindings;
    private float[] _values = [];
    private LayerRun[] _layers = [];
    private HashSet<int>? _warned;
    private float _speed = 1f;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            ResetMachine();
        }
    }

    /// <summary>Play rate of every layer; 0 holds the pose and fires no events.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    public string CurrentStateName => GetCurrentStateName(0);

    /// <summary>The clip of the current state on layer 0, or "" when it has none.</summary>
    public string CurrentClipName => Run(0)?.State?.Clip?.Name ?? "";

    /// <summary>A stable id of a parameter or state name; compute it once and keep it.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // FNV-1a over UTF-8: the same id on every run and machine.
        var hash = 2166136261u;
        Span<byte> buffer = stackalloc byte[256];
        var bytes = Encoding.UTF8.GetByteCount(name) <= buffer.Length ? buffer[..Encoding.UTF8.GetBytes(name, buffer)] : Encoding.UTF8.GetBytes(name);
        foreach (var b in bytes)
        {
            hash ^= b;
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    // ---- parameters ------------------------------------------------------------

    public void SetTrigger(string name) => Set(StringToHash(name), name, AnimatorParameterType.Trigger, 1f);
    public void SetTrigger(int id) => Set(id, null, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(StringToHash(name), name, AnimatorParameterType.Trigger, 0f);
    public void ResetTrigger(int id) => Set(id, null, AnimatorParameterType.Trigger, 0f);
    public void SetBool(string name, bool value) => Set(StringToHash(name), name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetBool(int id, bool value) => Set(id, null, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetFloat(string name, float value) => Set(StringToHash(name), name, AnimatorParameterType.Float, value);
    public void SetFloat(int id, float value) => Set(id, null, AnimatorParameterType.Float, value);
    public void SetInteger(string name, int value) => Set(StringToHash(name), name, AnimatorParameterType.Int, value);
    public void SetInteger(int id, int value) => Set(id, null, AnimatorParameterType.Int, value);

    public bool GetBool(string name) => Get(StringToHash(name), name, AnimatorParameterType.Bool) != 0f;
    public bool GetBool(int id) => Get(id, null, AnimatorParameterType.Bool) != 0f;
    public bool IsTriggerSet(string name) => Get(StringToHash(name), name, AnimatorParameterType.Trigger) != 0f;
    public bool IsTriggerSet(int id) => Get(id, null, AnimatorParameterType.Trigger) != 0f;
    public float GetFloat(string name) => Get(StringToHash(name), name, AnimatorParameterType.Float);
    public float GetFloat(int id) => Get(id, null, AnimatorParameterType.Float);
    public int GetInteger(string name) => (int)Get(StringToHash(name), name, AnimatorParameterType.Int);
    public int GetInteger(int id) => (int)Get(id, null, AnimatorParameterType.Int);

    public bool HasParameter(int id) => _controller is not null && _controller.TryGetParameterIndex(id, out _);

    // ---- states ----------------------------------------------------------------

    public string GetCurrentStateName(int layer) => Run(layer)?.State?.Name ?? "";

    public bool IsInState(string stateName, int layer = 0) => Run(layer)?.State?.Name == stateName;

    /// <summary>Play time of the current state in lengths of its clip (1 = one pass); keeps growing on loops and after the end.</summary>
    public float GetNormalizedTime(int layer = 0) => Run(layer) is { State: { } s } r ? r.Time / s.Length : 0f;

    /// <summary>True while a cross-fade into the current state runs.</summary>
    public bool IsInTransition(int layer = 0) => Run(layer)?.FadeFrom is not null;

    public void Play(string stateName, int layer = 0, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime, stateName);

    /// <summary>Jumps to a state at once, without a transition; play from there starts with the next frame.</summary>
    public void Play(int stateHash, int layer = 0, float normalizedTime = 0f) => Play(stateHash, layer, normalizedTime, null);

    /// <summary>Puts every animated property back to its value before animation and starts over from the default states.</summary>
    public void Rebind()
    {
        _bindings?.RestoreDefaults();
        ResetMachine();
    }

    /// <summary>Lets float tracks named <paramref name="name"/> on the object at <paramref name="path"/> drive <paramref name="set"/>.</summary>
    public void BindFloat(string name, Action<float> set, Func<float>? get = null, string path = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(set);
        Bindings.BindFloat(path ?? "", name, set, get);
    }

    // ---- engine side -----------------------------------------------------------

    private AnimationBindings Bindings => _bindings ??= new AnimationBindings(this);

    protected override void OnEnable()
    {
        ResetMachine();
        if (Runtime.Current is { } rt) AnimationSystem.Of(rt).Add(this);
    }

    protected override void OnDisable() => Runtime.Current?.GetSystem<AnimationSystem>()?.Remove(this);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        // Bindings point at the original's objects; the copy resolves its own. Float bindings are not copied.
        _bindings = null;
        _layers = [];
        _values = [];
        _warned = null;
    }

    void IAnimationTicker.Tick(float deltaSeconds)
    {
        if (_controller is null) return;
        var dt = deltaSeconds * _speed;
        for (var i = 0; i < _layers.Length; i++)
        {
            var run = _layers[i];
            if (run.State is null) continue;
            if (run.FadeFrom is null) TryTransition(run);
            Advance(run, dt);
            if (!IsActiveAndEnabled || _controller is null) return; // an event switched us off
        }
    }

    private void TryTransition(LayerRun run)
    {
        // Index loops: these run for every animator every frame, and a foreach over the read-only
        // lists would box an enumerator each time.
        var any = run.Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (ReferenceEquals(t.Destination, run.State) && !t.CanTransitionToSelf) continue;
            if (Passes(t, run))
            {
                Take(t, run);
                return;
            }
        }
        var own = run.State!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (Passes(t, run))
            {
                Take(t, run);
                return;
            }
        }
    }

    private bool Passes(AnimatorStateTransition t, LayerRun run)
    {
        if (t.HasExitTime)
        {
            var state = run.State!;
            var now = run.Time / state.Length;
            var e = t.ExitTime;
            bool reached = state.Clip is { Loop: true } && e < 1f
                ? MathF.Floor(now - e) > MathF.Floor(run.PreviousNormalized - e) // crossed e in some loop this frame
                : now >= e;
            if (!reached) return false;
        }
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (!_controller!.TryGetParameterIndex(c.ParameterHash, out var index)) return false;
            var v = _values[index];
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(AnimatorStateTransition t, LayerRun run)
    {
        foreach (var c in t.Conditions)
            if (_controller!.TryGetParameterIndex(c.ParameterHash, out var index) && _controller.Parameters[index].Type == AnimatorParameterType.Trigger)
                _values[index] = 0f;
        Enter(run, t.Destination, 0f);
        if (t.Duration > 0f && t.Destination.Clip is { } clip)
        {
            run.FadeFrom = Bindings.Snapshot(clip);
            run.FadeDuration = t.Duration;
            run.FadeElapsed = 0f;
        }
    }

    private static void Enter(LayerRun run, AnimatorState state, float time)
    {
        run.State = state;
        run.Time = time;
        run.PreviousNormalized = time / state.Length;
        run.Fresh = true;
        run.FadeFrom = null;
    }

    private void Advance(LayerRun run, float dt)
    {
        var state = run.State!;
        var from = run.Time;
        var to = from + dt * Math.Max(0f, state.Speed);
        run.PreviousNormalized = from / state.Length;
        run.Time = to;
        var fresh = run.Fresh;
        run.Fresh = false;
        if (state.Clip is not { } clip) return;

        // Pose first, so a marker that stops the animator (at the end of a clip) leaves the final pose.
        if (run.FadeFrom is { } start)
        {
            run.FadeElapsed += dt;
            var w = Math.Min(1f, run.FadeElapsed / run.FadeDuration);
            Bindings.SampleBlended(clip, to, start, w);
            if (w >= 1f) run.FadeFrom = null;
        }
        else Bindings.Sample(clip, to);

        if (to > from || fresh) Bindings.FireEvents(clip, from, to, includeFrom: fresh);
    }

    private void ResetMachine()
    {
        if (_controller is null)
        {
            _layers = [];
            _values = [];
            return;
        }
        _values = _controller.Parameters.Select(p => p.DefaultValue).ToArray();
        _layers = _controller.Layers.Select(l => new LayerRun(l)).ToArray();
        foreach (var run in _layers)
            if (run.Layer.DefaultState is { } s) Enter(run, s, 0f);
    }

    private LayerRun? Run(int layer) => layer >= 0 && layer < _layers.Length ? _layers[layer] : null;

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        var run = Run(layer);
        var state = run?.Layer.FindState(hash);
        if (run is null || state is null)
        {
            WarnOnce(hash ^ 0x5f3759df, $"{this}: no state {(name is null ? $"#{hash}" : $"'{name}'")} on layer {layer}.");
            return;
        }
        Enter(run, state, Math.Max(0f, float.IsNaN(normalizedTime) ? 0f : normalizedTime) * state.Length);
    }

    private void Set(int id, string? name, AnimatorParameterType type, float value)
    {
        if (Find(id, name, type) is { } index) _values[index] = value;
    }

    private float Get(int id, string? name, AnimatorParameterType type) => Find(id, name, type) is { } index ? _values[index] : 0f;

    private int? Find(int id, string? name, AnimatorParameterType type)
    {
        if (_controller is null)
        {
            WarnOnce(0, $"{this} has no controller.");
            return null;
        }
        if (!_controller.TryGetParameterIndex(id, out var index) || index >= _values.Length)
        {
            WarnOnce(id, $"{this}: parameter {(name is null ? $"#{id}" : $"'{name}'")} does not exist.");
            return null;
        }
        if (_controller.Parameters[index].Type != type)
        {
            WarnOnce(id, $"{this}: parameter '{_controller.Parameters[index].Name}' is a {_controller.Parameters[index].Type}, not a {type}.");
            return null;
        }
        return index;
    }

    private void WarnOnce(int key, string message)
    {
        if ((_warned ??= []).Add(key)) Log.Warning(message, this);
    }
}
