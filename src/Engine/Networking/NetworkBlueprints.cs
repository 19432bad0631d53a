namespace Trundle.Engine.Networking;

/// <summary>The blueprints that may be spawned over the network, under ids that are equal on every peer.</summary>
public sealed class NetworkBlueprints
{
    private const uint HashBasis = 2166136261;
    private const uint HashPrime = 16777619;

    private readonly Dictionary<ushort, Blueprint> _byId = [];
    private readonly Dictionary<Blueprint, ushort> _ids = [];

    /// <summary>Registers a blueprint under its own name.</summary>
    public void Add(Blueprint blueprint) => Add(blueprint.Name, blueprint);

    public void Add(string key, Blueprint blueprint)
    {
        var id = IdOf(key);
        if (_byId.TryGetValue(id, out var other) && other != blueprint)
            throw new InvalidOperationException($"'{key}' has the network id of '{other.Name}'; rename one of them.");

        _byId[id] = blueprint;
        _ids[blueprint] = id;
    }

    internal Blueprint? Find(int id) => _byId.GetValueOrDefault((ushort)id);

    internal bool TryGetId(Blueprint blueprint, out ushort id) => _ids.TryGetValue(blueprint, out id);

    // FNV-1a folded to 16 bits; string.GetHashCode differs from process to process.
    private static ushort IdOf(string key)
    {
        var hash = HashBasis;
        foreach (var character in key)
            hash = (hash ^ character) * HashPrime;

        return (ushort)(hash ^ (hash >> 16));
    }
}
