/*
 * Serializes, each tick, what changed in the replicated entities since their last delta, and gives
 * every non-empty result to SyncManager, which sends it to the observers or to the server.
 */
namespace Features.Framework.Network.Sync.Update;

using Features.Framework.Core;
using Features.Framework.NetworkData;

/// <summary>Sends this frame's changes: the server those of every entity, a client those of its own.</summary>
public sealed class NetUpdateSystem(SimpleProvider<SyncManager> syncManager) : UpdateSystem
{
    private readonly DeltaBuffer _delta = new();
    private Query _replicated = null!;
    private Store<NetData> _data = null!;

    public override void OnSystemSetup()
    {
        _replicated = World.Query().With<NetData>().Build();
        _data = World.Store<NetData>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!syncManager.IsSet)
            return;

        var sync = syncManager.Instance;
        var asServer = sync.IsServerActive;
        foreach (var entity in _replicated)
        {
            ref var data = ref _data.Get(entity);
            // The server role comes first, so a host sends all entities. A pure client with id 3
            // skips those owned by 5 or by NoClient.
            if (!asServer && !(sync.IsClientActive && data.OwnerClientId == sync.LocalClientId))
                continue;

            // This also counts the changes as sent, so it must come after the ownership check.
            var changes = _delta.Changes(data);
            if (!changes.IsEmpty)
                sync.UpdateEntity(data.NetId, changes, asServer);
        }
    }
}
