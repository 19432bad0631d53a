/*
 * Creates the network manager and registers the blueprints of two persistent network objects, one
 * for synchronisation and one for player spawn calls.
 */
namespace Trundle.Content.Networking;

using Features._TheGame.PlayerSpawn.Rpc;
using Features.Framework.Network.OfflineTransport;
using Features.Framework.Network.Sync;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;

/// <summary>The objects that last as long as the session.</summary>
internal sealed class SessionObjects : IContentPack
{
    /// <summary>
    /// Combines a UDP transport at the platform's address and port with an offline one under a
    /// single manager.
    /// </summary>
    public static NetworkManager CreateManager(Platform platform) =>
        new(new MultiTransport(new UdpTransport(platform.Address, platform.Port), new OfflineTransport()));

    public void Register(AssetStore assets)
    {
        assets.AddBlueprint("Network/SyncManager", BuildSyncManager);
        assets.AddBlueprint("Network/PlayerSpawnRpc", BuildPlayerSpawnRpc);
    }

    private static void BuildSyncManager(SceneObject root)
    {
        root.Add(new NetworkObject { IsPersistent = true });
        // The initialiser runs before the outer Add, so the SyncManager is on the object before
        // the provider that refers to it.
        root.Add(new SyncManagerHolderProvider { Value = { SyncManager = root.Add<SyncManager>() } });
    }

    private static void BuildPlayerSpawnRpc(SceneObject root)
    {
        root.AddNetworkIdentity(new NetworkObject { IsPersistent = true });
        root.Add(new PlayerSpawnRpcHolderProvider { Value = { Rpc = root.Add<PlayerSpawnRpc>() } });
    }
}
