/*
 * Stands between those who ask for a cart by id and the network's spawner. A request becomes an
 * S_NetSpawnObjectRequest with an internal bind that remembers the requester's own bind entity.
 * When SpawnBind arrives on the internal bind, the cart is handed on as CartSpawnBind.
 */
namespace Features._TheGame.Carts;

using Features.Framework.Core;
using Features.Framework.Network.Spawn;

/// <summary>Spawns requested carts on the network, owned by the server, and tells each requester its cart.</summary>
public sealed class S_SpawnCartSystem(CartsFeature.Data data) : UpdateSystem
{
    private Query _requests = null!;
    private Query _answeredBinds = null!;

    public override void OnSystemSetup()
    {
        _requests = World.Query().With<S_SpawnCartRequest>().Build();
        _answeredBinds = World.Query().With<SpawnBind>().With<CartSpawnInternalBind>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var request in _requests)
        {
            Spawn(request.Get<S_SpawnCartRequest>());
            // Removed whether or not a blueprint was found, so a request is tried once and not
            // again on later ticks.
            World.RemoveEntity(request);
        }

        foreach (var bind in _answeredBinds)
        {
            var requester = bind.Get<CartSpawnInternalBind>().ExternalBindEntity;
            var cart = bind.Get<SpawnBind>().SpawnedEntity;
            // Either may have gone while the spawn was under way; the answer is then dropped, but
            // the internal bind is still cleared up.
            if (requester.IsAlive && cart.IsAlive)
                requester.Add(new CartSpawnBind { CartEntity = cart });
            World.RemoveEntity(bind);
        }
    }

    private void Spawn(in S_SpawnCartRequest request)
    {
        if (!data.CartBlueprintsById.TryGetValue(request.CartId, out var blueprint))
            return;

        World.CreateEntity(new S_NetSpawnObjectRequest
        {
            Blueprint = blueprint,
            Position = request.Position,
            Rotation = request.Rotation,
            BindEntity = World.CreateEntity(new CartSpawnInternalBind { ExternalBindEntity = request.BindEntity }),
        });
    }

    /// <summary>
    /// Keeps the spawner's SpawnBind on an entity of this system, so the requester's bind receives
    /// only CartSpawnBind.
    /// </summary>
    public struct CartSpawnInternalBind
    {
        public Entity ExternalBindEntity;
    }
}
