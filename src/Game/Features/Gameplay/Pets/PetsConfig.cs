/*
 * Holds the blueprint that SpawnPetSystem creates pets from.
 */
namespace Features.Gameplay.Pets;

public sealed class PetsConfig
{
    public required AssetRef petBlueprintRef;
}
