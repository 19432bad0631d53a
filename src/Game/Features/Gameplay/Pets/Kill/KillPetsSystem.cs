/*
 * Marks the pets for destruction on a tick that finds at least one kill request; several requests
 * in one tick act as one.
 */
namespace Features.Gameplay.Pets.Kill;

using Features.Framework.Core;

public sealed class KillPetsSystem : UpdateSystem
{
    private Query _requests = null!;
    private Query _pets = null!;
    private Query _masters = null!;

    public override void OnSystemSetup()
    {
        _requests = World.Query().With<KillPetsRequest>().Build();
        _pets = World.Query().With<Pet>().Without<DestroySelfRequest>().Build();
        _masters = World.Query().With<PetMaster>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (_requests.IsEmpty)
            return;

        foreach (var pet in _pets)
            pet.Add<DestroySelfRequest>();
        // PetSystem numbers new pets from this count, so without the reset the next pet would
        // leave a gap in the file.
        foreach (var master in _masters)
            master.Get<PetMaster>().PetsCount = 0;
    }
}
