namespace Features._TheGame.Obstacles;

/// <summary>Knocks a cart off the rails when the cart hits its collider or enters its trigger.</summary>
public struct Obstacle
{
    /// <summary>The impulse that a trigger obstacle gives, in world coordinates.</summary>
    public Vector3 TriggerForce;
}

public sealed class ObstacleProvider : Provider<Obstacle>;

/// <summary>A trigger inside which obstacles leave carts alone.</summary>
public struct SafeZoneTrigger;

public sealed class SafeZoneTriggerProvider : Provider<SafeZoneTrigger>;

/// <summary>On a cart that is inside at least one safe zone.</summary>
public struct IgnoreObstacleDetach
{
    public HashSet<Entity> Areas;
}
