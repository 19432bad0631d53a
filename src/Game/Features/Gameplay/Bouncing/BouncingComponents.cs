namespace Features.Gameplay.Bouncing;

/// <summary>A pad that launches whoever enters it along its up axis.</summary>
public struct Bouncer
{
    /// <summary>The launch speed, in metres a second.</summary>
    public float Impulse;
}

public sealed class BouncerProvider : Provider<Bouncer>;

/// <summary>A zone in which a wind blows.</summary>
public struct Pusher
{
    /// <summary>The wind's acceleration, in world space.</summary>
    public Vector3 WindDirection;
}

public sealed class PusherProvider : Provider<Pusher>;

/// <summary>The pad at this position launched a character.</summary>
public struct BouncerJumpEvent
{
    public Vector3 Position;
}
