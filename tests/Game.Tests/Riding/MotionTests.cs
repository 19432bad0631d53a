/*
 * Drives single carts over made-to-measure splines and checks the speed, position, tilt and lift
 * that the ride systems produce. Each test builds a track with RailsRig, puts a cart on it with
 * Ride and ticks in steps of 0.02 s. It then reads AttachedToRails while the cart holds, or the
 * rigid body and CartDetachedEvent once it is off. Track data and settings must be changed before
 * the tick that is to use them.
 */
namespace Trundle.Game.Tests.Riding;

using Features._TheGame.Rails;
using Trundle.Engine.Splines;
using static RailsRig;

public sealed class MotionTests : IDisposable
{
    /// <summary>
    /// The acceleration curve is read in km/h: 10 m/s is 36, halfway to 72, and gives 8. The brake
    /// curve is read in seconds of braking.
    /// </summary>
    private readonly RailsRig _rig = new(new RailsConfig
    {
        cartAccelerationBySpeed = new Curve(new(0, 12), new(72, 4)),
        brakeMultiplierByTime = new Curve(new(0, 1), new(0.2f, 3)),
    });

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Drive gives 10 m/s² and friction takes 0.1, so the first row gains (10 - 0.1) * 0.02 =
    /// 0.198. The second row is capped at 100 km/h, or 27.7778 m/s. Coasting up 30° loses (9.81 *
    /// 0.5 + 0.1) * 0.02 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0, false, 0.198f)]
    [InlineData(27.7f, 1, 1, 0, false, 27.7778f)]
    [InlineData(10, -1, 1, 0, false, 9.598f)]
    [InlineData(0, -1, 1, 0, false, -0.202f)]
    [InlineData(-10, 1, -1, 0, false, -10.198f)]
    [InlineData(10, 0, 1, 30, false, 9.9f)]
    [InlineData(10, -1, 1, 30, false, 9.402f)]
    [InlineData(10, -1, 1, 30, true, 9.598f)]
    [InlineData(10, 1, 1, 0, true, 10.158f)]
    public void OneStepChangesTheSpeedByDriveSlopeBrakeAndFriction(
        float speed, float input, int direction, float climbDegrees, bool bySpeed, float expected)
    {
        _rig.Sdk.Remote["use_acceleration_by_speed"] = bySpeed;
        var top = Rotations.Euler(-climbDegrees, 0, 0).Rotate(Vector3.UnitZ * 100);
        var track = _rig.AddTrack(Line(Vector3.Zero, top));
        var cart = _rig.Ride(track, 0.5f, speed, input, direction);
        _rig.Tick();

        Assert.Equal(expected, cart.Get<AttachedToRails>().currentSpeed, 1e-4f);
        // The cart starts 50 m along the line and moves by the new speed, not the old one.
        Assert.Equal(50 + expected * Step, cart.Get<Cart>().rigidbody.Position.Length(), 1e-3f);
    }

    /// <summary>
    /// Five braking frames and the measured one make 0.12 s, where the curve gives 2.2; a release
    /// of 4 frames keeps that count. A release of 6 frames starts it again, so the measured frame
    /// is at 0.02 s and gives 1.2.
    /// </summary>
    [Theory]
    [InlineData(4, 2.2f)]
    [InlineData(6, 1.2f)]
    public void TheBrakeBitesHarderWithTimeUnlessItIsReleasedForATenthOfASecond(int releasedFrames, float multiplier)
    {
        _rig.Sdk.Remote["use_brake_multiplier_by_time"] = true;
        var cart = _rig.Ride(_rig.AddTrack(Line(0, 100)), 0.1f, 20, input: -1);
        _rig.Tick(5);
        cart.Get<Cart>().input = 0;
        _rig.Tick(releasedFrames);

        var before = cart.Get<AttachedToRails>().currentSpeed;
        cart.Get<Cart>().input = -1;
        _rig.Tick();
        Assert.Equal((10 * multiplier + 0.1f) * Step, before - cart.Get<AttachedToRails>().currentSpeed, 1e-4f);
    }

