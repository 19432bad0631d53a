namespace Features._TheGame.PlayerSpawn;

using Features.Framework.NetworkData;
using Trundle.Engine.Networking;

/// <summary>A place where players appear. One with an id is the target of a portal.</summary>
public struct PlayerSpawnPoint
{
    public string? Id;
}

public sealed class PlayerSpawnPointProvider : Provider<PlayerSpawnPoint>;

/// <summary>Replaces a client's character with a new one.</summary>
public struct S_PlayerRespawnRequest
{
    /// <summary>None means the current spawn point.</summary>
    public string? SpawnPointId;

    /// <summary>Gets a <see cref="PlayerSpawnBind"/> once the character exists.</summary>
    public Entity BindEntity;

    /// <summary>None means the first client.</summary>
    public NetworkConnection? Connection;
}

public struct PlayerSpawnRequest
{
    public string? SpawnPointId;
    public Entity BindEntity;
    public NetworkConnection? Connection;
}

public sealed class PlayerSpawnRequestProvider : Provider<PlayerSpawnRequest>;

/// <summary>Asks the server to respawn this peer's character.</summary>
public struct C_PlayerRespawnRequest;

public struct PlayerRespawnRequestedEvent;

public struct PlayerSpawnedEvent;

/// <summary>On the server: a player's character that is ready to play.</summary>
public struct PlayerSpawned;

[NetSync(SyncMode.OnChange)]
public struct SpawnedForClient
{
    [NamesClient]
    public NetProperty<int> ClientId;
}

/// <summary>The server's own record of whose character this is, which no client's delta can change.</summary>
public struct PlayedBy
{
    public NetworkConnection Connection;
}

public struct PlayerSpawnBind
{
    public Entity PlayerEntity;
}
