namespace Features._TheGame.PlayerSpawn;

using Features.Framework.Network;
using Features.Framework.Network.Clients;
using Trundle.Engine.Networking;

/// <summary>Ends a client's character and orders its successor, one respawn of a client at a time.</summary>
public sealed class S_PlayerRespawnSystem(NetworkManager networkManager) : UpdateSystem
{
    private Query _requests = null!;
    private Query _clients = null!;
    private Query _ownClient = null!;
    private Query _ordered = null!;
    private Query _underWay = null!;
    private SpawnPoints _points = null!;
    private SpawnedCharacters _characters = null!;

    public override void OnSystemSetup()
    {
        _requests = World.Query().With<S_PlayerRespawnRequest>().Build();
        _clients = World.Query().With<NetClient>().Build();
        _ownClient = World.Query().With<NetClient>().With<LocalClient>().Build();
        _ordered = World.Query().With<PlayerSpawnRequest>().Build();
        _underWay = World.Query().With<S_PlayerSpawnSystem.Bind>().Build();
        _points = new SpawnPoints(World);
        _characters = new SpawnedCharacters(World);
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (_clients.IsEmpty)
            return;

        foreach (var carrier in _requests)
        {
            if (!TryHandle(ref carrier.Get<S_PlayerRespawnRequest>()))
                continue;

            World.RemoveEntity(carrier);

            // The next request must see the spawn that this one has ordered.
            World.Commit();
        }
    }

    /// <summary>False when the request has to wait for a later tick.</summary>
    private bool TryHandle(ref S_PlayerRespawnRequest request)
    {
        // A request that names no client is for this peer's own player; a host that only serves has none, and
        // a guest that joins must not be handed the host's first spawn.
        if (request.Connection == null)
        {
            if (!networkManager.Client.IsRunning)
                return true;

            if (!_ownClient.TryFirst(out var own))
                return false;

            request.Connection = own.Get<NetClient>().Connection;
            Log.Info($"HACK set connection {request.Connection}");
        }

        // Either this peer is not the server, or the client has left.
        if (request.Connection is not { IsActive: true } connection)
            return true;

        // A request for just any new character is answered by the one that is on its way.
        if (IsSpawningFor(connection))
            return string.IsNullOrEmpty(request.SpawnPointId) && request.BindEntity.IsEmpty;

        // A guest's character may walk into a portal that names a point this map lacks as often as it likes.
        if (_points.Find(request.SpawnPointId) == null)
        {
            networkManager.PeerLines.Warning(
                connection.IsGuest(),
                "no player spawn point for a guest",
                $"No player spawn point '{request.SpawnPointId}'; the character stays");
        }
        else
            Respawn(request, connection);

        return true;
    }

    private bool IsSpawningFor(NetworkConnection connection)
    {
        foreach (var order in _ordered)
        {
            if (order.Get<PlayerSpawnRequest>().Connection == connection)
                return true;
        }

        foreach (var bind in _underWay)
        {
            if (bind.Get<S_PlayerSpawnSystem.Bind>().Connection == connection)
                return true;
        }

        return false;
    }

    private void Respawn(in S_PlayerRespawnRequest request, NetworkConnection connection)
    {
        World.CreateEntity<PlayerRespawnRequestedEvent>();
        _characters.DestroyThoseOf(connection);
        World.CreateEntity(new PlayerSpawnRequest
        {
            SpawnPointId = request.SpawnPointId,
            BindEntity = request.BindEntity,
            Connection = connection,
        });
    }
}
