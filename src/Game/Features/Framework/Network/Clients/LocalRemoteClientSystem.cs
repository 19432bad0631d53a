/*
 * Compares the ClientId of each untagged NetClient with the sync manager's LocalClientId and adds
 * LocalClient on a match, RemoteClient otherwise. Either tag takes the entity out of the query, so
 * a client is judged once.
 */
namespace Features.Framework.Network.Clients;

using Features.Framework.Core;
using Features.Framework.Network.Sync;

/// <summary>Tags each new client as this peer or another.</summary>
public sealed class LocalRemoteClientSystem(SimpleProvider<SyncManager> syncManager) : UpdateSystem
{
    private Query _newClients = null!;

    public override void OnSystemSetup() =>
        _newClients = World.Query().With<NetClient>().Without<LocalClient>().Without<RemoteClient>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        // Clients stay untagged until the sync manager is set, since it supplies the id to compare
        // with.
        if (!syncManager.IsSet)
            return;

        var sync = syncManager.Instance;
        foreach (var client in _newClients)
        {
            if (client.Get<NetClient>().ClientId.Value == sync.LocalClientId)
                client.Add<LocalClient>();
            else
                client.Add<RemoteClient>();
        }
    }
}
