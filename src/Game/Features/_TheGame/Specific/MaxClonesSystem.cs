/*
 * Turns a remote setting into a fixed pet limit in two steps. The configuration callback only
 * creates a request entity; the next tick applies it to PetsState and creates the MaxClonesMode
 * entity. While that exists, PetLimitItemSystem leaves the limit alone and this system marks every
 * upgrade item for destruction.
 */
namespace Features._TheGame.Specific;

using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Features.Gameplay.Items;
using Features.Gameplay.Pets;

/// <summary>Lets remote configuration fix the pet limit, and then keeps the upgrades out of the world.</summary>
public sealed class MaxClonesSystem(ISdk sdk, PetsState pets) : UpdateSystem
{
    private const int DefaultCount = 10;

    private Query _requests = null!;
    private Query _mode = null!;
    private Query _items = null!;
    private Store<Item> _item = null!;

    public override void OnSystemSetup()
    {
        _requests = World.Query().With<ApplyMaxClonesRequest>().Build();
        _mode = World.Query().With<MaxClonesMode>().Build();
        _items = World.Query().With<Item>().Build();
        _item = World.Store<Item>();
        sdk.GetRemoteConfig(OnGetRemoteConfig);
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var request in _requests)
        {
            // With max_clones on and no max_clones_count given, the limit becomes 10.
            pets.Limit.Value = request.Get<ApplyMaxClonesRequest>().Count;
            pets.MarkDirty();
            World.CreateEntity<MaxClonesMode>();
            World.RemoveEntity(request);
        }

        if (_mode.IsEmpty)
            return;

        // Repeated on each tick, since upgrades may appear later; AddOrGet copes with an item that
        // is already marked.
        foreach (var item in _items)
        {
            if (_item.Get(item).Type == ItemType.ClonesCountUpgrade)
                World.Store<DestroySelfRequest>().AddOrGet(item);
        }
    }

    private void OnGetRemoteConfig(IRemoteConfig config)
    {
        if (config.GetBool("max_clones", false))
            World.CreateEntity(new ApplyMaxClonesRequest { Count = config.GetInt("max_clones_count", DefaultCount) });
    }
}
