namespace Features._TheGame.Specific;

public sealed class SpecificConfig
{
    /// <summary>The follow camera's field of view in degrees, by the ridden cart's speed in km/h.</summary>
    public required Curve speedToFov;

    /// <summary>Seconds for which a reattached cart cannot be thrown off.</summary>
    public float stickyTime = 3;
}
