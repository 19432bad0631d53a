/*
 * Looks at each mine whose trigger was entered in search of a visitor that owns a ragdoll or is
 * one. For such a visitor it creates an ExplosionRequest, which ExplosionSystem turns into forces,
 * and, if the mine has a blueprint, a request to spawn the visible effect. The mine itself stays,
 * so it can go off again.
 */
namespace Features.Gameplay.Explosions;

using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Physics;
using Features.Gameplay.Ragdoll;

/// <summary>Sets off the mines that a character or a ragdoll has entered.</summary>
public sealed class MineSystem : UpdateSystem
{
    private const float DefaultRadius = 5;
    private const float DefaultPower = 10;
    private const float EffectHeight = 0.5f;

    private Query _enteredMines = null!;
    private Store<Mine> _mine = null!;
    private Store<TriggerEnteredSelfEvent> _entered = null!;
    private Store<SceneObjectComp> _sceneObject = null!;
    private Store<RagdollOwner> _owner = null!;
    private Store<Ragdoll> _ragdoll = null!;

    public override void OnSystemSetup()
    {
        // SceneObjectComp is required because the mine's position is read from it.
        _enteredMines = World.Query().With<Mine>().With<TriggerEnteredSelfEvent>().With<SceneObjectComp>().Build();
        _mine = World.Store<Mine>();
        _entered = World.Store<TriggerEnteredSelfEvent>();
        _sceneObject = World.Store<SceneObjectComp>();
        _owner = World.Store<RagdollOwner>();
        _ragdoll = World.Store<Ragdoll>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _enteredMines)
        {
            var visitor = _entered.Get(entity).ColliderEntity;
            if (_owner.Has(visitor) || _ragdoll.Has(visitor))
                Explode(_mine.Get(entity), _sceneObject.Get(entity).Transform.Position, visitor);
            // The event is used up whoever the visitor was, so one entry cannot set the mine off
            // twice.
            _entered.Remove(entity);
        }
    }

    // Another peer's character may walk into a mine and out again as often as it likes.
    private void Explode(in Mine mine, Vector3 position, Entity visitor)
    {
        visitor.Info(visitor.IsMovedByAnotherPeer(), "another peer's mine", "Explode");
        // Each value falls back on its own: a radius of 0 with a power of 12 gives radius 5 and
        // power 12.
        World.CreateEntity(new ExplosionRequest
        {
            Position = position,
            Radius = mine.radius > 0 ? mine.radius : DefaultRadius,
            Power = mine.power > 0 ? mine.power : DefaultPower,
        });

        // A mine without a blueprint still throws characters; it just shows no effect.
        if (mine.explosionBlueprint is not { } effect)
            return;

        // Only the effect is raised: for a mine at height 2 it appears at 2.5, while the blast
        // starts at 2.
        World.CreateEntity(new SpawnBlueprintRequest
        {
            Blueprint = effect,
            Position = position + Vector3.UnitY * EffectHeight,
        });
    }
}
