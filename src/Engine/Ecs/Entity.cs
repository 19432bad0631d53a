namespace Trundle.Engine.Ecs;

/// <summary>A handle to an entity. The default value is the empty entity, which is never alive.</summary>
public readonly struct Entity : IEquatable<Entity>
{
    internal Entity(World world, int index, int generation) => (World, Index, Generation) = (world, index, generation);

    public World? World { get; }
    public bool IsAlive => World is not null && World.IsAlive(this);
    public bool IsEmpty => World is null;

    internal int Index { get; }
    internal int Generation { get; }

    public static bool operator ==(Entity a, Entity b) => a.Equals(b);

    public static bool operator !=(Entity a, Entity b) => !a.Equals(b);

    // Shorthands for code that runs now and then; systems keep their stores, which saves the look-up.
    public bool Has<T>() where T : struct => World is not null && World.Store<T>().Has(this);

    public ref T Get<T>() where T : struct => ref Home.Store<T>().Get(this);

    public ref T Add<T>(T value = default) where T : struct => ref Home.Store<T>().Add(this, value);

    public bool Remove<T>() where T : struct => World is not null && World.Store<T>().Remove(this);

    public bool Equals(Entity other) => Index == other.Index && Generation == other.Generation && World == other.World;

    public override bool Equals(object? obj) => obj is Entity other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Index, Generation);

    public override string ToString() => IsEmpty ? "entity (empty)" : $"entity {Index}.{Generation}";

    private World Home => World ?? throw new InvalidOperationException("The empty entity has no components.");
}
