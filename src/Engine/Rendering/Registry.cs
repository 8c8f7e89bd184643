/*
 * Keeps items in the order they were added and compares them by reference in the set, so a
 * repeated Add or an unmatched Remove leaves the list alone.
 */
namespace Engine.Rendering;

/// <summary>An ordered set of enabled components of one kind.</summary>
internal sealed class Registry<T> where T : class
{
    private readonly List<T> _items = [];
    private readonly HashSet<T> _set = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<T> Items => _items;

    public void Add(T item)
    {
        if (_set.Add(item)) _items.Add(item);
    }

    public void Remove(T item)
    {
        if (_set.Remove(item)) _items.Remove(item);
    }
}
