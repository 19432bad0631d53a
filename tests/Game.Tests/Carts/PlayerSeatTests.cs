/*
 * Checks how a rider sits down, jumps out and gets back on their feet, and how a jump press stands
 * ragdolls up. The constructor makes one seat and one rider with a character motor, which SitDown
 * and JumpOut drive through components and frames. Sitting pauses the motor, and getting out ends
 * some frames after the jump, so tests run another quarter of a second before they check the
 * rider.
 */
namespace Trundle.Game.Tests.Carts;

using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features._TheGame.Specific;
using Features.Framework.Core;
using Features.Framework.Input;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;
using Features.Gameplay.Seat;
using Trundle.Engine.Characters;
using Trundle.Engine.Physics;

public sealed class PlayerSeatTests : CartSystemsFixture
{
    private readonly Entity _rider;
    private readonly Entity _seat;
    private readonly CharacterMotor _motor;

    public PlayerSeatTests()
    {
        Run(new PlayerRagdollInputSystem(), new PlayerSeatSystem());
        _seat = Networked<SeatPlace>();
        _rider = Networked<CanBeInSeat>();
        _motor = _rider.Get<SceneObjectComp>().SceneObject.AddCharacterMotor(0.4f, 1.8f);
        // Without gravity the rider stays at the height where they are put, so positions can be
        // compared without a floor.
        _motor.GravityMagnitude = 0;
        _rider.Add(new Character { character = _motor });
        _rider.Add<CharacterInput>();
    }

    [Fact]
    public void ARiderWhoJumpsOutOfAToppledSeatStandsUprightTwoMetresAlongItsUp()
    {
        SitDown();
        Assert.True(_motor.IsPaused);
        // The rider is turned here, not the seat. A turn of -90 about z points their up along +X,
        // hence the expected two metres along X.
        _motor.SetRotation(Rotations.Euler(0, 0, -90));
        var seatedAt = _motor.Position;

        JumpOut();
        Tick(0.25f);

        Assert.False(_motor.IsPaused);
        Assert.Equal(0, Vector3.Distance(seatedAt + Vector3.UnitX * 2, _motor.Position), 0.01f);
        Assert.Equal(1, _motor.Transform.Up.Y, 0.001f);
    }

    [Fact]
    public void ARiderWhoJumpsOutOfAnOverturnedSeatDoesNotEndUnderTheGround()
    {
        SitDown();
        // Upside down, the rider's own up points at the ground one metre below, so following it
        // would end beneath. The expected height is two above the seat instead.
        _motor.SetRotation(Rotations.Euler(0, 0, 180));
        var seatedAt = _motor.Position;
        var ground = new SceneObject("Ground") { Transform = { Position = seatedAt - Vector3.UnitY } };
        ground.Add(new BoxCollider { Size = new Vector3(10, 0.1f, 10) });

        JumpOut();
        Tick(0.25f);

        Assert.Equal(seatedAt.Y + 2, _motor.Position.Y, 0.01f);
    }

    /// <summary>
    /// Out of a cart at rest, as at a line's end, a rider steps down beside it on the left, where the way on leaves
    /// past the buffer, or on the right where a wall is on the left or a post stands where they would; out of a
    /// moving cart, or with walls on both sides, over the head as before.
    /// </summary>
    [Theory]
    [InlineData(0f, "", -1.9f, -1f)]
    [InlineData(0.2f, "wall left", 1.9f, -1f)]
    [InlineData(0f, "post left", 1.9f, -1f)]
    [InlineData(0f, "wall left, wall right", 0f, 2f)]
    [InlineData(5f, "", 0f, 2f)]
    public void ARiderStepsOutBesideACartAtRest(float speed, string solids, float x, float y)
    {
        _seat.Add(new AttachedToRails { currentSpeed = speed });
        SitDown();
        var seatedAt = _motor.Position;
        // The top of the ground is at -0.95, half its thickness above the expected -1, and the
        // tolerance of 0.06 allows for that.
        Box(seatedAt - Vector3.UnitY, new Vector3(10, 0.1f, 10));
        foreach (var solid in solids.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            var side = solid.EndsWith("left") ? -Vector3.UnitX : Vector3.UnitX;
            // A wall at 1 bars the way to the side. A post at 1.9 leaves the way open but has its
            // near face 0.2 from the landing spot, too close for a motor made with 0.4.
            if (solid.StartsWith("wall"))
                Box(seatedAt + side, new Vector3(0.2f, 4, 4));
            else
                Box(seatedAt + side * 1.9f + Vector3.UnitZ * 0.25f, new Vector3(0.1f, 4, 0.1f));
        }

        JumpOut();
        Tick(0.25f);

        Assert.Equal(0, Vector3.Distance(seatedAt + new Vector3(x, y, 0), _motor.Position), 0.06f);
    }

    [Fact]
    public void ARiderWhoSitsDownAgainAtOnceDoesNotStartWalking()
    {
        SitDown();
        JumpOut(thenSitAgain: true);
        Tick(0.25f);

        // The way out begun by the jump must be dropped, or it would end by unpausing a seated
        // rider.
        Assert.True(_rider.Has<SittingInPlace>());
        Assert.True(_motor.IsPaused);
    }

    [Fact]
    public void ARiderDestroyedWhileGettingOutIsLeftAlone()
    {
        SitDown();
        JumpOut();

        _motor.Object.DestroyNow();
        Tick(0.25f);

        // The pause from sitting down is still set, so the way out did not touch the motor after
        // its object went.
        Assert.True(_motor.IsPaused);
    }

    /// <summary>Another peer's player who lies as a ragdoll is not this player, whose jump it must not take.</summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void JumpStandsEveryRagdollUpButOnlyWhileThePlayerIsDown(bool isDown, bool isPlayedHere, bool standsUp)
    {
        Entity[] ragdolls = [Networked<Ragdoll>(), Networked<Ragdoll>()];
        _rider.Add<CharacterController>();
        _rider.Add<PlayerCharacter>();
        if (isPlayedHere)
            _rider.Add<PlayedHere>();
        _rider.Add(new RagdollOwner { Ragdoll = ragdolls[0] });
        // If the player is up, their own ragdoll, the first, stays inactive and the other one
        // alone is active; the jump must then leave it lying.
        foreach (var ragdoll in ragdolls.Skip(isDown ? 0 : 1))
            ragdoll.Add<RagdollActive>();

        World.CreateEntity(new GlobalInputValues { JumpPressed = true });
        Tick(2 * Step);

        Assert.All(ragdolls, ragdoll => Assert.Equal(standsUp, ragdoll.Has<DeactivateRagdollSelfRequest>()));
    }

    private static void Box(Vector3 centre, Vector3 size) =>
        new SceneObject("Solid") { Transform = { Position = centre } }.Add(new BoxCollider { Size = size });

    private void SitDown()
    {
        _rider.Add(new SitSelfRequest { seatPlace = NetOf(_seat) });
        Tick(2 * Step);
    }

    /// <summary>
    /// The press lasts one frame, and the second frame sees it released. A new sit request goes in
    /// between the two, once the jump has been read.
    /// </summary>
    private void JumpOut(bool thenSitAgain = false)
    {
        _rider.Get<CharacterInput>().JumpPressed = true;
        Tick();
        _rider.Get<CharacterInput>().JumpPressed = false;
        if (thenSitAgain)
            _rider.Add(new SitSelfRequest { seatPlace = NetOf(_seat) });
        Tick();
    }
}
