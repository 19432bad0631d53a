/*
 * Works out each stand's usability afresh on every tick from the inventory and the saved skin, so
 * a purchase or a newly saved choice needs no event to reach the stands. The result is the
 * presence or absence of InteractionTrigger.
 */
namespace Features.Gameplay.Skins.Activate;

using Features.Gameplay.Interactions;
using Features.Gameplay.Inventory;

/// <summary>Lets a stand be used only while its skin is owned and is not the saved one.</summary>
public sealed class SkinTriggerSystem(InventoryState inventory, SkinsState skins) : UpdateSystem
{
    private Query _stands = null!;
    private Store<SkinTrigger> _stand = null!;
    private Store<InteractionTrigger> _interaction = null!;
    private Store<TriggerActivated> _activated = null!;

    public override void OnSystemSetup()
    {
        _stands = World.Query().With<SkinTrigger>().Build();
        _stand = World.Store<SkinTrigger>();
        _interaction = World.Store<InteractionTrigger>();
        _activated = World.Store<TriggerActivated>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var stand in _stands)
        {
            var name = _stand.Get(stand).SkinName;
            // Compares with the saved skin, not the worn one: a skin put on by a stand without
            // saving leaves that stand usable.
            var isCurrent = !string.IsNullOrEmpty(name) && name == skins.CurrentSkin;
            if (inventory.IsOwned(name) && !isCurrent)
            {
                _interaction.Set(stand);
            }
            else
            {
                _interaction.Remove(stand);
                // Drops a pending activation too, or ActivateSkinSystem could still act on a stand
                // that is no longer usable.
                _activated.Remove(stand);
            }
        }
    }
}
