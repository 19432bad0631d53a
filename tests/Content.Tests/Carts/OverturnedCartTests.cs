/*
 * Drops carts upside down onto a flat ground and checks how they come to rest, with a rider and
 * without. The constructor prepares layers, the rider's room system and the ground; each test then
 * drops a blueprint, marks its entity with SeatBusy if it is ridden, and advances the runtime in
 * fixed frames.
 */
namespace Trundle.Content.Tests.Carts;

using Features._TheGame.Rails;
using Features._TheGame.Specific;
using Features.Framework.Physics;
using Features.Gameplay.Seat;
using Trundle.Content.Carts;
using Trundle.Engine.Physics;

/// <summary>A thrown cart that lands upside down lies on its rider's room, not on its rim.</summary>
public sealed class OverturnedCartTests : IDisposable
{
    private const float Frame = 1 / 60f;
    /// <summary>
    /// About 360 ticks at 1/60 of a second.
    /// </summary>
    private const float SettleSeconds = 6;

    // A seated figure's hips are 0.16 over the seat; chest, neck and head reach 1.04 higher.
    private const float SeatedHeadTop = 1.2f;

    private readonly Runtime _runtime = new();

    public OverturnedCartTests()
    {
        GameContent.Register(_runtime);
        GameLayers.Install(_runtime.Physics.Layers);
        _runtime.DefaultWorld.AddFeature(0, new RiderSpace());
        // The box is 2 high and centred at -1, so its top lies at height 0 and a head's Y is its
        // height above the ground.
        var ground = new SceneObject("Ground") { Layer = GameLayers.Ground, Transform = { Position = -Vector3.UnitY } };
        ground.Add(new BoxCollider { Size = new Vector3(40, 2, 40) });
    }

    public static TheoryData<string> Designs => [.. CartDesign.All.Select(design => design.Address)];

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [MemberData(nameof(Designs))]
    public void AnOverturnedCartKeepsItsRidersHeadAboveTheGroundAndAnEmptyOneLiesOnItsRim(string address)
    {
        // Ten units apart, so that the two carts do not disturb each other.
        var ridden = Drop(address, new Vector3(-5, 3, 0));
        var empty = Drop(address, new Vector3(5, 3, 0));
        EntityOf(ridden).Add<SeatBusy>();
        Settle();

        var seat = EntityOf(ridden).Get<SeatPlace>().SitRoot;
        var head = seat.Position + seat.Up * SeatedHeadTop;
        // Below -0.5 means that the seat's up axis is within 60 degrees of straight down. The head
        // is then under the seat: at 1.2 straight down, a seat at height 1.5 puts it at 0.3.
        Assert.True(seat.Up.Y < -0.5f, $"the cart came to rest {seat.Up} up");
        Assert.InRange(head.Y, 0, 0.5f);
        Assert.True(ridden.Get<RigidBody>().IsSleeping || ridden.Get<RigidBody>().Velocity.Length() < 0.1f);

        // Without a rider the room goes, and the cart falls onto its rim.
        Assert.InRange(empty.Transform.Position.Y, 1, 1.4f);
        EntityOf(ridden).Remove<SeatBusy>();
        Settle();
        Assert.InRange(ridden.Transform.Position.Y, 1, 1.4f);
    }

    [Fact]
    public void TheRidersRoomIsSolidOnlyOffTheRails()
    {
        var cart = Drop(CartDesign.All[0].Address, new Vector3(0, 3, 0));
        EntityOf(cart).Add<SeatBusy>();
        var parts = EntityOf(cart).Get<Cart>();
        _runtime.Tick(Frame);
        Assert.True(parts.riderCollider!.Enabled);

        // Swapping the two colliders by hand puts the cart in its on-rails state without any
        // rails.
        parts.detachedCollider.Enabled = false;
        parts.attachedCollider.Enabled = true;
        _runtime.Tick(Frame);
        Assert.False(parts.riderCollider.Enabled);
    }

    private SceneObject Drop(string address, Vector3 position) =>
        _runtime.Assets.Load<Blueprint>(address).Instantiate(position, Rotations.Euler(0, 0, 180));

    private static Entity EntityOf(SceneObject cart) => cart.Get<CartProvider>().Entity;

    private void Settle()
    {
        for (var time = 0f; time < SettleSeconds; time += Frame)
            _runtime.Tick(Frame);
    }

    private sealed class RiderSpace : UpdateFeature
    {
        protected override void Initialize() => AddSystem(new RiderSpaceSystem());
    }
}
