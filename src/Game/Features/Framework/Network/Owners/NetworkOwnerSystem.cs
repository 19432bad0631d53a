/*
 * Checks each entity with NetObject and NetData every tick and brings its tag in line with
 * IsController of the network object. Entities that already carry the right tag are skipped. The
 * others swap tags, or get their first, and have the object's OwnerId copied into NetData.
 */
namespace Features.Framework.Network.Owners;

using Features.Framework.NetworkData;
using Trundle.Engine.Networking;

/// <summary>Keeps either <see cref="NetOwner"/> or <see cref="NetRemote"/> on every networked object.</summary>
public sealed class NetworkOwnerSystem : UpdateSystem
{
    private Query _networked = null!;
    private Store<NetObject> _objects = null!;
    private Store<NetData> _data = null!;
    private Store<NetOwner> _owned = null!;
    private Store<NetRemote> _remote = null!;

    public override void OnSystemSetup()
    {
        // An object without NetData stays untagged until it gets one, as the owner id is stored
        // there.
        _networked = World.Query().With<NetObject>().With<NetData>().Build();
        _objects = World.Store<NetObject>();
        _data = World.Store<NetData>();
        _owned = World.Store<NetOwner>();
        _remote = World.Store<NetRemote>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _networked)
        {
            var networkObject = _objects.Get(entity).NetworkObject;
            // Control decides which tag to look for: NetOwner on the controlling peer, NetRemote
            // elsewhere. A new entity has neither, so it goes on to be tagged.
            if (networkObject.IsController ? _owned.Has(entity) : _remote.Has(entity))
                continue;

            if (networkObject.IsController)
                TakeControl(entity, networkObject);
            else
                CedeControl(entity);

            _data.Get(entity).OwnerClientId = networkObject.OwnerId;
        }
    }

    // The server takes over a guest's object whenever the guest gets into a seat, which it may do again and again.
    private void TakeControl(Entity entity, NetworkObject networkObject)
    {
        // Remove gives true only if NetRemote was there, so an object that this peer controls from
        // the start writes no line.
        if (_remote.Remove(entity))
        {
            networkObject.Manager!.PeerLines.Info(
                networkObject.IsOnServer, "Owner of a guest's object", $"Owner {entity}");
        }

        _owned.Add(entity);
    }

    private void CedeControl(Entity entity)
    {
        // Finds nothing to remove on a new entity, which then simply gets its first tag.
        _owned.Remove(entity);
        _remote.Add(entity);
    }
}
