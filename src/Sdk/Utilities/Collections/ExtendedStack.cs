using System.Collections;

namespace VantorixSDK.Module.Utilities;

/// <summary>A stack with a size bound that can also take items at the bottom; enumerates top first.</summary>
public sealed class ExtendedStack<T> : IEnumerable<T>
{
    private readonly int _maxSize;
    private readonly LinkedList<T> _internalCollection = new();

    public ExtendedStack() : this(int.MaxValue) { }

    public ExtendedStack(int maxSize) => _maxSize = maxSize;

    public int Count => _internalCollection.Count;

    /// <summary>Puts the item on top; past the bound the bottom item is dropped.</summary>
    public void Push(T item)
    {
        _internalCollection.AddFirst(item);
        if (_internalCollection.Count > _maxSize) _internalCollection.RemoveLast();
    }

    /// <summary>Puts the item at the bottom; past the bound the top item is dropped.</summary>
    public void Add(T item)
    {
        _internalCollection.AddLast(item);
        if (_internalCollection.Count > _maxSize) _internalCollection.RemoveFirst();
    }

    /// <summary>Replaces the top item; an empty stack throws <see cref="InvalidOperationException"/>.</summary>
    public void PushOverride(T item)
    {
        _internalCollection.RemoveFirst();
        _internalCollection.AddFirst(item);
    }

    public T Pop()
    {
        var top = _internalCollection.First ?? throw new InvalidOperationException("The stack is empty.");
        _internalCollection.RemoveFirst();
        return top.Value;
    }

    public T? Peek() => _internalCollection.First is { } top ? top.Value : default;

    /// <summary>Removes the first equal item counted from the top.</summary>
    public bool Remove(T item) => _internalCollection.Remove(item);

    /// <summary>Removes every item that satisfies the predicate; without one, clears the stack.</summary>
    public void RemoveAll(Predicate<T>? predicate = null)
    {
        if (predicate is null)
        {
            Clear();
            return;
        }
        foreach (var item in _internalCollection.ToArray())
            if (predicate(item)) _internalCollection.Remove(item);
    }

    public void Clear() => _internalCollection.Clear();

    public bool Contains(T item) => _internalCollection.Contains(item);

    public T[] ToArray() => _internalCollection.ToArray();

    public IEnumerator<T> GetEnumerator() => _internalCollection.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
