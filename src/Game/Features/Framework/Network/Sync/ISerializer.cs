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
    void DeserializeEntity(
        Entity entity,
        BinaryReader reader,
        HashSet<int> prevComponents,
        IReadOnlyDictionary<int, Entity> netEntities);
}
