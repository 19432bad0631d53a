/*
 * Keeps one record per entity index, with a live component mask that the stores change at once and
 * a committed mask that the queries were last matched against. Component changes and removals put
 * the index on the _changed list. Commit then compares the two masks, updates the queries and
 * frees the indices of entities left without components. Tick sets up new systems, runs the
 * features in order and commits once more at the end. An index is reused only after such a commit,
 * under a new generation, so old handles do not match the new entity.
 */
namespace Trundle.Engine.Ecs;

/// <summary>Entities, their components, and the features that work on them once a frame.</summary>
public sealed class World : IDisposable
{
    private readonly Dictionary<Type, Store> _storesByType = [];
    private readonly List<Store> _stores = [];
    private readonly List<UpdateFeature> _features = [];
    private readonly List<int> _changed = [];
    private readonly Stack<int> _freeIndices = new();
    private Record[] _records = new Record[256];
    private int _recordCount;
    private long _stamp;

    /// <summary>
    /// Falls at once in RemoveEntity, but only at the commit for an entity that lost its last
    /// component.
    /// </summary>
    public int EntityCount { get; private set; }
    public IReadOnlyList<Store> Stores => _stores;

    /// <summary>In run order.</summary>
    public IReadOnlyList<UpdateFeature> Features => _features;

    /// <summary>
    /// The new entity is not marked as changed, so it outlives commits while it waits for its first
    /// component.
    /// </summary>
    public Entity CreateEntity()
    {
        if (!_freeIndices.TryPop(out var index))
        {
            index = _recordCount++;
            if (index == _records.Length)
                Array.Resize(ref _records, index * 2);
        }

        _records[index].IsAlive = true;
        EntityCount++;
        return HandleOf(index);
    }

    /// <summary>Creates an entity that carries one component, as events and requests do.</summary>
    public Entity CreateEntity<T>(in T component = default) where T : struct
    {
        var entity = CreateEntity();
        Store<T>().Add(entity, component);
        return entity;
    }

    public bool IsAlive(Entity entity) =>
        entity.World == this && _records[entity.Index].IsAlive
        && _records[entity.Index].Generation == entity.Generation;

    /// <summary>Harmless for a dead or empty entity.</summary>
    public void RemoveEntity(Entity entity)
    {
        if (!IsAlive(entity))
            return;

        // Mask returns a copy, so it is the store's Remove that clears the id in the record.
        // Reading the mask anew each round also catches components that a dispose action adds.
        while (Mask(entity.Index).TryTake(out var id))
            _stores[id].Remove(entity);

        // Disposing one of its components may already have removed it.
        if (!IsAlive(entity))
            return;

        _records[entity.Index].IsAlive = false;
        EntityCount--;
        // Lets the commit free the index, even if the entity never had a component.
        MarkChanged(entity.Index);
    }

    public Store<T> Store<T>() where T : struct
    {
        if (_storesByType.TryGetValue(typeof(T), out var known))
            return (Store<T>)known;
        if (_stores.Count == ComponentMask.Capacity)
            throw new InvalidOperationException($"A world holds at most {ComponentMask.Capacity} component types.");

        // The id is also the store's place in _stores, so the list must never be reordered or
        // shortened.
        var store = new Store<T>(this, _stores.Count);
        _stores.Add(store);
        _storesByType.Add(typeof(T), store);
        return store;
    }

    public QueryBuilder Query() => new(this);

    /// <summary>Initialises the feature and runs it from the next tick on. Lower keys run first.</summary>
    public void AddFeature(int order, UpdateFeature feature)
    {
        feature.Join(this, order);
        // Goes after features of equal order: adding 20 to 10, 20, 30 gives index 2, and a new
        // lowest order gives 0.
        _features.Insert(_features.FindLastIndex(other => other.Order <= order) + 1, feature);
    }

    /// <summary>Shows all changes to the queries, and ends the entities that lost their last component.</summary>
    public void Commit()
    {
        for (var i = 0; i < _changed.Count; i++)
            CommitEntity(_changed[i]);

        _changed.Clear();
    }

    /// <summary>A system that throws is logged and ends this tick.</summary>
    public void Tick(float deltaTime)
    {
        try
        {
            // Looping by index lets a system add a feature meanwhile, where foreach would throw.
            for (var i = 0; i < _features.Count; i++)
                _features[i].SetUpNewSystems();
            for (var i = 0; i < _features.Count; i++)
                _features[i].Tick(deltaTime);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }

        // Runs after an error too, so changes made before it still reach the queries.
        Commit();
    }

    public void Dispose()
    {
        foreach (var feature in _features)
            Log.Guard(feature.Dispose);

        _features.Clear();
    }

    internal bool Has(Entity entity, int storeId) =>
        IsAlive(entity) && _records[entity.Index].Components.Contains(storeId);

    internal void MarkAdded(Entity entity, int storeId)
    {
        _records[entity.Index].Components.Add(storeId);
        MarkChanged(entity.Index);
    }

    internal void MarkRemoved(Entity entity, int storeId)
    {
        _records[entity.Index].Components.Remove(storeId);
        MarkChanged(entity.Index);
    }

    /// <summary>
    /// Goes by the committed masks, because the next commit expects the query to list just those
    /// matches; pending changes arrive then.
    /// </summary>
    internal void Populate(Query query)
    {
        for (var index = 0; index < _recordCount; index++)
        {
            if (query.Matches(_records[index].Committed))
                query.Add(HandleOf(index));
        }
    }

    private Entity HandleOf(int index) => new(this, index, _records[index].Generation);

    private ComponentMask Mask(int index) => _records[index].Components;

    private void MarkChanged(int index)
    {
        if (_records[index].IsChanged)
            return;

        _records[index].IsChanged = true;
        _changed.Add(index);
    }

    private void CommitEntity(int index)
    {
        ref var record = ref _records[index];
        // Has to come before the generation rises, since the queries list the entity under its
        // present handle.
        UpdateQueries(HandleOf(index), record.Committed, record.Components);
        record.Committed = record.Components;
        record.IsChanged = false;
        if (!record.Components.IsEmpty)
            return;
        // RemoveEntity has already counted its entities out; one still alive here lost its last
        // component.
        if (record.IsAlive)
            EntityCount--;

        record.IsAlive = false;
        record.Generation++;
        _freeIndices.Push(index);
    }

    private void UpdateQueries(Entity entity, in ComponentMask before, in ComponentMask after)
    {
        // A fresh stamp per entity lets each query be checked once. If A and B were both added, a
        // query for both is reached through two stores, and skipping the second visit keeps the
        // entity from being listed twice.
        _stamp++;
        var changed = before.Difference(after);
        while (changed.TryTake(out var id))
        {
            foreach (var query in _stores[id].Queries)
            {
                if (query.Stamp == _stamp)
                    continue;

                query.Stamp = _stamp;
                var (matched, matches) = (query.Matches(before), query.Matches(after));
                if (matches && !matched)
                    query.Add(entity);
                else if (matched && !matches)
                    query.Remove(entity);
            }
        }
    }

    private struct Record
    {
        public int Generation;
        public bool IsAlive;
        public bool IsChanged;
        public ComponentMask Components;
        public ComponentMask Committed;
    }
}
