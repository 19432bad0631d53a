/*
 * Turns each collected item into a spawn request for a number, and throws the number once it has
 * been spawned. The two halves meet in a bind entity: Order puts the count on it and names it in
 * the request, and when it also carries a SpawnBind the second loop finds it, throws and fills the
 * number, and removes the entity.
 */
namespace Features.Vfx;

using Features.Framework.Core;
using Features.Gameplay.Items;
using Trundle.Engine.Physics;

/// <summary>Throws the count of each collected item into the air.</summary>
public sealed class ItemsNumbersSystem(VfxConfig config) : UpdateSystem
{
    private const float MostTiltDegrees = 10;
    private const float ThrowNewtonSeconds = 5;

    private Query _pickUps = null!;
    private Query _spawned = null!;

    public override void OnSystemSetup()
    {
        _pickUps = World.Query().With<ItemCollectedEvent>().Build();
        _spawned = World.Query().With<NumberViewInitComp>().With<SpawnBind>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var pickUp in _pickUps)
            Order(pickUp.Get<ItemCollectedEvent>());

        foreach (var bind in _spawned)
        {
            Throw(bind.Get<SpawnBind>().SpawnedEntity, bind.Get<NumberViewInitComp>());
            // Removed even when the number is already gone, or the entity would match the query
            // again in the next tick.
            World.RemoveEntity(bind);
        }
    }

    private static void Throw(Entity number, NumberViewInitComp data)
    {
        // It may have gone with its map in the frame in which it was spawned.
        if (!number.IsAlive)
            return;

        var body = number.Get<SceneObjectComp>().SceneObject.Get<RigidBody>();
        // The push is straight up whatever the tilt; as an impulse it gives a body of 1 kg 5 m/s
        // at once.
        body.AddForce(Vector3.UnitY * ThrowNewtonSeconds, ForceMode.Impulse);
        number.Get<NumberViewComp>().view.UpdateUi(data);
    }

    private void Order(ItemCollectedEvent pickUp)
    {
        var tilt = Runtime.Current.Random.Range(-MostTiltDegrees, MostTiltDegrees);
        var bind = World.CreateEntity(new NumberViewInitComp { Value = pickUp.Count });
        World.CreateEntity(new SpawnBlueprintRequest
        {
            Blueprint = config.numberBlueprint,
            Position = pickUp.Position + Vector3.UnitY,
            Rotation = Rotations.AngleAxis(tilt, -Vector3.UnitZ),
            BindEntity = bind,
            Bind = true,
        });
    }
}
