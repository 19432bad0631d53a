/*
 * Checks the supply of carts: blueprint loading, the saved state, spawn points, the removal of
 * free carts and carts won by play time. Most tests that need frames hand a system to Run and then
 * Tick; those about spawn requests tick the trigger system by hand between two commits, and the
 * loading test builds its feature through a container. Input and results both live on entities, so
 * a test adds a component or event, lets the systems work and queries for what they left.
 */
namespace Trundle.Game.Tests.Carts;

using Autofac;
using Autofac.Features.ResolveAnything;
using Features._TheGame.Carts;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Framework.Network;
using Features.Framework.Network.OfflineTransport;
using Features.Framework.Physics;
using Features.Framework.States;
using Features.Gameplay.Inventory;
using Features.Gameplay.PlayTime;
using Features.Gameplay.Seat;
using Trundle.Engine.Networking;
using Trundle.Engine.Physics;

/// <summary>How carts are loaded, handed out, won and cleared away.</summary>
public sealed class CartSupplyTests : CartSystemsFixture
{
    private readonly CartsConfig _config = new() { DefaultCart = "default", destroyTimeout = 2 };

    [Fact]
    public void ACartThatFailsToLoadHoldsBackNeitherTheOthersNorTheNetwork()
    {
        Runtime.MakeCurrent();
        Runtime.Assets.AddBlueprint("broken", _ => throw new InvalidOperationException("no wheels"));
        Runtime.Assets.AddBlueprint("sound", root => root.Add<NetworkObject>());
        _config.carts = [new() { id = "a", blueprintRef = "broken" }, new() { id = "b", blueprintRef = "sound" }];
        var builder = new ContainerBuilder();
        builder.RegisterSource(new AnyConcreteTypeNotAlreadyRegisteredSource());
        builder.RegisterInstance(_config);
        builder.RegisterInstance(new SceneObject("Network").Add(new NetworkManager(new OfflineTransport())));
        new CartsFeature.Installer().Install(builder);
        using var container = builder.Build();

        World.AddFeature(0, container.Resolve<UpdateFeature>());
        // Loading must be under way here, or finding none after the tick would prove nothing.
        Assert.False(World.Store<BlueprintLoading>().IsEmpty);
        Tick(1);

        Assert.Empty(All<BlueprintLoading>());
        Assert.Equal(["b"], container.Resolve<CartsFeature.Data>().CartBlueprintsById.Keys);
        // One error is expected, from the broken blueprint. RemoveAll also takes it out of the
        // log, because the fixture's Dispose fails the test on any error left there.
        Assert.Equal(1, Logged.RemoveAll(entry => entry.Level == LogLevel.Error));
    }

    [Fact]
    public void TheSaveKeepsTheChosenCartAndOnlyTextsAsOwnedOnes()
    {
        var state = new CartsState();

        // The list mixes a text, a number and a null, and just the text may come back out.
        state.FromDict(new() { ["owned_carts"] = new List<object?> { "a", 1L, null }, ["current_cart"] = "a" });

        var saved = state.ToDict();
        Assert.Equal(["owned_carts", "current_cart"], saved.Keys);
        Assert.Equal(["a"], saved.GetList("owned_carts"));
        Assert.Equal("a", saved["current_cart"]);
    }

    /// <summary>
    /// An empty choice falls back to the default cart. The point has a yaw of 90, which turns
    /// forward to +X, so 1 is the point's own direction and -1 the reversed one.
    /// </summary>
    [Theory]
    [InlineData("duck", false, "duck", 1)]
    [InlineData("", true, "default", -1)]
    public void ASpawnPointAsksForItsUsersCart(string chosen, bool reverse, string cartId, float forwardX)
    {
        var point = SpawnPoint(reverse);
        var system = new S_CartSpawnTriggerSystem(_config) { World = World };
        system.OnSystemSetup();
        var user = Networked(new CartOwner { CurrentCartId = chosen });
        point.Add(new DistanceKeyTriggerActivatedSelfEvent { activator = user });
        // The event is committed before the tick so that the system finds it; the commit after the
        // tick does the same for the request it makes.
        World.Commit();

        system.OnSystemTick(Step);
        World.Commit();

        var request = Assert.Single(All<S_SpawnCartRequest>()).Get<S_SpawnCartRequest>();
        Assert.Equal(cartId, request.CartId);
        Assert.Equal(forwardX, request.Rotation.Rotate(Vector3.UnitZ).X, 0.001f);
    }

