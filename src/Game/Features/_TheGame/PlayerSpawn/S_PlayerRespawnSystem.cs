namespace Features._TheGame.PlayerSpawn;

using Features.Framework.Network;
using Features.Framework.Network.Clients;
using Trundle.Engine.Networking;

/// <summary>
/// Ends a client's character and orders its successor, one respawn of a client at a time, and for a guest no sooner
/// than a second after its last.
/// </summary>
public sealed class S_PlayerRespawnSystem(NetworkManager networkManager) : UpdateSystem
{
    /// <summary>
    /// The least time, in seconds of real time, between two characters that the server orders for one guest: about
    /// as often as a player presses Respawn, so that no guest has characters spawned faster by calling for them,
    /// falling or stepping into portals as fast as it likes.
    /// </summary>
    public const float GuestRespawnSeconds = 1;

    private const string WaitingKind = "Respawn player - server - asked again within a second";

    private readonly GuestRespawnPace _pace = new(Runtime.Current.Clock);
    private readonly Dictionary<NetworkConnection, Entity> _waiting = [];
    private bool _hasOrdered;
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

        _waiting.Clear();
        foreach (var carrier in _requests)
        {
            if (!TryHandle(carrier, ref carrier.Get<S_PlayerRespawnRequest>()))
                continue;

            World.RemoveEntity(carrier);

            // The next request must see the spawn that this one has ordered; a guest's flood of requests that are
            // folded or answered orders none, and costs no commit.
            if (_hasOrdered)
                World.Commit();

            _hasOrdered = false;
        }
    }

    /// <summary>False when the request has to wait for a later tick.</summary>
    private bool TryHandle(Entity carrier, ref S_PlayerRespawnRequest request)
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

        // A request for just any new character is answered by the one that is on its way; a guest's other requests
        // wait as one, like those that come within a second of its last character.
        var isGuests = connection.IsGuest();
        if (IsSpawningFor(connection))
        {
            if (string.IsNullOrEmpty(request.SpawnPointId) && request.BindEntity.IsEmpty)
                return true;

            return isGuests && Wait(carrier, request, connection);
        }

        if (isGuests && !_pace.IsDue(connection))
            return Wait(carrier, request, connection);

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

    /// <summary>
    /// Keeps one request of the guest's waiting for its second, into which it folds the later ones: the latest spawn
    /// point and any bind. True when this request was folded into an earlier one and is done.
    /// </summary>
    private bool Wait(Entity carrier, in S_PlayerRespawnRequest request, NetworkConnection guest)
    {
        if (!_waiting.TryGetValue(guest, out var earlier))
        {
            _waiting[guest] = carrier;
            return false;
        }

        ref var kept = ref earlier.Get<S_PlayerRespawnRequest>();
        if (!string.IsNullOrEmpty(request.SpawnPointId))
            kept.SpawnPointId = request.SpawnPointId;
        if (!request.BindEntity.IsEmpty)
            kept.BindEntity = request.BindEntity;

        networkManager.PeerLines.Count(WaitingKind);
        return true;
    }

    private void Respawn(in S_PlayerRespawnRequest request, NetworkConnection connection)
    {
        if (connection.IsGuest())
            _pace.Ordered(connection);

        _hasOrdered = true;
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
