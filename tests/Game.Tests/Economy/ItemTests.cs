/*
 * Checks how items are collected by touch, how an upgrade meets a fixed clone limit, how a spawner
 * replaces its item and how saved counts are loaded. Each test adds just the systems it needs to
 * the rig and then ticks the world or runs the rig. Touch stands in for physics by putting the
 * touch event on the item itself.
 */
namespace Trundle.Game.Tests.Economy;

using Features._TheGame.Specific;
using Features.Framework.Core;
using Features.Framework.Physics;
using Features.Gameplay.Items;
using Features.Gameplay.Items.Spawner;
using Features.Gameplay.Items.Unique;
using Features.Gameplay.Pets;

public sealed class ItemTests : IDisposable
{
    private readonly FrameRig _rig = new();
    private readonly ItemsState _state = new();

    private World World => _rig.World;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// 3 × 1.5 is 4.5 and gives 4; 2 × 0.4 is 0.8 and gives 0. Even then the item is used up and a
    /// collected event with a count of 0 is raised.
    /// </summary>
    [Theory]
    [InlineData(3, 1.5f, 4)]
    [InlineData(2, 0.4f, 0)]
    public void AMultiplierScalesAnyTypeOfItemAndRoundsDown(int count, float multiplier, int expected)
    {
        _rig.Add(new ItemCollectSystem(_state));
        var collector = World.CreateEntity<ItemCollector>();
        // The multiplier names Coins while the items touched are chests, and it must still apply.
        collector.Add(new ItemCollectMultiplier { ItemType = ItemType.Coins, Multiplier = multiplier });
        var taken = Touch(ItemType.Chest, count, collector);
        // A pet is no collector, so its item stays in the world, but the touch event on it is
        // cleared all the same.
        var brushed = Touch(ItemType.Chest, count, World.CreateEntity<Pet>());

        World.Tick(0);

        Assert.Equal(expected, _state.Counts[ItemType.Chest]);
        var pickUp = Assert.Single(World.Query().With<ItemCollectedEvent>().Build().ToArray());
        Assert.Equal(expected, pickUp.Get<ItemCollectedEvent>().Count);
        Assert.True(taken.Has<DestroySelfRequest>());
        Assert.False(brushed.Has<DestroySelfRequest>() || brushed.Has<TriggerEnteredSelfEvent>());
    }

    [Fact]
    public void AnUpgradeThatThreeSystemsRemoveInOneTickHarmsNeitherTheTickNorTheFixedLimit()
    {
        var (sdk, pets) = (new SdkSpy { Remote = { ["max_clones"] = true } }, new PetsState());
        _rig.Add(
            new PetLimitItemSystem(_state, pets),
            new MaxClonesSystem(sdk.Object, pets),
            new ItemCollectSystem(_state),
            new UniqueItemSystem(_state));
        _rig.Run(2);

        var upgrade = Touch(ItemType.ClonesCountUpgrade, 1, World.CreateEntity<ItemCollector>());
        // Makes the upgrade a unique item as well, which brings UniqueItemSystem in on the same
        // entity in the same tick.
        upgrade.Add(new UniqueItem { id = "paw" });
        _rig.Run(2);

        Assert.Empty(_rig.Errors);
        Assert.True(upgrade.Has<UniqueItemReady>());
        // With max_clones switched on remotely the limit reads 10, even after an upgrade was
        // picked up.
        Assert.Equal(10, pets.Limit.Value);
    }

    /// <summary>
    /// The interval of 3 s is 12 frames of 0.25 or 3 frames of 1, and the result must be the same.
    /// Both lengths are exact in a float, so the summed time does not drift.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(1)]
    public void ASpawnerKeepsOneItemAndWaitsItsIntervalForTheNext(float frameSeconds)
    {
        var factory = new SceneObject("Factory").Add<BlueprintFactory>();
        factory.SetWorld(World);
        _rig.Add(new IgnoreSystem(), new SpawnSystem(factory), new ItemSpawnSystem());
        var spawner = new SceneObject("Spawner").Add<SceneObjectLink>().Entity;
        var item = new Blueprint("Item", root => root.Add<ItemProvider>());
        spawner.Add(new ItemSpawner { Blueprint = item, Interval = 3 });

        // Ten seconds hold more than three intervals, yet only one item may exist, since the
        // spawner waits while its item is still there.
        PlayFor(10);
        var first = spawner.Get<ItemSpawner>().SpawnedEntity.Get<SceneObjectComp>();
        Assert.Equal((1, Vector3.UnitY), (World.Store<Item>().Count, first.Transform.Position));

        first.SceneObject.DestroyNow();
        // The full interval passes without a new item, and one more frame brings it.
        PlayFor(3);
        Assert.True(World.Store<Item>().IsEmpty);
        PlayFor(frameSeconds);
        Assert.False(World.Store<Item>().IsEmpty);
        PlayFor(10);
        // Counts the items spawned so far: the first and its replacement.
        Assert.Equal(2, spawner.Get<ItemSpawner>().Counter);

        void PlayFor(float seconds)
        {
            for (var time = 0f; time < seconds; time += frameSeconds)
                World.Tick(frameSeconds);
        }
    }

    [Fact]
    public void LoadingTakesOnlyExactTypeNamesAndTextIds()
    {
        _state.Add(ItemType.ClonesCountUpgrade, 2);

        _state.FromDict(new()
        {
            ["counts"] = new Dictionary<string, object?> { ["Chest"] = 3L, ["coins"] = 5L, ["1"] = 7L },
            ["found_items"] = new List<object?> { "paw", 4L },
        });

        var saved = _state.ToDict();
        Assert.Equal(["counts", "found_items"], saved.Keys);
        Assert.Equal(new Dictionary<string, object?> { ["ClonesCountUpgrade"] = 2, ["Chest"] = 3 }, saved["counts"]);
        Assert.Equal(["paw"], _state.FoundItems);
    }

    /// <summary>
    /// The event's second argument is null, so a system tested through this helper must not read
    /// it.
    /// </summary>
    private static Entity Touch(ItemType type, int count, Entity visitor)
    {
        var item = new SceneObject("Item").Add<SceneObjectLink>().Entity;
        item.Add(new Item { Type = type, Count = count });
        item.Add(new TriggerEnteredSelfEvent(visitor, null!));
        return item;
    }
}
