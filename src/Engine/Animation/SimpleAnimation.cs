using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays clips by name without a state machine. States keep the order they were added in and can
/// be reached by index. A clip that does not loop stops at its end, after its last pose and
/// markers. Playing a state that is still playing does not rewind it.
/// </summary>
public sealed class SimpleAnimation : Behaviour, IAnimationTicker
{
    private readonly List<SimpleAnimationState> _states = [];
    private AnimationBindings? _bindings;

    /// <summary>Starts the first state whenever the component is enabled.</summary>
    public bool PlayAutomatically { get; set; }

    public int StateCount => _states.Count;

    /// <summary>True while any state plays.</summary>
    public bool IsPlaying => _states.Exists(s => s.IsPlaying);

    private AnimationBindings Bindings => _bindings ??= new AnimationBindings(this);

    public SimpleAnimationState AddClip(AnimationClip clip, string? name = null, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        if (GetState(name) is not null) throw new ArgumentException($"{this} already has a state '{name}'.", nameof(name));
        var state = new SimpleAnimationState(name, clip, layer);
        _states.Add(state);
        return state;
    }

    /// <summary>The state at <paramref name="index"/> in adding order, or null past the end.</summary>
    public SimpleAnimationState? GetState(int index) => index >= 0 && index < _states.Count ? _states[index] : null;

    public SimpleAnimationState? GetState(string name) => _states.Find(s => s.Name == name);

    public IReadOnlyList<SimpleAnimationState> States => _states;

    public bool IsStatePlaying(string name) => GetState(name)?.IsPlaying ?? false;

    /// <summary>Plays the first state.</summary>
    public bool Play() => _states.Count > 0 && Play(_states[0].Name);

    /// <summary>Plays the named state, stopping the others as <paramref name="mode"/> says. False when there is no such state.</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        var state = GetState(name);
        if (state is null) return false;
        foreach (var other in _states)
            if (!ReferenceEquals(other, state) && (mode == PlayMode.StopAll || other.Layer == state.Layer)) other.IsPlaying = false;
        if (!state.IsPlaying)
        {
            state.Time = 0f;
            state.Fresh = true;
            state.IsPlaying = true;
        }
        return true;
    }

    public void Stop()
    {
        foreach (var s in _states) s.IsPlaying = false;
    }

    public void Stop(string name)
    {
        if (GetState(name) is { } s) s.IsPlaying = false;
    }

    protected override void OnEnable()
    {
        if (Runtime.Current is { } rt) AnimationSystem.Of(rt).Add(this);
        if (PlayAutomatically) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Runtime.Current?.GetSystem<AnimationSystem>()?.Remove(this);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _bindings = null;
    }

    void IAnimationTicker.Tick(float deltaSeconds)
    {
        foreach (var state in _states.ToArray())
        {
            if (!state.IsPlaying) continue;
            var from = state.Time;
            var to = from + deltaSeconds * Math.Max(0f, state.Speed);
            state.Time = to;
            var fresh = state.Fresh;
            state.Fresh = false;
            Bindings.Sample(state.Clip, to);
            if (!state.Clip.Loop && to >= state.Length) state.IsPlaying = false;
            if (to > from || fresh) Bindings.FireEvents(state.Clip, from, to, includeFrom: fresh);
            if (!IsActiveAndEnabled) return;
        }
    }
}
