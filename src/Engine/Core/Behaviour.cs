using System.Collections;
using System.Reflection;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// A component the frame loop calls back. Order of calls: created and enabled inside
/// AddComponent or Instantiate (when the object is active), start at the beginning of the
/// next frame, then fixed update, update and late update each frame, disabled and destroyed
/// at the mirror points. An exception in a callback is logged and ends only that call.
/// </summary>
public abstract class Behaviour : Component
{
    // Few and small fields, so that a subclass's own fields sit close to the object's start: a frame
    // pass reads the object's type and the callback its own fields, often from one cache line.
    private bool _enabled = true;
    internal bool IsEnabledInLoop;
    internal bool Started;
    internal bool StartQueued;
    private Callbacks _callbacks;
    private Extras? _extras;

    // What few behaviours use: routines they own and the cancellation of their destruction.
    private sealed class Extras
    {
        public List<Routine>? Routines;
        public CancellationTokenSource? DestroyCts;
    }

    internal List<Routine>? OwnedRoutines => _extras?.Routines;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.Current?.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsAlive && SceneObject.ActiveInHierarchy && SceneObject.Scene is not null;

    /// <summary>Cancelled when this behaviour is destroyed; bind flows to the behaviour's lifetime with it.</summary>
    public CancellationToken DestroyCancellationToken => ((_extras ??= new Extras()).DestroyCts ??= new CancellationTokenSource()).Token;

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnFixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnFocusChanged(bool focused) { }
    protected virtual void OnPauseChanged(bool paused) { }

    // ---- routines -------------------------------------------------------------

    /// <summary>Starts a timed sequence owned by this behaviour; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator routine, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Routine not started: {this} is inactive or disabled.", this);
            return Routine.Finished(tag);
        }
        var r = new Routine(routine, tag, this);
        ((_extras ??= new Extras()).Routines ??= []).Add(r);
        Runtime.Require.Routines.Start(r);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this)) routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (OwnedRoutines is null) return;
        foreach (var r in OwnedRoutines.ToArray()) r.Stop();
        OwnedRoutines.Clear();
    }

    public void StopRoutines(string tag)
    {
        if (OwnedRoutines is null) return;
        foreach (var r in OwnedRoutines.ToArray())
            if (r.Tag == tag) r.Stop();
    }

    internal void ForgetRoutine(Routine r) => OwnedRoutines?.Remove(r);

    // ---- engine side ----------------------------------------------------------

    protected internal override void OnCloned()
    {
        base.OnCloned();
    }

    internal void ResetRuntimeState()
    {
        IsEnabledInLoop = false;
        Started = false;
        StartQueued = false;
        _extras = null;
    }

    /// <summary>Which per-frame callbacks this behaviour's type overrides.</summary>
    internal Callbacks Mask => _callbacks != 0 ? _callbacks : _callbacks = CallbackMask.For(GetType());

    internal void InvokeCreate()
    {
        try { OnCreate(); } catch (Exception e) { Report(e, nameof(OnCreate)); }
    }

    internal void InvokeEnable()
    {
        try { OnEnable(); } catch (Exception e) { Report(e, nameof(OnEnable)); }
    }

    internal void InvokeStart()
    {
        try { OnStart(); } catch (Exception e) { Report(e, nameof(OnStart)); }
    }

    // The per-frame callbacks, unguarded: the frame loop guards a whole pass at once.
    internal void CallUpdate() => OnUpdate();

    internal void CallLateUpdate() => OnLateUpdate();

    internal void CallFixedUpdate() => OnFixedUpdate();

    internal void InvokeDisable()
    {
        StopAllRoutines();
        try { OnDisable(); } catch (Exception e) { Report(e, nameof(OnDisable)); }
    }

    internal void InvokeDestroy()
    {
        try { OnDestroy(); } catch (Exception e) { Report(e, nameof(OnDestroy)); }
        if (_extras?.DestroyCts is { } cts)
        {
            try { cts.Cancel(); }
            catch (AggregateException e) { Log.Exception(e, this); }
        }
    }

    internal void InvokeFocus(bool focused)
    {
        try { OnFocusChanged(focused); } catch (Exception e) { Report(e, nameof(OnFocusChanged)); }
    }

    internal void InvokePause(bool paused)
    {
        try { OnPauseChanged(paused); } catch (Exception e) { Report(e, nameof(OnPauseChanged)); }
    }

    internal void Report(Exception e, string callback)
    {
        Log.Failure($"{callback} of {this}", e, this);
    }

    /// <summary>The per-frame callbacks a behaviour type overrides, so the loop skips empty ones.</summary>
    [Flags]
    internal enum Callbacks : byte
    {
        // Worked out already: a type that overrides none of them is not looked at again.
        Known = 1,
        Update = 2,
        LateUpdate = 4,
        FixedUpdate = 8,
    }

    private static class CallbackMask
    {
        private static readonly Dictionary<Type, Callbacks> Cache = [];

        public static Callbacks For(Type type)
        {
            lock (Cache)
            {
                if (Cache.TryGetValue(type, out var mask)) return mask;
                mask = Callbacks.Known;
                if (Overrides(type, nameof(OnUpdate))) mask |= Callbacks.Update;
                if (Overrides(type, nameof(OnLateUpdate))) mask |= Callbacks.LateUpdate;
                if (Overrides(type, nameof(OnFixedUpdate))) mask |= Callbacks.FixedUpdate;
                Cache[type] = mask;
                return mask;
            }
        }

        private static bool Overrides(Type type, string method)
        {
            var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
        }
    }
}
