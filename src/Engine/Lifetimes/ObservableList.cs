/*
 * Pairs each item with a LifetimeSource that RemoveAt disposes, and announces new entries through
 * a signal. Add lists an entry before it announces it, so handlers find it in the list. AdviseEach
 * gives its handler a nested lifetime per item, which ends with the item's stay or with the
 * subscription, whichever is first.
 */
namespace Trundle.Engine.Lifetimes;

using System.Collections;

/// <summary>An ordered list whose subscribers get each item with a lifetime that ends when the item leaves.</summary>
public sealed class ObservableList<T> : IReadOnlyList<T>
{
    private readonly List<Entry> _entries = [];
    private readonly Signal<Entry> _added = new();

    public int Count => _entries.Count;

    public T this[int index] => _entries[index].Item;

    public void Add(T item)
    {
        var entry = new Entry(item, new LifetimeSource());
        _entries.Add(entry);
        _added.Fire(entry);
    }

    public bool Remove(T item)
    {
        var index = _entries.FindIndex(entry => EqualityComparer<T>.Default.Equals(entry.Item, item));
        if (index >= 0)
            RemoveAt(index);

        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        var entry = _entries[index];
        // Taken out first, so that end actions see the list without the item.
        _entries.RemoveAt(index);
        entry.Presence.Dispose();
    }

    public void Clear()
    {
        // Count is read anew each round, so items that an end action adds are removed too.
        while (Count > 0)
            RemoveAt(Count - 1);
    }

    /// <summary>Calls the handler for every present and every later item.</summary>
    public void AdviseEach(Lifetime lifetime, Action<Lifetime, T> handler)
    {
        _added.Advise(lifetime, Present);
        foreach (var entry in _entries.ToArray())
            Present(entry);

        void Present(Entry entry)
        {
            var shown = lifetime.Nested();
            entry.Presence.Lifetime.Own(shown);
            // Already over if the subscription has ended, or if an earlier handler removed an item
            // that is still in the copied array.
            if (shown.Lifetime.IsAlive)
                handler(shown.Lifetime, entry.Item);
        }
    }

    public IEnumerator<T> GetEnumerator() => _entries.Select(entry => entry.Item).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private readonly record struct Entry(T Item, LifetimeSource Presence);
}
