/*
 * Reads the entry event that sits on each pad and launches what entered along the pad's up axis,
 * at the speed in Impulse. A character goes through its motor and raises BouncerJumpEvent; a
 * ragdoll bone has its body's velocity set and raises nothing. Anything else is ignored.
 */
namespace Features.Gameplay.Bouncing;

using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;

/// <summary>Launches the characters and the ragdoll bones that enter a pad.</summary>
public sealed class BouncerSystem : UpdateSystem
{
    private const float LiftOffSeconds = 0.1f;

    private Query _enteredPads = null!;
    private Store<Bouncer> _bouncer = null!;
    private Store<TriggerEnteredSelfEvent> _entered = null!;
    private Store<SceneObjectComp> _sceneObject = null!;
    private Store<Character> _character = null!;
    private Store<RagdollActive> _ragdollActive = null!;

    public override void OnSystemSetup()
    {
        _enteredPads = World.Query().With<Bouncer>().With<TriggerEnteredSelfEvent>().With<SceneObjectComp>().Build();
        _bouncer = World.Store<Bouncer>();
        _entered = World.Store<TriggerEnteredSelfEvent>();
        _sceneObject = World.Store<SceneObjectComp>();
        _character = World.Store<Character>();
        _ragdollActive = World.Store<RagdollActive>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _enteredPads)
        {
            var pad = _sceneObject.Get(entity).Transform;
            // A level pad with an Impulse of 12 gives 12 straight up; a tilted pad also throws
            // sideways.
            var velocity = pad.Up * _bouncer.Get(entity).Impulse;
            var entry = _entered.Get(entity);

            if (_character.Has(entry.ColliderEntity))
            {
                var motor = _character.Get(entry.ColliderEntity).character;
                // The ground constraint is paused first, as it would otherwise hold a walking
                // character to the pad.
                motor.PauseGroundConstraint(LiftOffSeconds);
                motor.Launch(velocity, overrideVertical: true, overrideLateral: false);
                World.CreateEntity(new BouncerJumpEvent { Position = pad.Position });
            }
            else if (_ragdollActive.Has(entry.ColliderEntity))
            {
                // Replaces the bone's velocity, whatever it was before; a collider without a body
                // is skipped.
                entry.Collider.Body?.Velocity = velocity;
            }
        }
    }
}
