/*
 * Serves spawn requests in two stages, joined by a bind entity. Instantiate creates that entity
 * and asks for the blueprint to be built; once a SpawnBind sits beside the NetSpawnBind, Publish
 * gives the instance its id and owner, spawns it on the server and hands the spawned entity to the
 * requester's bind entity. Requests wait until the server or the client has started.
 */
namespace Features.Framework.Network.Spawn;

using Features.Framework.Core;
using Trundle.Engine.Networking;

/// <summary>Has a requested blueprint instantiated, then numbers the instance and puts it on the network.</summary>
public sealed class B_NetSpawnObjectSystem(NetworkManager networkManager, NetIdCounter ids) : UpdateSystem
{
    private Query _requests = null!;
    private Query _instantiated = null!;

    public override void OnSystemSetup()
    {
        _requests = World.Query().With<S_NetSpawnObjectRequest>().Build();
        // NetSpawnBind alone means that the instance is still awaited; with SpawnBind beside it,
        // the result is in.
        _instantiated = World.Query().With<NetSpawnBind>().With<SpawnBind>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!networkManager.Server.IsStarted && !networkManager.Client.IsStarted)
            return;

        foreach (var carrier in _requests)
        {
            // A client would number the object with an id that the server has given to another.
            if (!networkManager.IsClientOnly)
                Instantiate(carrier.Get<S_NetSpawnObjectRequest>());

            // Removed on a client-only peer too, so that requests it does not serve do not pile
            // up.
            World.RemoveEntity(carrier);
        }

        foreach (var bind in _instantiated)
            Publish(bind);
    }

    private void Instantiate(in S_NetSpawnObjectRequest request)
    {
        var bind = World.CreateEntity(new NetSpawnBind
        {
            Blueprint = request.Blueprint,
            Connection = request.Connection,
            RequestBindEntity = request.BindEntity,
        });
        // BindEntity is the entity made above, not the requester's, so the result comes back here
        // first and reaches the requester only after the object is on the network.
        World.CreateEntity(new SpawnBlueprintRequest
        {
            Blueprint = request.Blueprint,
            Position = request.Position,
            Rotation = request.Rotation,
            Bind = true,
            BindEntity = bind,
            UseReparent = request.Reparent,
        });
    }

    private void Publish(Entity bindEntity)
    {
        var bind = bindEntity.Get<NetSpawnBind>();
        var spawned = bindEntity.Get<SpawnBind>().SpawnedEntity;
        // The instance may be gone before it is published; the bind is then dropped and the
        // requester gets no SpawnBind.
        if (!spawned.IsAlive)
        {
            World.RemoveEntity(bindEntity);
            return;
        }

        var instance = spawned.Get<SceneObjectComp>().SceneObject;
        if (instance.Find<NetEntityObject>() is not { } identity)
        {
            Log.Error("No NetSpawnBeh found");
            return;
        }

        // Removed first, so that a spawn that throws is not tried again in every tick.
        World.RemoveEntity(bindEntity);
        // The id and owner are set before Spawn, so that the object already has them when it goes
        // onto the network. A request without a connection gets NoClient as owner.
        identity.NetEntityId = ids.Next();
        identity.OwnerClientId = bind.Connection?.ClientId ?? NetworkConnection.NoClient;
        networkManager.Server.Spawn(instance.Get<NetworkObject>(), bind.Blueprint, bind.Connection);
        if (bind.Connection != null)
            networkManager.Server.AddObserver(bind.Connection);

        // The requester's entity may have been removed while the blueprint was being built.
        if (bind.RequestBindEntity.IsAlive)
            World.Store<SpawnBind>().Set(bind.RequestBindEntity, new SpawnBind { SpawnedEntity = spawned });
    }

    /// <summary>
    /// Keeps what Publish needs from the request, whose own entity is removed in the tick that
    /// reads it.
    /// </summary>
    public struct NetSpawnBind
    {
        public Blueprint Blueprint;
        public NetworkConnection? Connection;
        public Entity RequestBindEntity;
    }
}
