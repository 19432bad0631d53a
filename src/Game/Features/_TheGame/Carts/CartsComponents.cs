namespace Features._TheGame.Carts;

/// <summary>On a character: the cart that a spawn point gives it.</summary>
public struct CartOwner
{
    public string? CurrentCartId;
}

/// <summary>A cart was just won and is now in the inventory.</summary>
public struct CartOwnedEvent
{
    public string CartName;
}

/// <summary>A cart spawn point; its entity is also a distance-key trigger.</summary>
public struct CartSpawnTrigger
{
    public Transform spawnPoint;

    /// <summary>Shown while the point can be used.</summary>
    public SceneObject Active;

    /// <summary>Shown while the point is blocked.</summary>
    public SceneObject Inactive;

    public bool Reverse;
    public bool CheckObstacles;

    /// <summary>From the spawn point to the centre of its obstacle box, in world axes.</summary>
    public Vector3 CheckObstaclesOffset;

    public Vector3 CheckObstaclesHalfSize;
}

/// <summary>Something stands in the spawn point's obstacle box.</summary>
public struct CartTriggerBlocked;

/// <summary>Asks for a networked cart. One whose blueprint is not loaded is dropped without an answer.</summary>
public struct S_SpawnCartRequest
{
    public string CartId;
    public Vector3 Position;
    public Quaternion Rotation;

    /// <summary>Receives <see cref="CartSpawnBind"/> once the cart exists.</summary>
    public Entity BindEntity;
}

public struct CartSpawnBind
{
    public Entity CartEntity;
}

/// <summary>On the bind entity of a spawn point's request: the character to seat.</summary>
public struct CartTriggerBind
{
    public Entity Activator;
}

/// <summary>On a cart without a rider: the seconds until it is destroyed.</summary>
public struct CartDestroyTimer
{
    public float Time;
}

/// <summary>A trigger volume that grants the cart with the id <see cref="CartName"/>.</summary>
public struct CartDeserveTrigger
{
    public string CartName;
}

public struct CartDeserveActivator;

public sealed class CartSpawnTriggerProvider : Provider<CartSpawnTrigger>;

public sealed class CartDeserveTriggerProvider : Provider<CartDeserveTrigger>;

public sealed class CartDeserveActivatorProvider : Provider<CartDeserveActivator>;
