namespace Features.Gameplay.Pets;

using Trundle.Engine.Characters;

public static class PetMotors
{
    /// <summary>Sets a pet down somewhere else, at rest.</summary>
    public static void PutDown(this CharacterMotor pet, Vector3 position, Quaternion rotation)
    {
        pet.Pause();
        pet.SetRotation(rotation);
        pet.Teleport(position);
        pet.Resume();
    }
}
