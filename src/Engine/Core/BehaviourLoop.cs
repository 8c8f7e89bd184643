namespace Engine.Core;

/// <summary>
/// Enabled behaviours in the order they were enabled. A disabled one leaves a hole, so a pass that
/// is walking the list is not disturbed; holes are squeezed out between frames. A pass walks only
/// the slots of behaviours that may run: those not yet started, or being destroyed, keep their
/// place but are left out of the slots a pass sees.
/// </summary>
internal sealed class BehaviourLoop
{
    private Behaviour?[] _members = new Behaviour?[16];
    private Behaviour?[] _runnable = new Behaviour?[16];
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
        _walking.Add(_runnable);
        length = _length;
        return _runnable;
    }

    public void EndPass() => _walking.RemoveAt(_walking.Count - 1);

    public void Add(Behaviour b, bool runnable)
    {
        if (_length == _members.Length)
        {
            Array.Resize(ref _members, _length * 2);
            Array.Resize(ref _runnable, _length * 2);
        }
        _index[b] = _length;
        _members[_length] = b;
        _runnable[_length] = runnable ? b : null;
        _length++;
    }

    public void Remove(Behaviour b)
    {
        if (!_index.Remove(b, out var i)) return;
        _members[i] = null;
        Show(i, null);
        _holes++;
        _left.Add((i, b));
    }

    /// <summary>Lets passes see <paramref name="b"/> in its slot, or hides it there.</summary>
    public void SetRunnable(Behaviour b, bool runnable)
    {
        if (_index.TryGetValue(b, out var i)) Show(i, runnable ? b : null);
    }

    private void Show(int slot, Behaviour? b)
    {
        _runnable[slot] = b;
        foreach (var walked in _walking) walked[slot] = b;
    }

    /// <summary>The behaviour in <paramref name="slot"/>, or the one that left it since the last compaction.</summary>
    public Behaviour? At(int slot)
    {
        if (_members[slot] is { } b) return b;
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
            if (_members[r] is not { } b) continue;
            _members[w] = b;
            _runnable[w] = _runnable[r];
            _index[b] = w;
            w++;
        }
        Array.Clear(_members, w, _length - w);
        Array.Clear(_runnable, w, _length - w);
        _length = w;
        _holes = 0;
    }
}
