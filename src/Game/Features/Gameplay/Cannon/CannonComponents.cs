namespace Features.Gameplay.Cannon;

public enum CannonState
{
    Idle = 0,
    Prepare = 1,
    Shoot = 2,
}

/// <summary>An interaction trigger that shoots characters along its shoot point's forward axis.</summary>
public struct CannonTrigger
{
    public Transform ShootPoint;
    public CannonState State;

    /// <summary>Seconds of preparation left.</summary>
    public float Time;
}

public sealed class CannonTriggerProvider : Provider<CannonTrigger>;

public struct CannonShootEvent
{
    public Vector3 Position;
}
