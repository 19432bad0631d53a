/*
 * Moves bound pets by reading the trail that PetSystem records on their master. On each tick a pet
 * gets a target point from the trail, a movement direction towards it, and a share in the master's
 * jumps through its own queue of times. PetSystem stands before this system in PetsFeature and
 * unbinds pets whose master is gone, because the lookups here go straight to the master's
 * components.
 */
namespace Features.Gameplay.Pets;

using Features.Framework.Core;
using Features.Gameplay.Character;

/// <summary>Steers each pet to its place on the master's trail, and has it repeat the master's jumps.</summary>
public sealed class PetMoveSystem : UpdateSystem
{
    /// <summary>
    /// Delay for each place in the file: pet 0 jumps 0.2 s after the master, pet 2 after 0.6 s.
    /// </summary>
    private const double JumpDelaySeconds = 0.2;
    private const double JumpMergeSeconds = 0.1;
    private const float FullSpeedMetres = 1;
    private const float ArrivalMetres = 0.1f;

    private readonly Clock _clock = Runtime.Current.Clock;
    private Query _pets = null!;
    private Store<PetWithMaster> _bonds = null!;
    private Store<PetMaster> _masters = null!;
    private Store<Character> _characters = null!;
    private Store<SceneObjectComp> _objects = null!;

    public override void OnSystemSetup()
    {
        _pets = World.Query().With<Pet>().With<PetWithMaster>().With<SceneObjectComp>().Build();
        _bonds = World.Store<PetWithMaster>();
        _masters = World.Store<PetMaster>();
        _characters = World.Store<Character>();
        _objects = World.Store<SceneObjectComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _pets)
        {
            // This is a copy of the struct, but JumpTimes is a list held by reference, so what is
            // queued through the copy stays with the pet.
            var pet = _bonds.Get(entity);
            var position = _objects.Get(entity).Transform.Position;
            // While the trail is missing or too short for this pet, its target is its own
            // position, and it stands still.
            var target = FindTarget(_masters.Get(pet.Master).Positions ?? [], pet.Number) ?? position;
            CaptureJump(pet);
            pet.Character.SetMovementDirection(Steering(target - position));
            ReplayJump(pet);
        }
    }

    /// <summary>
    /// Walks back from the newest point, adding up the steps until the pet's distance is covered.
    /// For pet 0, which needs 1.5 m, steps of 0.8 m add up to 0.8 and then 1.6, so the second
    /// newest point is returned.
    /// </summary>
    private static Vector3? FindTarget(List<PositionData> trail, int number)
    {
        var walked = 0f;
        for (var i = trail.Count - 1; i >= 0; i--)
        {
            walked += trail[i].Delta;
            if (walked >= PetMaster.Spacing * (number + 1))
                return trail[i].Position;
        }

        return null;
    }

    /// <summary>
    /// The length of the result sets the speed. On level ground a target 3 m away gives length 1,
    /// one 0.4 m away gives 0.4, and one 0.05 m away gives zero, so a pet slows down on arrival and
    /// does not jitter around its point.
    /// </summary>
    private static Vector3 Steering(Vector3 toTarget) => toTarget.Length() switch
    {
        > FullSpeedMetres and var distance => toTarget.Horizontal() / distance,
        > ArrivalMetres => toTarget.Horizontal(),
        _ => Vector3.Zero,
    };

    private void CaptureJump(in PetWithMaster pet)
    {
        if (_characters.Get(pet.Master).character is not { IsJumpHeld: true, IsGrounded: true })
            return;

        // A held jump can be seen on several ticks before the master leaves the ground. A time
        // within 0.1 s of the last queued one is taken for the same jump and dropped.
        var time = _clock.Time + JumpDelaySeconds * (pet.Number + 1);
        if (pet.JumpTimes.Count == 0 || time - pet.JumpTimes[^1] > JumpMergeSeconds)
            pet.JumpTimes.Add(time);
    }

    /// <summary>
    /// Performs at most one due jump in a tick. The jump is let go only once the pet is off the
    /// ground and no other jump is due.
    /// </summary>
    private void ReplayJump(in PetWithMaster pet)
    {
        if (pet.JumpTimes.Count > 0 && _clock.Time >= pet.JumpTimes[0])
        {
            pet.Character.Jump();
            pet.JumpTimes.RemoveAt(0);
        }
        else if (pet.Character is { IsJumpHeld: true, IsGrounded: false })
        {
            pet.Character.StopJumping();
        }
    }
}