    /// <summary>
    /// The stop lies 1.125 m before the end, which is 0.1125 of this 10 m line. The cart must stay
    /// there although the input still pushes on.
    /// </summary>
    [Theory]
    [InlineData(1, 0.8875f)]
    [InlineData(-1, 0.1125f)]
    public void AStopHaltsTheCartAndKeepsItOnTheRails(float input, float t)
    {
        var track = _rig.AddTrack(Line(0, 10));
        track.Get<RailsSplineData>().stops = [new((0, 1))];
        var cart = _rig.Ride(track, 0.5f, 20 * input, input);
        _rig.Tick(30);

        Assert.Equal(t, cart.Get<AttachedToRails>().splinePosition, 1e-5f);
        Assert.Equal(0, cart.Get<AttachedToRails>().currentSpeed);
    }

    /// <summary>
    /// The cart is 0.01 from the end and moves 0.3 m, 0.03 of the first line, so it overshoots by
    /// 0.02. That fraction is kept on the 40 m line, where it means 0.8 m. If the second line runs
    /// the other way, direction and speed both change sign, so the motion in the world stays the
    /// same.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 50, 0.02f, 1)]
    [InlineData(true, 50, 10, 0.98f, -1)]
    [InlineData(false, -40, 0, 0.98f, 1)]
    [InlineData(false, 0, -40, 0.02f, -1)]
    public void ASwitchKeepsTheMotionAndCarriesTheOvershootOverUnscaled(
        bool forwards, float fromZ, float toZ, float t, int direction)
    {
        _rig.Config.friction = 0;
        var track = _rig.AddTrack(Line(0, 10), Line(fromZ, toZ));
        track.Get<SplineContainer>().Link(new KnotIndex(0, forwards ? 1 : 0), new KnotIndex(1, t < 0.5f ? 0 : 1));
        var speed = forwards ? 15 : -15;
        var cart = _rig.Ride(track, forwards ? 0.99f : 0.01f, speed);
        _rig.Tick();

        var ride = cart.Get<AttachedToRails>();
        Assert.Equal((1, direction, speed * direction), (ride.splineIndex, ride.direction, ride.currentSpeed));
        Assert.Equal(t, ride.splinePosition, 1e-5f);
        _rig.Tick();
        Assert.Equal(1, cart.Get<Cart>().rigidbody.Transform.Forward.Z, 1e-4f);
    }

    [Theory]
    [InlineData(16, 14, 1, 6.75f)]
    [InlineData(-16, 14, 1, -6.75f)]
    [InlineData(16, 12, 1, 0)]
    [InlineData(16, 15, 2, 4.06f)]
    public void ABendTiltsTheCartAboutItsOuterRailLapAfterLap(float centreX, float speed, float multiplier, float tilt)
    {
        _rig.Config.friction = 0;
        var cart = _rig.Ride(_rig.AddTrack(Circle(Vector3.UnitX * centreX)), 0.9f, speed);
        _rig.Tick();
        // Nothing in the rig creates the control entity; it can be found only after a first tick.
        _rig.World.Query().With<CartSystemControl>().Build().First().Get<CartSystemControl>().DetachMultiplier =
            multiplier;
        _rig.Tick(400);

        Assert.Equal(tilt, cart.Get<AttachedToRails>().tiltAngleVisual, 0.1f);
        // The cart pivots on a rail 0.5 m from its middle, so a tilt of 6.75° raises it by 0.059
        // m.
        Assert.Equal(0.5f * float.SinPi(MathF.Abs(tilt) / 180), cart.Get<Cart>().rigidbody.Position.Y, 0.002f);
    }

    [Fact]
    public void ATiltOfTheDetachAngleOverPiThrowsTheCartOffWithItsSpeedAndSpin()
    {
        _rig.Config.friction = 0;
        var cart = _rig.Ride(_rig.AddTrack(Circle(Vector3.UnitX * 16)), 0, 15);
        _rig.Tick(10);
        Assert.Equal(9, cart.Get<AttachedToRails>().tiltAngleVisual, 1e-3f);

        _rig.Tick();
        var body = cart.Get<Cart>().rigidbody;
        Assert.False(cart.Has<AttachedToRails>() || cart.Has<KinematicCart>() || body.IsKinematic);
        Assert.Equal(15, Vector3.Dot(body.Velocity, body.Transform.Forward), 1e-3f);
        Assert.Equal(15 / 16f, body.AngularVelocity.Y, 0.02f);

        // The event gives the pose on the rails without the tilt, which at 9° would add 0.078 m of
        // height.
        var detached = _rig.Single<CartDetachedEvent>();
        Assert.Equal(0, detached.WorldPosition.Y, 1e-5f);
        Assert.Equal(1, detached.Rotation.Rotate(Vector3.UnitY).Y, 1e-5f);
    }

