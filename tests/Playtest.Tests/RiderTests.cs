/*
 * Puts a player into carts at the practice yard and checks what survives blasts, hasty exits,
 * changes of cart and an abandoned ad. The tests walk to the yard first, then either take a cart
 * through the driver or press the keys themselves where the timing matters. Each test has its own
 * game, which Dispose ends.
 */
namespace Trundle.Playtest.Tests;

using Features._TheGame.Carts;
using Features._TheGame.Rails;
using Features._TheGame.Specific;
using Features._TheGame.Specific.Rails;
using Features.Framework.Network;
using Features.Framework.NetworkData;
using Features.Gameplay.Explosions;
using Features.Gameplay.Seat;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Input;

public sealed class RiderTests : IDisposable
{
    private readonly GameDriver _game = new(new PlaytestOptions());

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void RiderCartAndCameraMoveTogetherThroughTheWholeTour(float framesPerSecond)
    {
        _game.StartInLobby(new Launch { FramesPerSecond = framesPerSecond });
        _game.WalkToYard();
        _game.TakeCart(PracticeYard.Station);

        // Created once the rider is seated and disposed before the game, so it spans the whole
        // drive.
        using var smoothness = new RideSmoothness(_game);
        new Autopilot(_game).DriveTo("Yard helix");
    }

    [Fact]
    public void ARiderThrownByABlastLeavesTheCartAndOutlastsIt()
    {
        _game.StartInLobby();
        _game.WalkToYard();
        _game.TakeCart(PracticeYard.Station);
        // Kept because the driver's Player and Cart are asked again later: the cart must die while
        // the player stays the same entity.
        var (player, cart) = (_game.Player, _game.Cart);

        // The blast starts one unit below the player, well inside its radius of 5, and so pushes
        // upwards.
        _game.World.CreateEntity(
            new ExplosionRequest { Position = _game.PlayerPosition - Vector3.UnitY, Radius = 5, Power = 10 });
        _game.WaitUntil(() => _game.IsTumbling && _game.Cart.IsEmpty, "the rider is thrown out", 1);
        _game.WaitUntil(() => !cart.IsAlive, "the empty cart is cleared away", 20);
        _game.Step(2);
        _game.GetUp();

        Assert.Equal(player, _game.Player);
        // Taking a cart again shows that the thrown rider is still able to sit.
        _game.TakeCart(PracticeYard.Station);
    }

    [Fact]
    public void ARiderWhoJumpsStraightOutAgainKeepsTheirOwner()
    {
        _game.StartInLobby();
        _game.WalkToYard();
        var rider = _game.Player.Get<NetObject>().NetworkObject;
        var owner = rider.Owner;

        // Held for one frame, so that the key is up again before the player leaves the seat.
        _game.Press(Key.E, _game.FrameSeconds);
        _game.WaitUntil(_game.Player.Has<PlayerSittingInPlace>, "the player sits");
        _game.LeaveCart();
        _game.Wait(0.3f);

        // Two null owners would satisfy the next check, so a real one is required first.
        Assert.NotNull(owner);
        Assert.Same(owner, rider.Owner);
    }

    [Fact]
    public void ARiderWhoChangesCartsInAHurryKeepsTheirOwner()
    {
        _game.StartInLobby();
        _game.WalkToYard();
        var owner = _game.Player.Get<NetObject>().NetworkObject.Owner;
        var bind = _game.World.CreateEntity();
        // Eight units along the station's own Z axis, which puts the second cart clear of the
        // first.
        var place = _game.Find(PracticeYard.Station).Transform.TransformPoint(Vector3.UnitZ * 8);
        // The spawn answers through the bind entity: its CartSpawnBind, read below, holds the new
        // cart.
        _game.World.CreateEntity(new S_SpawnCartRequest { CartId = "default", Position = place, BindEntity = bind });

        _game.Press(Key.E, _game.FrameSeconds);
        _game.WaitUntil(_game.Player.Has<PlayerSittingInPlace>, "the player sits");
        _game.Press(Key.Space, 3 * _game.FrameSeconds);
        var other = bind.Get<CartSpawnBind>().CartEntity;
        // Sent right after the jump key with no wait, so that leaving one cart and sitting in the
        // other overlap.
        _game.Player.Add(new SitSelfRequest { seatPlace = other.Get<NetData>().SelfEntity });
        _game.Wait(0.5f);

        Assert.Equal(other, _game.Cart);
        Assert.Same(owner, _game.Player.Get<NetObject>().NetworkObject.Owner);
    }

    [Fact]
    public void AnAdThatIsClosedEarlyLeavesNothingBehindOnceTheCartIsGone()
    {
        _game.StartInLobby();
        _game.WalkToYard();
        _game.TakeCart(PracticeYard.Station);
        _game.DriveBlindly(1, _game.Any<ReattachReady>, "the offer opens");

        // Asks for the ad while the offer is open, then closes it early, so the reward is not
        // earned.
        _game.World.CreateEntity<ReattachForRewardRequest>();
        _game.CloseAdEarly();
        _game.Respawn();
        _game.WaitUntil(() => !_game.Any<Cart>(), "the cart is cleared away", 20);
        _game.Step(5);

        // Checked a few frames after the last cart is gone, to give the clean-up of data tied to
        // it time to run.
        Assert.False(_game.Any<DetachData>() || _game.Any<CartReattachSystem.RewardBind>());
    }
}
