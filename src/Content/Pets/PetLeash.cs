namespace Trundle.Content.Pets;

using Features.Gameplay.Character;
using Features.Gameplay.Pets;
using Trundle.Content.Characters;
using Trundle.Engine.Characters;
using Trundle.Engine.Rendering;

/// <summary>
/// Brings back a pet that has fallen off the map or been left behind, as soon as its master stands on the ground.
/// No pet can follow a ride.
/// </summary>
internal sealed class PetLeash(CharacterMotor motor, EntityProvider pet, ParticleEmitter dust) : SceneBehaviour
{
    /// <summary>Beyond its place in the file.</summary>
    private const float SlackMetres = 25;

    protected override void OnUpdate()
    {
        if (!pet.Entity.Has<PetWithMaster>())
            return;

        var bond = pet.Entity.Get<PetWithMaster>();
        var master = bond.Master.Has<Character>() ? bond.Master.Get<Character>().character : null;
        var hasFallen = motor.Position.Y < CharacterKit.KillHeight;
        if (master is { IsGrounded: true } && (hasFallen || IsOutOfReach(master, bond.Number)))
        {
            motor.PutDown(master.Position, Quaternion.Identity);
            dust.Emit(dust.Burst);
        }
        else if (hasFallen && !motor.IsPaused)
        {
            motor.Pause();
        }
    }

    private bool IsOutOfReach(CharacterMotor master, int number) =>
        Vector3.Distance(motor.Position, master.Position) > SlackMetres + PetMaster.Spacing * (number + 1);
}
