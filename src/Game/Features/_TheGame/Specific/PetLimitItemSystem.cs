namespace Features._TheGame.Specific;

using Features.Gameplay.Items;
using Features.Gameplay.Pets;

/// <summary>Allows one more pet for each upgrade collected, unless the limit is fixed.</summary>
public sealed class PetLimitItemSystem(ItemsState items, PetsState pets) : UpdateSystem
{
    private const int BaseLimit = 5;

    private Query _fixedLimit = null!;

    public override void OnSystemSetup() => _fixedLimit = World.Query().With<MaxClonesMode>().Build();

    // Not at set-up, when the save has yet to be loaded.
    public override void OnSystemTick(float deltaTime)
    {
        if (_fixedLimit.IsEmpty)
            pets.Limit.Value = BaseLimit + items.Counts.GetValueOrDefault(ItemType.ClonesCountUpgrade);
    }
}
