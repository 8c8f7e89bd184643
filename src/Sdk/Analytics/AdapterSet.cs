namespace VantorixSDK.Module.Analytics;

/// <summary>
/// The adapters of one sub-service, in the order they were added, each once. A call fans out to
/// all of them; an adapter that throws is logged and the rest still get the call.
/// </summary>
internal sealed class AdapterSet<T> where T : class
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public IReadOnlyList<T> Items => _items;

    public bool Add(T adapter)
    {
        if (adapter is null || _items.Contains(adapter)) return false;
        _items.Add(adapter);
        return true;
    }

    public void Clear() => _items.Clear();

    public void ForEach(Action<T> call, string operation)
    {
        // By index over a snapshot count: an adapter that registers another mid-call does not break the loop.
        for (int i = 0, n = _items.Count; i < n; i++)
        {
            var adapter = _items[i];
            try
            {
                call(adapter);
            }
            catch (Exception e)
            {
                AnalyticsLog.Error(adapter.GetType().Name + " failed on " + operation + ": " + e.Message);
            }
        }
    }
}
