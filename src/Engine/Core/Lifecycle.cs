using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>Drives the callbacks of every live behaviour of one runtime.</summary>
internal sealed class Lifecycle
{
    private readonly BehaviourLoop _loop = new();
    // The behaviours that have each callback, so a pass walks only those.
    private readonly BehaviourLoop _updates = new();
    private readonly BehaviourLoop _lateUpdates = new();
    private readonly BehaviourLoop _fixedUpdates = new();
    private List<Behaviour> _startQueue = [];
    private List<Behaviour> _startSpare = [];
    private readonly List<object> _destroyQueue = [];

    public int EnabledCount => _loop.Count;

    /// <summary>Counts components added to live objects; physics re-checks who listens to its pairs when it grows.</summary>
    public int ComponentsAdded { get; private set; }

    /// <summary>Counts destroy requests; what is destroyed reads as missing at once, so physics re-filters its pairs.</summary>
    public int DestroyRequests { get; private set; }

    public void OnComponentAdded(Component c)
    {
        ComponentsAdded++;
        if (c is Behaviour b && c.SceneObject.ActiveInHierarchy) CreateAndEnable(b);
    }

    public void OnActivatedAfterCopy(SceneObject obj)
    {
        foreach (var c in obj.ComponentList.ToArray())
            if (c is Behaviour b && obj.ActiveInHierarchy && !c.DestroyRequested) CreateAndEnable(b);
    }

    public void OnActiveChanged(SceneObject obj, bool active)
    {
        foreach (var c in obj.ComponentList.ToArray())
        {
            if (c is not Behaviour b || c.DestroyRequested) continue;
            if (active)
            {
                if (obj.ActiveInHierarchy) CreateAndEnable(b);
            }
            else Disable(b);
        }
    }

    public void OnEnabledChanged(Behaviour b)
    {
        if (!b.IsAlive || !b.SceneObject.IsLive || !b.SceneObject.ActiveInHierarchy) return;
        if (b.Enabled) CreateAndEnable(b);
        else Disable(b);
    }

