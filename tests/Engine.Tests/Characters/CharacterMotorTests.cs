/*
 * Walks, jumps and pushes a character motor through small physics scenes and checks its path. The
 * base class supplies the runtime, the builders of grounds and bodies, and Run, which lets time
 * pass and calls back as it goes. The motor starts at the origin with nothing beneath it, so tests
 * build a ground there, then steer through Walk or the motor itself. A direction stays in force
 * until it is replaced, also after Walk returns, and some tests count on that. Full speed is 7.
 */
namespace Trundle.Engine.Tests.Characters;

using Trundle.Engine.Characters;
using Trundle.Engine.Physics;
using Trundle.Engine.Tests.Physics;

public sealed class CharacterMotorTests : PhysicsFixture
{
    private readonly CharacterMotor _motor;

    public CharacterMotorTests() => _motor = Place(Vector3.Zero).AddCharacterMotor();

    /// <summary>
    /// Intent scales the full speed and counts as 1 at most: 0.5 gives 3.5, while 1.41, about the
    /// length of a full diagonal, still gives 7.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3.5f)]
    [InlineData(1, 7)]
    [InlineData(1.41f, 7)]
    public void ItIsUpToSpeedFacingItsWayInAMomentAndStopsDead(float intent, float speed)
    {
        Sheet();
        Walk(new Vector3(intent, 0, 0), 0.2f);
        Near(new Vector3(speed, 0, 0), _motor.Velocity);
        Near(Vector3.UnitX, _motor.Transform.Forward);

        Walk(Vector3.Zero, 0.2f);
        var rest = _motor.Transform.Position;
        // Exact equality, so not even a slow drift passes.
        Run(1, () => Assert.Equal(rest, _motor.Transform.Position));
        Assert.Equal(0, _motor.Speed);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void ItIsShownMovingEvenly(int framesPerSecond)
    {
        Sheet();
        Walk(new Vector3(0.6f, 0, 0.8f), 0.5f);
        // One fixed physics step cannot match both frame rates, so the shown transform has to be
        // evened out between steps: 7 / 30 = 0.233 in a long frame, 7 / 144 = 0.049 in a short
        // one.
        for (var i = 0; i < framesPerSecond; i++)
        {
            var before = _motor.Transform.Position;
            Runtime.Tick(1f / framesPerSecond);
            Near(new Vector3(0.6f, 0, 0.8f) * 7 / framesPerSecond, _motor.Transform.Position - before, 0.001f);
        }
    }

    [Theory]
    [InlineData(15)]
    [InlineData(45)]
    public void ItWalksUpAndDownASlopeWithoutLeavingItAndStandsStillOnIt(float degrees)
    {
        Floor();
        Ramp(degrees);
        Walk(Vector3.UnitZ, 1.5f, staysGrounded: true);
        // The climb must not cost horizontal speed: with 7 measured along a 45 degree slope, 1.5 s
        // would lead just to z = 8.
        Assert.True(_motor.Position.Z > 9);
        // The slope starts at z = 2, so at z = 9 and 45 degrees the height is 7.
        Assert.Equal((_motor.Position.Z - 2) * MathF.Tan(degrees * Scalar.DegreesToRadians), _motor.Position.Y, 0.2f);

        // A moment to brake, after which a whole second on the slope may not move it at all.
        Walk(Vector3.Zero, 0.3f);
        var rest = _motor.Position;
        Walk(Vector3.Zero, 1);
        Assert.Equal(rest, _motor.Position);

        Walk(-Vector3.UnitZ, 2, staysGrounded: true);
        Assert.Equal(0, _motor.Position.Y, 0.01f);
    }

    [Fact]
    public void ASteepSlopeIsAWallEvenForOneWhoKeepsJumping()
    {
        Floor();
        Ramp(60);
        Walk(Vector3.UnitZ, 1.5f, staysGrounded: true);
        Assert.InRange(_motor.Position.Y, -0.01f, 0.05f);

        // The direction still points at the slope. A jump from level ground peaks at about 1.6, so
        // reaching 2.5 would take another one off the slope.
        Run(5, () =>
        {
            _motor.Jump();
            Assert.True(_motor.Position.Y < 2.5f);
        });
    }

    /// <summary>
    /// The limit lies between 0.43 and 0.55. At intent 0.1 the motor makes 0.7 a second, about 2.1
    /// in all, which still takes it past the block's front at z = 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1, true)]
    [InlineData(0.43f, 1, true)]
    [InlineData(0.43f, 0.1f, true)]
    [InlineData(0.55f, 1, false)]
    [InlineData(3, 1, false)]
    public void ItClimbsStepsUpToItsStepHeight(float height, float intent, bool climbs)
    {
        Floor();
        Block(new Vector3(0, height / 2, 21), new Vector3(9, height, 40));

        Walk(Vector3.UnitZ * intent, 3, staysGrounded: true);

        Assert.Equal(climbs ? height : 0, _motor.Position.Y, 0.01f);
        Assert.Equal(climbs, _motor.Position.Z > 1.5f);
    }

    [Fact]
    public void ItTakesStairsAtFullSpeedBothWays()
    {
        Floor();
        // Step 0 begins at z = 2 with its top at 0.3, and step 9 at z = 5.6 with its top at 3.
        for (var step = 0; step < 10; step++)
            Block(new Vector3(0, 0.15f + 0.3f * step, 12 + 0.4f * step), new Vector3(4, 0.3f, 20));

        Walk(Vector3.UnitZ, 1.5f, staysGrounded: true);
        // 1.5 s at 7 make 10.5 at most, so about 10.1 leaves little room for slowing on the
        // stairs.
        Near(new Vector3(0, 3, 10.1f), _motor.Position, 0.3f);

        Walk(-Vector3.UnitZ, 2, staysGrounded: true);
        Assert.Equal(0, _motor.Position.Y, 0.01f);
    }

    [Fact]
    public void ItSlidesAlongAWallAndRestsInACorner()
    {
        Floor();
        // This wall's face is at x = 1.5. The next one, turned by 30 degrees, closes the way ahead
        // and makes the corner.
        Block(new Vector3(2, 2, 0), new Vector3(1, 4, 40));
        Block(new Vector3(0, 2, 10), new Vector3(40, 4, 1), Rotations.Yaw(-30));

        Walk(new Vector3(0.6f, 0, 0.8f), 1, staysGrounded: true);
        // The part of the walk that runs along the wall is 0.8 * 7 = 5.6, and contact must not eat
        // it up.
        Assert.True(_motor.Velocity.Z > 5 && _motor.Position.X < 1.11f);

        Walk(new Vector3(0.6f, 0, 0.8f), 3, staysGrounded: true);
        var rest = _motor.Position;
        // It is still walking into the corner here, yet may not tremble.
        Run(1, () => Near(rest, _motor.Position, 0.002f));
    }

    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.3f, 0.08f)]
    public void ItCrossesATrackAtAnyAngleWithoutSlowing(float top, float tieDrop)
    {
        Floor();
        Track(-30, 60, top, tieDrop);
        // Headings from 8 to 173 degrees have a positive x, so the division below is sound and the
        // path crosses the track.
        for (var degrees = 8; degrees < 180; degrees += 11)
        {
            var direction = Rotations.Yaw(degrees).Rotate(Vector3.UnitZ);
            // The way along the heading in which x grows by 1.5. At 90 degrees that is 1.5: the
            // motor starts at x = -3.5 and gets 7 / 7 + 0.1 = 1.1 s to reach the other side.
            var distance = 1.5f / direction.X;
            _motor.Teleport(-direction * (distance + 2));
            Walk(direction, (2 * distance + 4) / 7 + 0.1f, staysGrounded: true);
            Assert.True(_motor.Position.X > 1.5f, $"Held up at {degrees} degrees: {_motor.Position}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    public void ItRunsLevelAlongATrackInTheAir(float x)
    {
        // There is no floor below, so sinking in between the parts of the track would show.
        Track(-5, 40, top: 0);
        _motor.Teleport(new Vector3(x, 0, 0));
        _motor.SetMovementDirection(Vector3.UnitZ);

        Run(3, () => Assert.True(_motor.IsGrounded && MathF.Abs(_motor.Position.Y) < 0.01f, $"{_motor.Position}"));

        Assert.True(_motor.Position.Z > 20);
    }

    [Fact]
    public void ATapBetweenTwoStepsIsALowJumpAndAHoldIsAHighOne()
    {
        Floor();
        Run(0.1f);

        _motor.Jump();
        // A thousandth of a second can pass without a physics step, so the jump may be over before
        // the motor has moved, and must still count.
        Runtime.Tick(0.001f);
        _motor.StopJumping();
        Assert.InRange(Peak(), 0.5f, 0.9f);

        // Peak has run for 1.2 s, long enough to land, so this jump starts from the ground.
        // Nothing cuts it short this time.
        _motor.Jump();
        Assert.InRange(Peak(), 1.55f, 1.7f);
        Assert.True(_motor.IsGrounded);
    }

    [Fact]
    public void AJumpWorksJustBeforeLandingAndJustAfterALedgeButNotInMidAir()
    {
        Block(new Vector3(0, -1, 0), new Vector3(4, 2, 4));
        _motor.Teleport(new Vector3(0, 3, 0));
        Run(0.2f);
        _motor.Jump();
        // Still falling after the call, so a jump asked for high in the air does nothing.
        Run(0.1f, () => Assert.True(_motor.Velocity.Y < 0));

        RunUntil(() => _motor.Position.Y < 0.6f);
        // A little early, with the ground still up to 0.6 below; the jump is kept and made on
        // landing.
        _motor.Jump();
        Run(0.3f);
        Assert.True(_motor.Velocity.Y > 0);

        RunUntil(() => _motor.IsGrounded);
        _motor.SetMovementDirection(Vector3.UnitZ);
        RunUntil(() => !_motor.IsGrounded);
        // A little late: 0.05 s past the edge, a jump still counts as one from the ground.
        Run(0.05f);
        _motor.Jump();
        Assert.True(Peak() > 1.2f);
    }

    [Fact]
    public void ACeilingEndsAJumpAndACreviceCanBeJumpedOutOf()
    {
        Floor();
        // The underside is at 2.7 - 0.5 = 2.2, so a peak of about 0.4 fits a body about 1.8 tall.
        Block(new Vector3(0, 2.7f, 0), new Vector3(4, 1, 4));
        Run(0.1f);
        _motor.Jump();
        Assert.InRange(Peak(), 0.3f, 0.41f);

        // Two leaning slabs form a wedge without level ground, and a motor that has come to rest
        // in it must still be able to jump.
        Block(new Vector3(49, 10, 0), new Vector3(1, 6, 6), Rotations.Euler(0, 0, 20));
        Block(new Vector3(51, 10, 0), new Vector3(1, 6, 6), Rotations.Euler(0, 0, -20));
        _motor.Teleport(new Vector3(50, 12, 0));
        Run(2);
        var bottom = _motor.Position.Y;
        _motor.Jump();
        Assert.True(Peak() > bottom + 1.5f);
    }

    [Fact]
    public void ALaunchKeepsTheSpeedThatItDoesNotOverride()
    {
        Sheet();
        Walk(Vector3.UnitX, 0.5f);
        // Just the vertical speed is replaced. Sideways the launch adds to the walk: 7 + 0 along x
        // and 0 + 10 along z.
        _motor.Launch(new Vector3(0, 15, 10), overrideVertical: true);
        Near(new Vector3(7, 15, 10), _motor.Velocity);

        Walk(Vector3.Zero, 0.5f);
        // Gravity takes about 12 in half a second, from 15 to 3, while the sideways speed lasts
        // even without a direction.
        Near(new Vector3(7, 3, 10), _motor.Velocity, 0.5f);

        _motor.Launch(new Vector3(0, -90, 0), overrideVertical: true, overrideLateral: true);
        // At 90 a second downwards it must stop on the ground and not pass through it.
        Run(0.5f);
        Assert.True(_motor.IsGrounded);
        Assert.Equal(0, _motor.Position.Y, 0.01f);
    }

    [Fact]
    public void WindMovesOneWhoStandsAndLiftsOneWhoLetsGoOfTheGround()
    {
        Floor();
        // Called back at the length of a fixed step, so that the push keeps pace with the physics.
        // The lift of 40 beats gravity, which is about 24, yet the ground holds the motor.
        Run(1, () => _motor.AddForce(new Vector3(20, 40, 0), ForceMode.Acceleration), Clock.DefaultFixedStep);
        Assert.True(_motor.IsGrounded && _motor.Position.X > 2);

        // Let go, it rises with 40 - 24 = 16, about 8 in one second.
        _motor.PauseGroundConstraint();
        Run(1, () => _motor.AddForce(new Vector3(0, 40, 0), ForceMode.Acceleration), Clock.DefaultFixedStep);
        Assert.True(_motor.Position.Y > 5);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void AMovingWallShovesItAlong(int framesPerSecond)
    {
        Floor();
        var wave = Body(new Vector3(0, 2, -3), new BoxCollider { Size = new Vector3(20, 4, 1) }, isKinematic: true);

        // The wall's front starts at -2.5 and reaches the motor after about 0.2 s, so it has to
        // push for the rest of the 2 s.
        Drive(wave, new Vector3(0, 0, 12), 2, 1f / framesPerSecond);

        Assert.InRange(_motor.Position.Z - wave.Position.Z, 0.3f, 2);
        Assert.Equal(0, _motor.Position.Y, 0.01f);
    }

    [Fact]
    public void ItRidesOnAPlatformAndPushesACrateWithoutBeingThrown()
    {
        // The top is at y = 0, right under the motor. In 2 s it should carry the motor 6 along x
        // and 1 up.
        var platform = Body(-Vector3.UnitY / 2, new BoxCollider { Size = new Vector3(4, 1, 4) }, isKinematic: true);
        Drive(platform, new Vector3(3, 0.5f, 0), 2);
        Near(platform.Position + Vector3.UnitY / 2, _motor.Position, 0.2f);

        Floor();
        _motor.Teleport(new Vector3(50, 0, 0));
        var crate = Body(new Vector3(50, 0.75f, 2), new BoxCollider { Size = new Vector3(1.5f) });
        crate.Mass = 10;
        Walk(Vector3.UnitZ, 2, staysGrounded: true);
        Assert.InRange(crate.Position.Z, 2.5f, 14);
        Assert.True(_motor.Position.Z < crate.Position.Z);
    }

    [Fact]
    public void APausedRiderFollowsItsTumblingCartExactlyAndDoesNotDisturbIt()
    {
        var cart = Cart(Vector3.Zero);
        cart.UseGravity = false;
        // The motor is switched off, paused and parented before the cart gets its speed, so the
        // ride begins with a passive rider.
        _motor.SetMovementMode(MovementMode.None);
        _motor.Pause();
        _motor.Transform.SetParent(cart.Transform);
        _motor.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        (cart.Velocity, cart.AngularVelocity) = (new Vector3(0, 0, 20), new Vector3(2, 0, 1));

        Run(1, () => Assert.Equal(new Vector3(0, 0.4f, 0), _motor.Transform.LocalPosition));
        Near(new Vector3(0, 0, 20), cart.Velocity);

        Floor();
        // The tumbling has left the motor tilted. Freed, placed and walking again, it has to right
        // itself, which the check of Up shows.
        _motor.Transform.SetParent(null);
        _motor.Teleport(new Vector3(30, 2, 0));
        _motor.SetMovementMode(MovementMode.Walking);
        _motor.Resume();
        Run(1);
        Near(new Vector3(30, 0, 0), _motor.Transform.Position);
        Near(Vector3.UnitY, _motor.Transform.Up);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PutDownHalfInsideTheGroundItComesOutOnTop(bool isSheet)
    {
        _ = isSheet ? Sheet() : (Collider)Floor();
        _motor.Teleport(new Vector3(0.7f, -0.6f, 0.2f));

        Run(0.2f);

        // It comes straight up, with x and z unchanged.
        Near(new Vector3(0.7f, 0, 0.2f), _motor.Position);
    }

    /// <summary>A slope that rises along z from z = 2.</summary>
    private static void Ramp(float degrees)
    {
        // The box turns about its centre, so the centre is shifted by the turned offset of half
        // its height and half its length. That puts the near upper edge at y = 0, z = 2.
        var tilt = Rotations.Euler(-degrees, 0, 0);
        Block(new Vector3(0, 0, 2) + tilt.Rotate(new Vector3(0, -0.5f, 15)), new Vector3(9, 1, 30), tilt);
    }

    private void Walk(Vector3 direction, float seconds, bool staysGrounded = false)
    {
        _motor.SetMovementDirection(direction);
        Run(seconds, () => Assert.True(_motor.IsGrounded || !staysGrounded, $"In the air at {_motor.Position}"));
    }

    /// <summary>
    /// Gives the greatest height above y = 0 in the next 1.2 s, not the height gained since the
    /// call.
    /// </summary>
    private float Peak()
    {
        var peak = float.MinValue;
        Run(1.2f, () => peak = MathF.Max(peak, _motor.Position.Y));
        return peak;
    }

    private void RunUntil(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            // Fails the test after 300 frames instead of waiting forever for a condition that does
            // not come true.
            Assert.True(frames < 300);
            Runtime.Tick(Frame);
        }
    }
}
