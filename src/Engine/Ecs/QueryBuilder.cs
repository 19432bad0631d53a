/*
 * Collects the stores to look for and to avoid, and turns them into a Query. Build prefers an
 * equal query that exists. A new one is listed in each store involved, then filled by the world.
 */
namespace Trundle.Engine.Ecs;

public sealed class QueryBuilder
{
    private readonly World _world;
    private readonly List<Store> _with = [];
    private readonly List<Store> _without = [];

    internal QueryBuilder(World world) => _world = world;

    public QueryBuilder With<T>() where T : struct
    {
        _with.Add(_world.Store<T>());
        return this;
    }

    public QueryBuilder Without<T>() where T : struct
    {
        _without.Add(_world.Store<T>());
        return this;
    }

    /// <summary>Equal queries are shared, so short-lived objects may build theirs freely.</summary>
    public Query Build()
    {
        // With no required id, freed records would match too, as their masks are empty.
        if (_with.Count == 0)
            throw new InvalidOperationException("A query needs at least one component to look for.");

        var (with, without) = (Ids(_with), Ids(_without));
        // An equal query is listed in all its stores, so searching one is enough.
        if (_with[0].Queries.Find(known => known.Is(with, without)) is { } shared)
            return shared;

        var query = new Query(with, without);
        foreach (var store in _with.Union(_without))
            store.Queries.Add(query);

        _world.Populate(query);
        return query;
    }

    /// <summary>
    /// Sorted and without repeats, so that call order does not matter: ids 3, 1, 3 become 1, 3.
    /// </summary>
    private static int[] Ids(List<Store> stores) => [.. stores.Select(store => store.Id).Distinct().Order()];
}
