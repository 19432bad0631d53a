namespace Trundle.Engine.Cameras;

/// <summary>Where a camera sits on a sphere around its target. At yaw and pitch 0 it looks along +Z.</summary>
public sealed class Orbit
{
    public float Radius { get; set; } = 5;

    /// <summary>The yaw about the target.</summary>
    public OrbitAxis Horizontal { get; } = new() { Min = -180, Max = 180, Wraps = true };

    /// <summary>The pitch; a positive one looks down on the target.</summary>
    public OrbitAxis Vertical { get; } = new() { Min = -25, Max = 75, Value = 15 };

    public Vector3 ViewDirection =>
        Vector3.Transform(Vector3.UnitZ, Rotations.Euler(new Vector3(Vertical.Value, Horizontal.Value, 0)));
}

/// <summary>An angle in degrees and the range it is kept in.</summary>
public sealed class OrbitAxis
{
    public float Value { get; set; }

    public required float Min { get; init; }

    public required float Max { get; init; }

    /// <summary>Whether the two ends of the range are the same direction.</summary>
    public bool Wraps { get; init; }

    internal void KeepInRange()
    {
        if (Value >= Min && Value <= Max)
            return;

        var span = Max - Min;
        Value = Wraps ? Value - span * MathF.Floor((Value - Min) / span) : Math.Clamp(Value, Min, Max);
    }
}
