/*
 * Takes each cannon from Idle through Prepare to Shoot and back. An occupied cannon is armed,
 * holds the characters of the ragdoll rigs at its shoot point for half a second, then throws the
 * rigs and rests. State and remaining time live in CannonTrigger, so cannons run independently of
 * one another, though each acts on the same rigs.
 */
namespace Features.Gameplay.Cannon;

using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.Interactions;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Seat;

/// <summary>Loads every ragdoll rig in the world into a cannon that someone has stepped into, and fires.</summary>
public sealed class CannonSystem : UpdateSystem
{
    private const float PrepareSeconds = 0.5f;
    private const float RestSeconds = 1;
    private const float ShotImpulse = 30;

    private Query _occupiedCannons = null!;
    private Query _cannons = null!;
    private Query _ragdolls = null!;
    private Store<CannonTrigger> _cannon = null!;
    private Store<Ragdoll> _ragdoll = null!;
    private Store<Character> _character = null!;
    private Store<ActivateRagdollSelfRequest> _activate = null!;
    private Store<IgnoreComp> _ignore = null!;

    public override void OnSystemSetup()
    {
        // IgnoreComp keeps a resting cannon out of both cannon queries, so it is neither armed nor
        // advanced.
        _occupiedCannons = World.Query().With<CannonTrigger>().With<TriggerActivated>().Without<IgnoreComp>().Build();
        _cannons = World.Query().With<CannonTrigger>().Without<IgnoreComp>().Build();
        _ragdolls = World.Query().With<Ragdoll>().Without<ActivateRagdollSelfRequest>().Build();
        _cannon = World.Store<CannonTrigger>();
        _ragdoll = World.Store<Ragdoll>();
        _character = World.Store<Character>();
        _activate = World.Store<ActivateRagdollSelfRequest>();
        _ignore = World.Store<IgnoreComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _occupiedCannons)
            Arm(ref _cannon.Get(entity));

        foreach (var entity in _cannons)
        {
            ref var cannon = ref _cannon.Get(entity);
            if (cannon.State == CannonState.Prepare)
                Prepare(ref cannon, deltaTime);
            else if (cannon.State == CannonState.Shoot)
                Shoot(entity, ref cannon);
        }
    }

    /// <summary>
    /// Only an idle cannon is armed; otherwise an occupant who stays inside would restart the timer
    /// on each tick.
    /// </summary>
    private static void Arm(ref CannonTrigger cannon)
    {
        if (cannon.State != CannonState.Idle)
            return;

        cannon.State = CannonState.Prepare;
        cannon.Time = PrepareSeconds;
    }

    /// <summary>
    /// Teleports on each tick of the preparation, so the characters cannot walk or fall away before
    /// the shot.
    /// </summary>
    private void Prepare(ref CannonTrigger cannon, float deltaTime)
    {
        foreach (var ragdoll in _ragdolls)
        {
            var character = _ragdoll.Get(ragdoll).Character;
            if (!_character.Has(character))
                continue;

            // A rider would be carried on by its seat, at whatever distance the cannon had put it.
            if (character.Has<SittingInPlace>())
                World.Store<LeaveSeatSelfRequest>().Set(character);
            _character.Get(character).character.Teleport(cannon.ShootPoint.Position);
        }

        // The shot comes one tick after the time runs out. With ticks of 0.25 seconds, the arming
        // tick leaves 0.25, the second leaves 0 and sets Shoot, and the third fires.
        cannon.Time -= deltaTime;
        if (cannon.Time <= 0)
            cannon.State = CannonState.Shoot;
    }

    private void Shoot(Entity entity, ref CannonTrigger cannon)
    {
        // Rigs that already have an activation request are not in the query, so they are not
        // thrown a second time.
        foreach (var ragdoll in _ragdolls)
            _activate.Throw(ragdoll, cannon.ShootPoint.Forward * ShotImpulse);

        _ignore.Add(entity, new IgnoreComp { Time = RestSeconds });
        // Back to Idle at once; during the rest it is IgnoreComp that prevents a new shot.
        cannon.State = CannonState.Idle;
        World.CreateEntity(new CannonShootEvent { Position = cannon.ShootPoint.Position });
    }
}
