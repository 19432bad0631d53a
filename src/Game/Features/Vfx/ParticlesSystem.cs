/*
 * Turns each item-collected event of the tick into a request entity for the configured effect at
 * the item's position, and leaves the spawning to whatever handles SpawnBlueprintRequest.
 */
namespace Features.Vfx;

using Features.Framework.Core;
using Features.Gameplay.Items;

/// <summary>Sets off a burst where an item was collected.</summary>
public sealed class ParticlesSystem(VfxConfig config) : UpdateSystem
{
    private Query _pickUps = null!;

    public override void OnSystemSetup() => _pickUps = World.Query().With<ItemCollectedEvent>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var pickUp in _pickUps)
        {
            var position = pickUp.Get<ItemCollectedEvent>().Position;
            World.CreateEntity(new SpawnBlueprintRequest { Blueprint = config.itemCollectVfx, Position = position });
        }
    }
}