    /// <summary>
    /// The user stands in the box; another player may stand in it too, or just outside, and a bot in it holds nobody
    /// up.
    /// </summary>
    [Theory]
    [InlineData(null, GameLayers.Player, 1)]
    [InlineData(0.5f, GameLayers.Player, 0)]
    [InlineData(2.6f, GameLayers.Player, 1)]
    [InlineData(0.5f, GameLayers.Bot, 1)]
    public void ASpawnPointPutsNoCartWhereAnotherPlayerStands(float? bystanderAside, int layer, int requests)
    {
        // The box reaches 1 from its centre. A body 0.6 wide fills 0.2 to 0.8 when placed at 0.5,
        // which blocks, and 2.3 to 2.9 when placed at 2.6, which does not. The user's own body is
        // in the box in all four cases and must not count.
        var point = SpawnPoint();
        var system = new S_CartSpawnTriggerSystem(_config) { World = World };
        system.OnSystemSetup();
        var user = Networked(new CartOwner(), position: new Vector3(0, 0, 0.3f));
        Body(user.Get<SceneObjectComp>().SceneObject, GameLayers.Player);
        if (bystanderAside is { } aside)
            Body(new SceneObject("Bystander") { Transform = { Position = new(aside, 0, 0) } }, layer);
        Tick();

        point.Add(new DistanceKeyTriggerActivatedSelfEvent { activator = user });
        World.Commit();
        system.OnSystemTick(Step);
        World.Commit();

        Assert.Equal(requests, All<S_SpawnCartRequest>().Length);

        static void Body(SceneObject character, int layer)
        {
            character.Layer = layer;
            character.AddChild("Capsule").Add(new BoxCollider { Size = new(0.6f, 1.8f, 0.6f) }).Object.Layer = layer;
        }
    }

    [Fact]
    public void ASpawnPointIsClosedWhileSomethingStandsInItsBox()
    {
        Run(new S_CartSpawnTriggerSystem(_config));
        var point = SpawnPoint();
        var trigger = point.Get<CartSpawnTrigger>();
        var obstacle = new SceneObject("Obstacle").Add(new BoxCollider());

        // Blocked comes first, so the second pass shows that both marks are taken off again and
        // the two objects swap back.
        foreach (var isBlocked in (bool[])[true, false])
        {
            obstacle.Enabled = isBlocked;
            Tick();
            Assert.Equal(isBlocked, point.Has<CartTriggerBlocked>());
            Assert.Equal(isBlocked, point.Has<DistanceKeyTriggerInactive>());
            Assert.Equal((!isBlocked, isBlocked), (trigger.Active.IsActive, trigger.Inactive.IsActive));
        }
    }

    [Fact]
    public void AFreeCartIsDestroyedAfterTheWholeTimeOutUnlessBoardedEvenAtTheLastMoment()
    {
        Run(new S_CartDestroySystem(_config));
        var cart = Networked<Cart>();
        // The time-out of 2 s is 64 steps. Boarding right after the last of them must still save
        // the cart, and leaving starts the count afresh: 64 more steps do not destroy it, the 65th
        // does.
        Tick(2);

        cart.Add<SeatBusy>().Who.Value = NetOf(Networked<CanBeInSeat>());
        Tick(5);
        cart.Remove<SeatBusy>();
        Tick(2);
        Assert.False(cart.Has<DestroySelfRequest>());

        Tick();
        Assert.True(cart.Has<DestroySelfRequest>());
    }

    /// <summary>
    /// playTimeMin counts minutes, so 2 is reached at 120 seconds and not at 119. The cart for sale
    /// has no play-time source and must not be granted in any case.
    /// </summary>
    [Theory]
    [InlineData(119, false, 0)]
    [InlineData(120, false, 1)]
    [InlineData(120, true, 0)]
    public void PlayTimeGrantsAnAvailableCartOnce(long seconds, bool comingSoon, int grants)
    {
        var inventory = new InventoryState();
        _config.carts =
        [
            new() { id = "steamer", sourceType = CartSourceType.Playtime, playTimeMin = 2, comingSoon = comingSoon },
            new() { id = "for sale" },
        ];
        _config.Init();
        Run(new CartPlayTimeSystem(_config, inventory));
        World.CreateEntity(new PlayTime { TotalSeconds = seconds });

        // Three frames run, so that a repeated grant would show in the counts.
        Tick(3 * Step);

        Assert.Equal(grants, inventory.OwnedItems.Count);
        Assert.Equal(grants, All<CartOwnedEvent>().Length);
    }

    private Entity SpawnPoint(bool reverse = false) => World.CreateEntity(new CartSpawnTrigger
    {
        spawnPoint = new SceneObject("Point") { Transform = { Rotation = Rotations.Yaw(90) } }.Transform,
        Active = new SceneObject("Active"),
        Inactive = new SceneObject("Inactive"),
        Reverse = reverse,
        CheckObstacles = true,
        CheckObstaclesHalfSize = Vector3.One,
    });
}
