/*
 * Examines each unique item once: if its id is already in ItemsState.FoundItems, the item gets a
 * destroy request.
 */
namespace Features.Gameplay.Items.Unique;

using Features.Framework.Core;

/// <summary>Removes a unique item that appears again after it has been found.</summary>
public sealed class UniqueItemSystem(ItemsState state) : UpdateSystem
{
    private Query _unexamined = null!;

    public override void OnSystemSetup() =>
        _unexamined = World.Query().With<UniqueItem>().Without<UniqueItemReady>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var item in _unexamined)
        {
            if (state.FoundItems.Contains(item.Get<UniqueItem>().id ?? ""))
                World.Store<DestroySelfRequest>().AddOrGet(item);

            // Set in both cases, because it takes the item out of the query; otherwise the item
            // would be compared again on the next tick.
            item.Add<UniqueItemReady>();
        }
    }
}
