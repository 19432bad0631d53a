namespace Features.Vfx;

public struct NumberViewComp
{
    public NumberView view;
}

public sealed class NumberViewProvider : Provider<NumberViewComp>;

/// <summary>What a floating number will show; it waits on an entity of its own until the number is spawned.</summary>
public struct NumberViewInitComp
{
    public float Value;

    /// <summary>Where a hit came from; zero for an item.</summary>
    public Vector3 Direction;

    /// <summary>Shown larger and in bold.</summary>
    public bool Crit;
}
