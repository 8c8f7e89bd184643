namespace Engine.Core;

/// <summary>
/// Enabled behaviours in the order they were enabled. A disabled one leaves a hole, so a pass that
/// is walking the list is not disturbed; holes are squeezed out between frames.
/// </summary>
internal sealed class BehaviourLoop
{
    private Behaviour?[] _items = new Behaviour?[16];
    private int _length;
    // The slots each running pass walks: when a behaviour enabled during a pass made the list grow,
    // one disabled after that still leaves its hole where the pass looks.
    private readonly List<Behaviour?[]> _walking = [];
    private readonly Dictionary<Behaviour, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;
    // Who left which slot since the last compaction: a pass that hears a behaviour's callback fail
    // can name it though the behaviour disabled itself before it threw.
    private readonly List<(int Slot, Behaviour Behaviour)> _left = [];

    public int Count => _length - _holes;

    /// <summary>
    /// Starts a pass over the slots there are now, holes included; each pass ends with <see cref="EndPass"/>.
    /// </summary>
    public Behaviour?[] BeginPass(out int length)
    {
        _walking.Add(_items);
        length = _length;
        return _items;
    }

    public void EndPass() => _walking.RemoveAt(_walking.Count - 1);

    public void Add(Behaviour b)
    {
        if (_length == _items.Length) Array.Resize(ref _items, _length * 2);
        _index[b] = _length;
        _items[_length++] = b;
    }

    public void Remove(Behaviour b)
    {
        if (!_index.Remove(b, out var i)) return;
        _items[i] = null;
        foreach (var walked in _walking) walked[i] = null;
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
        if (_holes < 64 || _holes * 4 < _length) return;
        var w = 0;
        for (var r = 0; r < _length; r++)
        {
            if (_items[r] is not { } b) continue;
            _items[w] = b;
            _index[b] = w;
            w++;
        }
        Array.Clear(_items, w, _length - w);
        _length = w;
        _holes = 0;
    }
}
