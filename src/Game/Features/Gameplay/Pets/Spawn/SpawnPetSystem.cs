/*
 * Answers spawn requests by asking for a pet blueprint to be created one spacing behind the last
 * in the file. It does not number or count the pet; PetSystem does that when it binds it.
 */
namespace Features.Gameplay.Pets.Spawn;

using Features.Framework.Core;

/// <summary>Adds a pet at the end of the file, while the limit allows one.</summary>
public sealed class SpawnPetSystem(PetsConfig config, PetsState state) : UpdateSystem
{
    private Query _requests = null!;
    private Query _masters = null!;
    private Query _pets = null!;

    public override void OnSystemSetup()
    {
        _requests = World.Query().With<SpawnPetRequest>().Build();
        _masters = World.Query().With<PetMaster>().Build();
        _pets = World.Query().With<PetWithMaster>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var _ in _requests)
        {
            // With no master the count is 0 and master stays a default entity, which Behind has to
            // cope with.
            var count = _masters.TryFirst(out var master) ? master.Get<PetMaster>().PetsCount : 0;
            // The limit starts at 0, so requests are turned down until the game's rules raise it.
            if (count >= state.Limit.Value)
                continue;

            World.CreateEntity(new SpawnBlueprintRequest
            {
                BlueprintRef = config.petBlueprintRef,
                UseRef = true,
                Position = Behind(count == 0 ? master : FindPet(count - 1)),
            });
        }
    }

    private static Vector3 Behind(Entity last)
    {
        if (!last.IsAlive)
            return Vector3.Zero;

        var transform = last.Get<SceneObjectComp>().Transform;
        return transform.Position - transform.Forward * PetMaster.Spacing;
    }

    /// <summary>
    /// Gives a default entity when no pet has the number, and Behind then falls back to the world's
    /// origin.
    /// </summary>
    private Entity FindPet(int number) =>
        Array.Find(_pets.ToArray(), pet => pet.Get<PetWithMaster>().Number == number);
}
