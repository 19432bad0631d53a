/*
 * Reads activated stands and places a LoadSkinSelfRequest on the characters, which LoadSkinSystem
 * then carries out. The stand is paused afterwards through IgnoreComp, which the stand query
 * excludes.
 */
namespace Features.Gameplay.Skins.Activate;

using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.Interactions;
using Features.Gameplay.Inventory;

/// <summary>Puts an activated stand's skin on every character, without saving the choice.</summary>
public sealed class ActivateSkinSystem(InventoryState inventory) : UpdateSystem
{
    private const float PauseSeconds = 1;

    private Query _activatedStands = null!;
    private Query _characters = null!;
    private Store<SkinTrigger> _stand = null!;
    private Store<LoadSkinSelfRequest> _request = null!;
    private Store<IgnoreComp> _ignore = null!;

    public override void OnSystemSetup()
    {
        _activatedStands = World.Query().With<SkinTrigger>().With<TriggerActivated>().Without<IgnoreComp>().Build();
        _characters = World.Query().With<Character>().Build();
        _stand = World.Store<SkinTrigger>();
        _request = World.Store<LoadSkinSelfRequest>();
        _ignore = World.Store<IgnoreComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var stand in _activatedStands)
        {
            var name = _stand.Get(stand).SkinName;
            // A stand whose skin is not owned gets no pause, so it is checked again on the next
            // tick.
            if (!inventory.IsOwned(name))
                continue;

            foreach (var character in _characters)
            {
                // A request already waiting on the character wins over the stand's.
                if (!_request.Has(character))
                    _request.Add(character, new LoadSkinSelfRequest { SkinName = name });
            }

            // Without the pause, a stand that stays activated would place its requests again on
            // every tick.
            _ignore.Add(stand, new IgnoreComp { Time = PauseSeconds });
        }
    }
}