    [Theory]
    [InlineData(18, 1, 0.7f)]
    [InlineData(19, 1, 1f)]
    [InlineData(20, 1, null)]
    [InlineData(20, 2, 1f)]
    public void ACrestLiftsTheCartAndThenLetsGoOfItWithLittleSpin(float speed, float multiplier, float? lift)
    {
        _rig.Config.friction = 0;
        _rig.Config.upDetachOffset = 2;
        var cart = _rig.Ride(_rig.AddTrack(Circle(Vector3.UnitY * -10)), 0.99f, speed);
        // Holds the cart through the first tick, so that the multiplier can be set before the
        // crest can throw it.
        cart.Add(new StickyCart { Time = Step });
        _rig.Tick();
        _rig.World.Query().With<CartSystemControl>().Build().First().Get<CartSystemControl>().DetachMultiplier =
            multiplier;
        _rig.Tick();

        Assert.Equal(lift is not null, cart.Has<AttachedToRails>());
        if (lift is not null)
            Assert.Equal(lift.Value / 2, cart.Get<AttachedToRails>().addOffset, 0.02f);
        else
            Assert.Equal(0.05f * 2, cart.Get<Cart>().rigidbody.AngularVelocity.X, 0.01f);
    }

    [Fact]
    public void ACartLiftedOffWhileItTiltsTooFarIsThrownOffSidewaysWithItsSpin()
    {
        _rig.Config.friction = 0;
        var cart = _rig.Ride(_rig.AddTrack(Circle(Vector3.UnitY * -10)), 0.99f, 20);
        cart.Add(new StickyCart { Time = Step });
        _rig.Tick();
        cart.Get<AttachedToRails>().tiltAngleVisual = 11;
        _rig.Tick();

        Assert.False(cart.Has<AttachedToRails>());
        Assert.Equal(2, cart.Get<Cart>().rigidbody.AngularVelocity.X, 0.05f);
    }

    /// <summary>
    /// The limits fall between speeds tested above: 14.52 between 14 and 15, 19.39 between 19 and
    /// 20. A dip has none. The radius is passed doubled, the way CalcCurvature reports it.
    /// </summary>
    [Theory]
    [InlineData(16, 0, 14.52f)]
    [InlineData(0, -10, 19.39f)]
    [InlineData(0, 10, float.PositiveInfinity)]
    public void TheThrowingSpeedIsWhereTheForcesReachTheirLimits(float centreX, float centreY, float speed)
    {
        var centre = new Vector3(centreX, centreY, 0);
        var limit = CartForces.ThrowingSpeed(
            Vector3.UnitZ, Vector3.UnitY, -centre.Normalized(), 2 * centre.Length(), _rig.Config);
        Assert.Equal(speed, limit, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StickyRailsAndStickyCartsHoldAtAnySpeed(bool railsAreSticky)
    {
        var track = _rig.AddTrack(Circle(Vector3.UnitX * 5));
        var cart = _rig.Ride(track, 0, 27);
        if (railsAreSticky)
            track.Get<RailsSplineData>().stickies = [new((0, 1))];
        else
            cart.Add(new StickyCart { Time = 1 });

        // After 49 ticks, 0.98 s, the cart's one sticky second is still running; 15 ticks later it
        // is over.
        _rig.Tick(49);
        Assert.Equal(0, cart.Get<AttachedToRails>().tiltAngleVisual);
        _rig.Tick(15);
        Assert.Equal(railsAreSticky, cart.Has<AttachedToRails>());
    }

    [Fact]
    public void AnOpenEndLetsGoOfEvenAStickyCartThatRunsBackwards()
    {
        var cart = _rig.Ride(_rig.AddTrack(Line(0, 10)), 0.01f, -10);
        cart.Add(new StickyCart { Time = 1 });
        _rig.Tick();

        // The step ends 0.1 m past the start of the line. Friction has taken 0.1 * 0.02 from the
        // speed, and the event reports the line's end, not the point beyond it.
        Assert.Equal(-9.998f, cart.Get<Cart>().rigidbody.Velocity.Z, 1e-4f);
        Assert.Equal(Vector3.Zero, _rig.Single<CartDetachedEvent>().WorldPosition);
    }
}
