namespace Features.Framework.Network.Sync;

/// <summary>Writes and applies entity deltas: components gained or lost, and properties changed.</summary>
public interface ISerializer
{
    /// <summary>Appends the entity's delta, or nothing when it has not changed.</summary>
    /// <param name="forSpawn">Writes every component and property, changed or not.</param>
    /// <param name="keepPrevComponents">For one peer only: what the others are owed stays as it is.</param>
    void SerializeEntity(
        Entity entity,
        BinaryWriter writer,
        HashSet<int> prevComponents,
        bool forSpawn,
        bool keepPrevComponents = false);

    /// <summary>
    /// Applies one delta whole or, throwing <see cref="InvalidDataException"/> or
    /// <see cref="EndOfStreamException"/> at a malformed one, not at all.
    /// </summary>
    /// <param name="names">
    /// Hears, before anything is applied, each client and entity that the entity's changed components would name;
    /// the delta is dropped whole when it says no to one, or throws.
    /// </param>
    /// <returns>Whether the delta was applied.</returns>
    bool DeserializeEntity(
        Entity entity,
        BinaryReader reader,
        HashSet<int> prevComponents,
        IReadOnlyDictionary<int, Entity> netEntities,
        IDeltaNames? names = null);
}

/// <summary>Judges the clients and entities that a delta names, before it is applied.</summary>
public interface IDeltaNames
{
    /// <summary>False to drop the delta without fault; throws to refuse it.</summary>
    bool Client(int clientId);

    /// <summary>False to drop the delta without fault; throws to refuse it.</summary>
    bool Entity(int netId);
}
