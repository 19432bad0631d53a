/*
 * Brings a client's character into the world in two steps that may lie ticks apart. Each
 * PlayerSpawnRequest becomes a network spawn order whose Bind entity remembers the connection and
 * the entity to be told. Once that Bind entity also has a SpawnBind and the character has NetData,
 * Welcome retires the connection's former characters and marks the new one. SpawnDirectly stands
 * apart from this path and creates no Bind.
 */
namespace Features._TheGame.PlayerSpawn;

using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Network.Spawn;
using Features.Framework.NetworkData;
using Trundle.Engine.Networking;

/// <summary>Spawns a client's character at a spawn point, and marks it once it is on the network.</summary>
public sealed class S_PlayerSpawnSystem(PlayerSpawnFeature.Data data, NetworkManager networkManager) : UpdateSystem
{
    private Query _requests = null!;
    private Query _arrivals = null!;
    private SpawnPoints _points = null!;
    private SpawnedCharacters _characters = null!;

    /// <summary>Spawns at once, without a network id: the object is replicated, its entity is not.</summary>
    public static SceneObject SpawnDirectly(NetworkServer server, Blueprint blueprint, NetworkConnection owner)
    {
        var instance = blueprint.Instantiate();
        server.Spawn(instance.Get<NetworkObject>(), blueprint, owner);
        instance.Name = $"{instance.Name}_{owner.ClientId}";
        server.AddObserver(owner);
        return instance;
    }

    public override void OnSystemSetup()
    {
        _requests = World.Query().With<PlayerSpawnRequest>().Build();
        _arrivals = World.Query().With<SpawnBind>().With<Bind>().Build();
        _points = new SpawnPoints(World);
        _characters = new SpawnedCharacters(World);
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var carrier in _requests)
        {
            Order(carrier.Get<PlayerSpawnRequest>());
            // Removed even when Order gave up, so a request without a connection, blueprint or
            // spawn point is not tried again.
            World.RemoveEntity(carrier);
        }

        foreach (var bind in _arrivals)
        {
            var character = bind.Get<SpawnBind>().SpawnedEntity;
            // A live character that has no NetData yet keeps its bind and is looked at again next
            // tick. A dead one falls through, and only its bind is cleared away.
            if (character.IsAlive && !character.Has<NetData>())
                continue;

            if (character.IsAlive)
                Welcome(character, bind.Get<Bind>());

            World.RemoveEntity(bind);
            // Committed for each bind, so that a second arrival for the same connection in this
            // tick finds this character as a former one.
            World.Commit();
        }
    }

    private void Order(in PlayerSpawnRequest request)
    {
        if (request.Connection == null)
        {
            Log.Warning("connection is null");
            return;
        }

        if (data.PlayerBlueprint == null || _points.Find(request.SpawnPointId) is not { } point)
            return;

        var bind = new Bind { ExternalBindEntity = request.BindEntity, Connection = request.Connection };
        World.CreateEntity(new S_NetSpawnObjectRequest
        {
            Blueprint = data.PlayerBlueprint,
            Connection = request.Connection,
            Position = point.Position,
            BindEntity = World.CreateEntity(bind),
        });
    }

    private void Welcome(Entity character, in Bind bind)
    {
        // A spawn that was ordered directly, and not by a respawn, has left the former character standing.
        _characters.DestroyThoseOf(bind.Connection);

        networkManager.PeerLines.Info(
            bind.Connection.IsGuest(), "add spawned for a guest", $"add spawned for client on {character}");
        World.Store<SpawnedForClient>().Set(character, new SpawnedForClient { ClientId = new(bind.ClientId) });
        // The asking entity may have died while the spawn was under way.
        if (bind.ExternalBindEntity.IsAlive)
            bind.ExternalBindEntity.Add(new PlayerSpawnBind { PlayerEntity = character });

        World.CreateEntity<PlayerSpawnedEvent>();
        character.Add<PlayerSpawned>();
        // PlayedBy is what DestroyThoseOf searches for, so it is added only after the former
        // characters were dealt with.
        character.Add(new PlayedBy { Connection = bind.Connection });
    }

    /// <summary>Stands for a spawn that is under way.</summary>
    public struct Bind
    {
        public Entity ExternalBindEntity;
        public NetworkConnection Connection;

        public readonly int ClientId => Connection.ClientId;
    }
}
