/*
 * Registers the network systems and handles the clients of a running server. When the server first
 * starts, it spawns the sync manager and begins to listen for clients. Each client that loads gets
 * an entity with NetClient, a spawn request for it and an entry in _clients; after a short delay
 * it is sent a snapshot of the replicated entities. When its connection stops, the entry leads
 * back to the entity, which is removed.
 */
namespace Features.Framework.Network;

using Autofac;
using Features.Framework.Core;
using Features.Framework.Network.Clients;
using Features.Framework.Network.Init;
using Features.Framework.Network.Owners;
using Features.Framework.Network.Spawn;
using Features.Framework.Network.Sync;
using Features.Framework.Network.Sync.Update;
using Features.Framework.NetworkData;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>Runs the session: its start, its clients, and the spawning and replication of entities.</summary>
public sealed class MainNetFeature(
    ILifetimeScope resolver,
    NetworkManager networkManager,
    NetworkConfig config,
    SimpleProvider<SyncManager> syncManager) : BasicUpdateFeature(resolver)
{
    // Time for the client to give its copies of the objects their network ids.
    private const float FullSyncDelaySeconds = 0.5f;

    /// <summary>
    /// Client entities by ClientId, filled by OnClientLoaded, so that a stopped connection can find
    /// its entity.
    /// </summary>
    private readonly Dictionary<int, Entity> _clients = [];
    private readonly DeltaBuffer _delta = new();

    /// <summary>Sends one client the whole state of every replicated entity.</summary>
    public void SendUpdatesToClient(NetworkConnection connection)
    {
        // Without a sync manager nothing is sent, and the call is not repeated later.
        if (!syncManager.IsSet)
            return;

        var sync = syncManager.Instance;
        foreach (var entity in World.Query().With<NetData>().Build())
        {
            var data = entity.Get<NetData>();
            // A snapshot rather than the latest changes, since a client that has just loaded has
            // missed the earlier ones. Empty snapshots are not sent.
            var snapshot = _delta.Snapshot(data);
            if (!snapshot.IsEmpty)
                sync.SyncEntity(data.NetId, snapshot, asServer: true, connection);
        }
    }

    protected override void Initialize()
    {
        Systems.Add(typeof(S_NetSpawnEntitySystem));
        Systems.Add(typeof(NetInitSystem));
        Systems.Add(typeof(FindSyncManagerSystem));
        Systems.Add(typeof(B_NetSpawnObjectSystem));
        Systems.Add(typeof(NetUpdateSystem));
        Systems.Add(typeof(LocalRemoteClientSystem));
        Systems.Add(typeof(NetworkOwnerSystem));
        Systems.Add(typeof(CreateNetDataForNetObjectsSystem));
        Systems.Add(typeof(InternetStatusSystem));
        base.Initialize();

        // Added on each peer, not just on the server, so that a client also knows the blueprint
        // the server spawns.
        networkManager.Blueprints.Add(config.SyncManagerBlueprint);
        networkManager.Server.StateChanged += OnServerStateChanged;
    }

    private void OnServerStateChanged(ConnectionState state)
    {
        if (state != ConnectionState.Started)
            return;

        var server = networkManager.Server;
        // Limits this to the first start: another pass would add the two handlers below again and
        // handle each client twice.
        server.StateChanged -= OnServerStateChanged;
        server.Spawn(config.SyncManagerBlueprint.Instantiate().Get<NetworkObject>(), config.SyncManagerBlueprint);
        server.ClientLoaded += OnClientLoaded;
        server.ConnectionChanged += OnConnectionChanged;
    }

    private void OnClientLoaded(NetworkConnection connection)
    {
        var client = World.CreateEntity();
        client.Add(new NetClient { ClientId = new(connection.ClientId), Connection = connection });
        World.CreateEntity(new NetSpawnEntityRequest
        {
            Entity = client,
            OwnerConnection = connection,
            Mode = NetSpawnMode.OwnerOnly,
        });
        _clients[connection.ClientId] = client;
        // Not awaited, so the handler returns at once and the full state follows later.
        SyncLater(connection).Forget();
    }

    private async Task SyncLater(NetworkConnection connection)
    {
        // A client that loads at 10.0 s is sent its snapshots at about 10.5 s. The wait is tied to
        // the network manager's lifetime.
        await Flow.Delay(FullSyncDelaySeconds, networkManager.Lifetime);
        SendUpdatesToClient(connection);
    }

    private void OnConnectionChanged(NetworkConnection connection, ConnectionState state)
    {
        // Remove gives false for a client that stopped before it had loaded, as it has no entry
        // and no entity yet.
        if (state == ConnectionState.Stopped && _clients.Remove(connection.ClientId, out var client))
            World.RemoveEntity(client);
    }

    public sealed class Installer : BasicFeatureInstaller<MainNetFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // Both are shared by the whole container: the users of the provider must see the same
            // sync manager, and two counters could give one id to two objects.
            builder.RegisterType<SimpleProvider<SyncManager>>().SingleInstance();
            builder.RegisterType<NetIdCounter>().SingleInstance();
        }
    }
}
