using System.Collections.Concurrent;
using Engine.Core;

namespace VantorixSDK.Core.Dispatching;

/// <summary>Runs actions queued from any thread on the main thread, in the update of the next frame.</summary>
public sealed class MainThreadDispatcher : Behaviour
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private int _mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public int PendingCount => _queue.Count;

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    /// <summary>Runs <paramref name="action"/> now when called on the main thread, else queues it.</summary>
    public void RunOnMainThread(Action action)
    {
        if (IsMainThread) action();
        else Enqueue(action);
    }

    protected override void OnCreate() => _mainThreadId = Environment.CurrentManagedThreadId;

    protected override void OnUpdate() => Pump();

    /// <summary>Runs what is queued now; actions queued meanwhile wait for the next pump.</summary>
    public void Pump()
    {
        for (var n = _queue.Count; n > 0 && _queue.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e)
            {
                Engine.Diagnostics.Log.Failure("Main-thread action", e);
            }
        }
    }
}
