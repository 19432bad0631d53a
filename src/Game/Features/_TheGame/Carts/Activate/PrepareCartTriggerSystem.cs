/*
 * Fills the cart stands over several ticks. A stand without the ready mark gets a spawn request
 * and a bind entity to receive the answer. Once that bind carries SpawnBind, the copy is frozen
 * and stripped of the components that make a cart usable, and the bind is removed.
 */
namespace Features._TheGame.Carts.Activate;

using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Lifetimed;
using Features._TheGame.Rails;
using Features._TheGame.SeatTriggers;
using Features.Framework.Core;
using Features.Gameplay.Seat;
using Trundle.Engine.Physics;

/// <summary>Puts a still copy of its cart on each stand, and makes the default cart current on a first run.</summary>
public sealed class PrepareCartTriggerSystem(CartsConfig config, CartsState state) : UpdateSystem
{
    private Query _emptyStands = null!;
    private Query _answeredBinds = null!;

    public override void OnSystemSetup()
    {
        _emptyStands = World.Query().With<CartTrigger>().With<LifetimedEntity>().Without<CartTriggerReady>().Build();
        _answeredBinds = World.Query().With<CartTriggerBind>().With<SpawnBind>().Build();

        // A choice already in the state is kept, and an empty default leaves the state untouched.
        if (string.IsNullOrEmpty(state.CurrentCart) && config.DefaultCart.Length > 0)
        {
            state.CurrentCart = config.DefaultCart;
            state.MarkDirty();
        }
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var stand in _emptyStands)
            RequestCopy(stand);

        foreach (var bind in _answeredBinds)
        {
            var copy = bind.Get<SpawnBind>().SpawnedEntity;
            // A copy without a scene object is left as it is, but its bind goes all the same and
            // is not looked at again.
            if (copy.Has<SceneObjectComp>())
                MakeStill(copy);
            World.RemoveEntity(bind);
        }
    }

    private void RequestCopy(Entity stand)
    {
        var trigger = stand.Get<CartTrigger>();
        // A stand whose cart is not in the catalogue has nothing to show and is removed from the
        // world.
        if (!config.CartsById.TryGetValue(trigger.CartName, out var cart))
        {
            World.RemoveEntity(stand);
            return;
        }

        // The map may be left before the copy has loaded, and then no answer comes.
        var bind = World.CreateEntity<CartTriggerBind>();
        bind.Add(new DestroyOnDeleteComp { Entity = stand });
        World.CreateEntity(new SpawnBlueprintRequest
        {
            BlueprintRef = cart.blueprintRef,
            UseRef = true,
            ParentTransform = trigger.CartRoot,
            UseParentTransform = true,
            Bind = true,
            BindEntity = bind,
        });
        // Takes the stand out of the query at once, so that it does not ask for another copy on
        // each tick while the first one loads.
        stand.Add<CartTriggerReady>();
    }

    private static void MakeStill(Entity copy)
    {
        copy.Get<SceneObjectComp>().SceneObject.Get<RigidBody>().IsKinematic = true;
        // Without Cart the copy drops out of the queries for real carts; S_CartDestroySystem would
        // otherwise time it out for having no rider.
        copy.Remove<Cart>();
        copy.Remove<SeatPlace>();
        copy.Remove<SeatTrigger>();
        if (!copy.Has<DistanceKeyTrigger>())
            return;

        // The view is reached through the component, so it has to be destroyed before the
        // component is removed.
        copy.Get<DistanceKeyTrigger>().View?.Object.Destroy();
        copy.Remove<DistanceKeyTrigger>();
    }
}
