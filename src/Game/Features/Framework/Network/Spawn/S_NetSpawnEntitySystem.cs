/*
 * Turns each request entity into one spawn: the target gets a NetData with the next id, its whole
 * state is serialized, and SyncManager maps the id and sends the bytes. Requests wait in the world
 * while no SyncManager is set. One whose target has died is removed without using up an id.
 */
namespace Features.Framework.Network.Spawn;

using Features.Framework.Core;
using Features.Framework.Network.Sync;
using Features.Framework.NetworkData;
using Trundle.Engine.Networking;

/// <summary>Gives a requested entity its network id and sends it to the clients.</summary>
public sealed class S_NetSpawnEntitySystem(SimpleProvider<SyncManager> syncManager, NetIdCounter ids) : UpdateSystem
{
    private readonly DeltaBuffer _delta = new();
    private Query _requests = null!;

    public override void OnSystemSetup() => _requests = World.Query().With<NetSpawnEntityRequest>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        if (!syncManager.IsSet)
            return;

        var sync = syncManager.Instance;
        foreach (var carrier in _requests)
        {
            var request = carrier.Get<NetSpawnEntityRequest>();
            if (request.Entity.IsAlive)
                Spawn(sync, request);

            World.RemoveEntity(carrier);
        }
    }

    private void Spawn(SyncManager sync, in NetSpawnEntityRequest request)
    {
        var ownerId = request.OwnerConnection?.ClientId ?? NetworkConnection.NoClient;
        var data = request.Entity.Add(NetData.For(request.Entity, ids.Next(), ownerId));
        // The bytes lie in the buffer that _delta reuses, so they must be sent before the next
        // request is serialized over them.
        sync.SpawnEntity(data.NetId, _delta.Spawn(data), request.Entity, request.Mode, request.OwnerConnection);
    }
}
