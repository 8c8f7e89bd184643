namespace Engine.Core;

/// <summary>
/// Enabled behaviours in the order they were enabled. A disabled one leaves a hole, so a pass that
/// is walking the list is not disturbed; holes are squeezed out between frames.
/// </summary>
internal sealed class BehaviourLoop
{
    private readonly List<Behaviour?> _items = [];
    private readonly Dictionary<Behaviour, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;
    // Who left which slot since the last compaction: a pass that hears a behaviour's callback fail
    // can name it though the behaviour disabled itself before it threw.
    private readonly List<(int Slot, Behaviour Behaviour)> _left = [];

    public int Count => _items.Count - _holes;

    /// <summary>Slots, holes included; a pass walks up to the length it saw when it began.</summary>
    public List<Behaviour?> Slots => _items;

    public void Add(Behaviour b)
    {
        _index[b] = _items.Count;
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (!_index.Remove(b, out var i)) return;
        _items[i] = null;
        _holes++;
        _left.Add((i, b));
    }

    /// <summary>The behaviour in <paramref name="slot"/>, or the one that left it since the last compaction.</summary>
    public Behaviour? At(int slot)
    {
        if (_items[slot] is { } b) return b;
        foreach (var (s, left) in _left)
            if (s == slot) return left;
        return null;
    }

    public void Compact()
    {
        _left.Clear();
        if (_holes < 64 || _holes * 4 < _items.Count) return;
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            if (_items[r] is not { } b) continue;
            _items[w] = b;
            _index[b] = w;
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
