/*
 * Keeps components in pages of slots, with an array that leads from an entity's index to its slot
 * and a list that leads from a slot back to its owner. The world's mask decides whether an entity
 * has a component, not these tables, so old slot numbers may stay behind in them. Add and Remove
 * change the slot and tell the world, which updates the queries listed here at its next commit.
 */
namespace Trundle.Engine.Ecs;

/// <summary>The untyped face of a component store.</summary>
public abstract class Store
{
    private protected Store(World world, int id) => (World, Id) = (world, id);

    public abstract Type ComponentType { get; }

    /// <summary>Counts at once, without waiting for a commit.</summary>
    public abstract int Count { get; }

    public bool IsEmpty => Count == 0;

    internal int Id { get; }
    internal List<Query> Queries { get; } = [];

    private protected World World { get; }

    public bool Has(Entity entity) => World.Has(entity, Id);

    /// <summary>False, and harmless, when there was nothing to remove.</summary>
    public abstract bool Remove(Entity entity);

    public abstract void RemoveAll();
}

/// <summary>All components of one type. A reference to a component stays good until that one is removed.</summary>
public sealed class Store<T> : Store where T : struct
{
    private const int PageSize = 32;

    private readonly List<T[]> _pages = [];
    private readonly List<Entity> _ownerBySlot = [];
    private readonly Stack<int> _freeSlots = new();
    private int[] _slotByEntity = [];
    private Action<T>? _dispose;

    internal Store(World world, int id)
        : base(world, id)
    {
    }

    public override Type ComponentType => typeof(T);
    /// <summary>
    /// Slots handed out so far, less those waiting for reuse: 10 slots with 3 free hold 7
    /// components.
    /// </summary>
    public override int Count => _ownerBySlot.Count - _freeSlots.Count;

    /// <summary>From now on, a value that leaves the store is handed to the action.</summary>
    public Store<T> DisposeWith(Action<T> dispose)
    {
        _dispose = dispose;
        return this;
    }

    public ref T Get(Entity entity)
    {
        if (!Has(entity))
            throw new InvalidOperationException($"{entity} has no {typeof(T).Name}.");

        return ref Slot(_slotByEntity[entity.Index]);
    }

    /// <summary>Gives a copy.</summary>
    public bool TryGet(Entity entity, out T value)
    {
        var has = Has(entity);
        value = has ? Slot(_slotByEntity[entity.Index]) : default;
        return has;
    }

    public ref T Add(Entity entity, T value = default)
    {
        if (!World.IsAlive(entity))
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to dead {entity}.");
        if (Has(entity))
            throw new InvalidOperationException($"{entity} already has {typeof(T).Name}.");

        // Grows to twice the index, but at least to one page: index 40 makes room for 80.
        if (entity.Index >= _slotByEntity.Length)
            Array.Resize(ref _slotByEntity, Math.Max(PageSize, entity.Index * 2));

        var slot = _slotByEntity[entity.Index] = TakeSlot();
        _ownerBySlot[slot] = entity;
        World.MarkAdded(entity, Id);
        Slot(slot) = value;
        return ref Slot(slot);
    }

    /// <summary>Adds the component, or overwrites the one that is there.</summary>
    public void Set(Entity entity, T value = default)
    {
        if (Has(entity))
            Get(entity) = value;
        else
            Add(entity, value);
    }

    public override bool Remove(Entity entity)
    {
        if (!Has(entity))
            return false;

        var slot = _slotByEntity[entity.Index];
        var value = Slot(slot);
        Slot(slot) = default;
        _ownerBySlot[slot] = default;
        _freeSlots.Push(slot);
        // The mask changes before the action runs, so the action finds the component already gone
        // and its slot free.
        World.MarkRemoved(entity, Id);
        _dispose?.Invoke(value);
        return true;
    }

    public override void RemoveAll()
    {
        // A free slot has an empty owner, for which Remove just returns false. The loop stops
        // early once nothing is left.
        for (var slot = 0; slot < _ownerBySlot.Count && Count > 0; slot++)
            Remove(_ownerBySlot[slot]);
    }

    /// <summary>
    /// Slot 70 is place 6 of page 2. Pages are never resized, which keeps references good while the
    /// store grows.
    /// </summary>
    private ref T Slot(int slot) => ref _pages[slot / PageSize][slot % PageSize];

    private int TakeSlot()
    {
        if (_freeSlots.TryPop(out var slot))
            return slot;
        // Slots are numbered without gaps, so a multiple of the page size means that all pages are
        // full: slot 32 opens page 1.
        if (_ownerBySlot.Count % PageSize == 0)
            _pages.Add(new T[PageSize]);

        _ownerBySlot.Add(default);
        return _ownerBySlot.Count - 1;
    }
}
