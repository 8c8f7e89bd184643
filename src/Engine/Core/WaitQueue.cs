namespace Engine.Core;

/// <summary>
/// First-in, first-out queue of waiters. A pass polls the waiters present when it began; waiters
/// added during the pass wait for the next one, after those already waiting.
/// </summary>
internal sealed class WaitQueue
{
    private List<IFrameWaiter> _items = [];
    private List<IFrameWaiter> _spare = [];

    public int Count => _items.Count;

    public void Add(IFrameWaiter waiter) => _items.Add(waiter);

    public void Run(TimeState time)
    {
        var items = _items;
        var n = items.Count;
        if (n == 0) return;
        var kept = _spare;
        kept.Clear();
        for (var i = 0; i < n; i++)
        {
            var w = items[i];
            bool done;
            try { done = w.Poll(time); }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e);
                done = true;
            }
            if (!done) kept.Add(w);
        }
        for (var i = n; i < items.Count; i++) kept.Add(items[i]);
        items.Clear();
        _spare = items;
        _items = kept;
    }
}
