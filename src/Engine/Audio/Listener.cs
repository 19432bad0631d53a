namespace Trundle.Engine.Audio;

/// <summary>The player's ears. They sit at the scene's camera.</summary>
public sealed class Listener
{
    /// <summary>From 0 to 1, on top of the mixer's levels.</summary>
    public float Volume
    {
        get;
        set => field = value > 0 ? MathF.Min(value, 1) : 0;
    } = 1;

    /// <summary>Holds every sound where it is. A held sound still counts as playing.</summary>
    public bool IsPaused { get; set; }

    internal Vector3 Position { get; set; }
    internal Vector3 Right { get; set; } = Vector3.UnitX;
}
