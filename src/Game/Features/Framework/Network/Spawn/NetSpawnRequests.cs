namespace Features.Framework.Network.Spawn;

using Trundle.Engine.Networking;

public enum NetSpawnMode
{
    Everyone = 0,
    OwnerOnly = 1,
}

/// <summary>Puts an existing entity that has no scene object on the network.</summary>
public struct NetSpawnEntityRequest
{
    public Entity Entity;

    /// <summary>None means the server.</summary>
    public NetworkConnection? OwnerConnection;
    public NetSpawnMode Mode;
}

/// <summary>Spawns a registered blueprint on every peer.</summary>
public struct S_NetSpawnObjectRequest
{
    public Blueprint Blueprint;

    /// <summary>The owner; none means the server.</summary>
    public NetworkConnection? Connection;
    public Vector3 Position;
    public Quaternion Rotation;

    /// <summary>Gets a <c>SpawnBind</c> once the object is on the network.</summary>
    public Entity BindEntity;
    public bool Reparent;
}