    private void CreateAndEnable(Behaviour b)
    {
        if (!b.CreateCalled)
        {
            b.CreateCalled = true;
            b.InvokeCreate();
        }
        if (b.Enabled && b.IsAlive && b.SceneObject.ActiveInHierarchy) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        if (b.IsEnabledInLoop) return;
        b.IsEnabledInLoop = true;
        _loop.Add(b, runnable: true);
        // The passes call it once it has started.
        var mask = b.Mask;
        if ((mask & Behaviour.Callbacks.Update) != 0) _updates.Add(b, b.Started);
        if ((mask & Behaviour.Callbacks.LateUpdate) != 0) _lateUpdates.Add(b, b.Started);
        if ((mask & Behaviour.Callbacks.FixedUpdate) != 0) _fixedUpdates.Add(b, b.Started);
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }
        b.InvokeEnable();
    }

    private void Disable(Behaviour b)
    {
        if (!b.IsEnabledInLoop) return;
        b.IsEnabledInLoop = false;
        _loop.Remove(b);
        var mask = b.Mask;
        if ((mask & Behaviour.Callbacks.Update) != 0) _updates.Remove(b);
        if ((mask & Behaviour.Callbacks.LateUpdate) != 0) _lateUpdates.Remove(b);
        if ((mask & Behaviour.Callbacks.FixedUpdate) != 0) _fixedUpdates.Remove(b);
        b.InvokeDisable();
    }

    public void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        var batch = _startQueue;
        _startQueue = _startSpare;
        foreach (var b in batch)
        {
            b.StartQueued = false;
            if (b.Started || !b.IsEnabledInLoop || !b.IsAlive) continue;
            b.Started = true;
            b.InvokeStart();
            if (b.IsEnabledInLoop && !b.DestroyRequested) SetRunnable(b, true);
        }
        batch.Clear();
        _startSpare = batch;
    }

    private void SetRunnable(Behaviour b, bool runnable)
    {
        var mask = b.Mask;
        if ((mask & Behaviour.Callbacks.Update) != 0) _updates.SetRunnable(b, runnable);
        if ((mask & Behaviour.Callbacks.LateUpdate) != 0) _lateUpdates.SetRunnable(b, runnable);
        if ((mask & Behaviour.Callbacks.FixedUpdate) != 0) _fixedUpdates.SetRunnable(b, runnable);
    }

    // What is being destroyed reads as missing at once: the passes stop calling it.
    private void Withdraw(SceneObject obj)
    {
        foreach (var c in obj.ComponentList)
            if (c is Behaviour { IsEnabledInLoop: true } b) SetRunnable(b, false);
        foreach (var child in obj.Transform.Children) Withdraw(child.SceneObject);
    }

    public void RunFixedUpdate() => RunPass<FixedUpdateCall>(_fixedUpdates);

    public void RunUpdate() => RunPass<UpdateCall>(_updates);

    public void RunLateUpdate() => RunPass<LateUpdateCall>(_lateUpdates);

    // One guarded region for the whole pass rather than one per call: a behaviour that throws is
    // reported and the pass goes on with the next. The call is a struct type parameter, so each
    // pass is compiled with its callback called directly.
    private static void RunPass<TCall>(BehaviourLoop loop) where TCall : struct, IPassCall
    {
        var slots = loop.BeginPass(out var n);
        try
        {
            var next = 0;
            while (next < n)
            {
                try { RunSlots<TCall>(slots, n, ref next); }
                catch (Exception e)
                {
                    loop.At(next)?.Report(e, default(TCall).Name);
                    next++;
                }
            }
        }
        finally { loop.EndPass(); }
    }

    // Outside the guarded region, so that the loop keeps its index in a register; it only writes
    // down where it is, for the handler.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RunSlots<TCall>(Behaviour?[] items, int n, ref int next) where TCall : struct, IPassCall
    {
        var slots = items.AsSpan(0, n);
        for (var i = next; i < slots.Length; i++)
        {
            // Only started behaviours that are not being destroyed are in the slots.
            if (slots[i] is not { } b) continue;
            next = i;
            default(TCall).Call(b);
        }
        next = n;
    }

    private interface IPassCall
    {
        string Name { get; }
        void Call(Behaviour b);
    }

    private readonly struct UpdateCall : IPassCall
    {
        public string Name => "OnUpdate";
        public void Call(Behaviour b) => b.CallUpdate();
    }

    private readonly struct LateUpdateCall : IPassCall
    {
        public string Name => "OnLateUpdate";
        public void Call(Behaviour b) => b.CallLateUpdate();
    }

    private readonly struct FixedUpdateCall : IPassCall
    {
        public string Name => "OnFixedUpdate";
        public void Call(Behaviour b) => b.CallFixedUpdate();
    }

    public void Broadcast(Action<Behaviour> call)
    {
        var slots = _loop.BeginPass(out var n);
        try
        {
            for (var i = 0; i < n; i++)
                if (slots[i] is { } b && b.IsAlive) call(b);
        }
        finally { _loop.EndPass(); }
    }

    public void RequestDestroy(SceneObject obj)
    {
        DestroyRequests++;
        Hierarchy.MarkDestroyed(obj);
        Withdraw(obj);
        _destroyQueue.Add(obj);
    }

    public void RequestDestroy(Component c)
    {
        DestroyRequests++;
        c.DestroyRequested = true;
        if (c is Behaviour { IsEnabledInLoop: true } b) SetRunnable(b, false);
        _destroyQueue.Add(c);
    }

    /// <summary>Runs deferred destroys; destroys requested from destroy callbacks run in the same pass.</summary>
    public void ProcessDestroys()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject obj: Teardown(obj); break;
                case Component c: TeardownComponent(c); break;
            }
        }
        _destroyQueue.Clear();
        Compact();
    }

    public void DestroyNow(SceneObject obj)
    {
        Hierarchy.MarkDestroyed(obj);
        Teardown(obj);
    }

    private void Teardown(SceneObject root)
    {
        if (root.TornDown) return;
        var all = new List<SceneObject>();
        Hierarchy.Collect(root, all);
        foreach (var obj in all) obj.TornDown = true;
        foreach (var obj in all)
            foreach (var c in obj.ComponentList)
                if (c is Behaviour b) Disable(b);
        foreach (var obj in all)
            foreach (var c in obj.ComponentList)
                if (c is Behaviour { CreateCalled: true } b) b.InvokeDestroy();
        root.Transform.DetachFromParent();
        foreach (var obj in all) obj.Scene = null;
    }

    private void TeardownComponent(Component c)
    {
        var owner = c.SceneObject;
        if (c is Behaviour b)
        {
            Disable(b);
            if (b.CreateCalled) b.InvokeDestroy();
        }
        owner.RemoveComponentNow(c);
    }

    private void Compact()
    {
        _loop.Compact();
        _updates.Compact();
        _lateUpdates.Compact();
        _fixedUpdates.Compact();
    }
}
