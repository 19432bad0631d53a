namespace Features.Gameplay.Pets;

using Trundle.Engine.Characters;
using Trundle.Engine.Physics;

/// <summary>A point of a master's trail, and its distance from the point before it.</summary>
public readonly record struct PositionData(Vector3 Position, float Delta);

/// <summary>On a character whom pets follow in single file.</summary>
public struct PetMaster
{
    /// <summary>Metres between neighbours in the file.</summary>
    public const float Spacing = 1.5f;

    public int PetsCount;

    /// <summary>Where it has walked, oldest point first; made on first use.</summary>
    public List<PositionData>? Positions;
}

public sealed class PetMasterProvider : Provider<PetMaster>;

public struct Pet;

public sealed class PetProvider : Provider<Pet>;

public struct PetWithMaster
{
    public Entity Master;

    /// <summary>The place in the file, from 0.</summary>
    public int Number;

    public RigidBody Rigidbody;
    public CharacterMotor Character;

    /// <summary>The game times at which the pet is to jump, oldest first.</summary>
    public List<double> JumpTimes;
}

/// <summary>On a pet that has lost its master, and is to be brought to the next one.</summary>
public struct StrayPet;

public struct SpawnPetRequest;

public struct KillPetsRequest;
