/*
 * Each tick goes through the items whose trigger was entered. For one entered by a collector, it
 * adds the scaled count to ItemsState, creates an ItemCollectedEvent and requests the item's
 * destruction. A unique item also leaves its id in FoundItems, which UniqueItemSystem reads to
 * remove the item when it appears again. The trigger event is removed whoever the visitor was, so
 * one entry is handled once.
 */
namespace Features.Gameplay.Items;

using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Gameplay.Items.Unique;

/// <summary>Counts and destroys each item that a collector has entered.</summary>
public sealed class ItemCollectSystem(ItemsState state) : UpdateSystem
{
    private Query _touched = null!;

    public override void OnSystemSetup() =>
        _touched = World.Query().With<TriggerEnteredSelfEvent>().With<Item>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var item in _touched)
        {
            var visitor = item.Get<TriggerEnteredSelfEvent>().ColliderEntity;
            if (visitor.Has<ItemCollector>())
                Collect(item, visitor);

            item.Remove<TriggerEnteredSelfEvent>();
        }
    }

    private void Collect(Entity entity, Entity collector)
    {
        var item = entity.Get<Item>();
        var multiplier = World.Store<ItemCollectMultiplier>().TryGet(collector, out var boost) ? boost.Multiplier : 1;
        // The cast drops the fraction: a multiplier of 1.5 on a count of 3 gives 4.
        var count = (int)(multiplier * item.Count);
        var position = entity.Get<SceneObjectComp>().Transform.Position;

        state.Add(item.Type, count);
        World.CreateEntity(new ItemCollectedEvent { Position = position, Type = item.Type, Count = count });
        if (entity.Has<UniqueItem>())
            state.FoundItems.Add(entity.Get<UniqueItem>().id ?? "");

        state.MarkDirty();
        World.Store<DestroySelfRequest>().AddOrGet(entity);
    }
}
