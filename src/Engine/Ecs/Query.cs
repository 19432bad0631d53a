/*
 * Holds the handles of matching entities in a packed array. QueryBuilder creates a query and World
 * fills it, then calls Add and Remove as it commits. Reads skip handles that have died since. A
 * walk keeps the array and count it began with, and _walkers tells the writers when they must
 * copy.
 */
namespace Trundle.Engine.Ecs;

/// <summary>
/// The entities that matched at the last commit, in the order in which they came to match. Entities that were
/// removed since are left out. A commit during a walk does not disturb that walk.
/// </summary>
public sealed class Query
{
    private readonly int[] _with;
    private readonly int[] _without;
    private Entity[] _entities = new Entity[4];
    private int _count;
    private int _walkers;

    internal Query(int[] with, int[] without) => (_with, _without) = (with, without);

    public bool IsEmpty => FirstOrEmpty().IsEmpty;

    /// <summary>
    /// Walks the whole list, since dead handles have to be left out. IsEmpty is cheaper, as it
    /// stops at the first live one.
    /// </summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var _ in this)
                count++;

            return count;
        }
    }

    /// <summary>The change that this query saw last; it is reached through each of its stores.</summary>
    internal long Stamp { get; set; }

    public Entity First() => TryFirst(out var first) ? first : throw new InvalidOperationException("Empty query.");

    public Entity FirstOrEmpty()
    {
        for (var i = 0; i < _count; i++)
        {
            if (_entities[i].IsAlive)
                return _entities[i];
        }

        return default;
    }

    public bool TryFirst(out Entity first) => !(first = FirstOrEmpty()).IsEmpty;

    public Entity[] ToArray() => [.. _entities.Take(_count).Where(entity => entity.IsAlive)];

    public Enumerator GetEnumerator() => new(this);

    internal bool Is(int[] with, int[] without) => _with.SequenceEqual(with) && _without.SequenceEqual(without);

    /// <summary>
    /// An entity needs every id in _with and none in _without; an empty _without excludes nothing.
    /// </summary>
    internal bool Matches(in ComponentMask components)
    {
        foreach (var id in _with)
        {
            if (!components.Contains(id))
                return false;
        }

        foreach (var id in _without)
        {
            if (components.Contains(id))
                return false;
        }

        return true;
    }

    internal void Add(Entity entity)
    {
        if (_count == _entities.Length)
            Array.Resize(ref _entities, _count * 2);

        Writable()[_count++] = entity;
    }

    /// <summary>
    /// The entity must be listed, as the copy throws on index -1. Later handles move down one
    /// place, which keeps the order: with five handles and index 1, three move.
    /// </summary>
    internal void Remove(Entity entity)
    {
        var entities = Writable();
        var index = entities.AsSpan(0, _count).IndexOf(entity);
        Array.Copy(entities, index + 1, entities, index, --_count - index);
    }

    /// <summary>
    /// A running walk reads the old array, and shifting that in place would make it skip entities.
    /// The copy becomes the query's own array.
    /// </summary>
    private Entity[] Writable() => _walkers > 0 ? _entities = [.. _entities] : _entities;

    public struct Enumerator : IDisposable
    {
        private readonly Query _query;
        private readonly Entity[] _entities;
        private readonly int _count;
        private int _index = -1;

        internal Enumerator(Query query)
        {
            (_query, _entities, _count) = (query, query._entities, query._count);
            query._walkers++;
        }

        public readonly Entity Current => _entities[_index];

        public bool MoveNext()
        {
            while (++_index < _count)
            {
                if (Current.IsAlive)
                    return true;
            }

            return false;
        }

        /// <summary>
        /// Has to run once per walk, as foreach sees to; while _walkers is above zero, each Add and
        /// Remove copies the array.
        /// </summary>
        public readonly void Dispose() => _query._walkers--;
    }
}
