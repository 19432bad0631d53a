namespace Trundle.Engine.Lifetimes;

using System.Collections;

/// <summary>A set that only grows, and announces each item that joins it.</summary>
public sealed class ObservableSet<T> : IReadOnlyCollection<T>
{
    private readonly HashSet<T> _items = [];

    /// <summary>Fired once the item is in the set.</summary>
    public Signal<T> Added { get; } = new();

    public int Count => _items.Count;

    public bool Contains(T item) => _items.Contains(item);

    public bool Add(T item)
    {
        if (!_items.Add(item))
            return false;

        Added.Fire(item);
        return true;
    }

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
