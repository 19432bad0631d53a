namespace Features.Gameplay.Tsunami;

using Trundle.Engine.Physics;

/// <summary>Sends waves from a start point to an end point.</summary>
public struct TsunamiController
{
    /// <summary>The first makes the opening pair; timed waves are drawn from all of them.</summary>
    public Blueprint[]? WaveBlueprints;

    public float TimeBetweenWaves;

    /// <summary>Has no effect: each wave moves at its own <see cref="TsunamiWave.Speed"/>.</summary>
    public float WaveSpeed;

    public Transform StartPoint;
    public Transform EndPoint;

    /// <summary>Seconds that a wave stays after it has arrived.</summary>
    public float DestroyDelay;

    public float SpawnTimer;
    public bool BurstSpawned;
}

public sealed class TsunamiControllerProvider : Provider<TsunamiController>;

public enum TsunamiWaveState
{
    None = 0,
    Rising = 1,
    Moving = 2,
    Destroying = 3,
}

/// <summary>A kinematic body that travels in a straight line to its target, and then disappears.</summary>
public struct TsunamiWave
{
    public RigidBody? Rigidbody;
    public float Speed;
    public TsunamiWaveState State;
    public Vector3 TargetPosition;

    /// <summary>Seconds left before it starts to move.</summary>
    public float RiseDuration;

    public float RiseProgress;
    public float DestroyDelay;
    public float DestroyTimer;
    public Vector3 MoveDirection;
    public bool MoveDirectionSet;
}

public sealed class TsunamiWaveProvider : Provider<TsunamiWave>;
