/*
 * Checks how rigid bodies take forces, collide, fall asleep and pass between kinematic and
 * simulated motion. A test sets up bodies with the fixture's builders, lets Run or Drive pass time
 * and compares positions and velocities with values worked out by hand. Physics advances in steps
 * of 0.02 seconds, as the speeds expected of a force show, while frames have other lengths, so
 * some tests look at what a frame shows between two steps.
 */
namespace Trundle.Engine.Tests.Physics;

using Trundle.Engine.Physics;

public sealed class RigidBodyTests : PhysicsFixture
{
    /// <summary>
    /// A force of 10 on a mass of 4 during one step gives 10 / 4 * 0.02 = 0.05, and an acceleration
    /// gives 10 * 0.02 = 0.2. The other two modes leave out time, and VelocityChange also the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.05f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 2.5f)]
    [InlineData(ForceMode.VelocityChange, 10)]
    public void AForceActsOnceInItsOwnUnits(ForceMode mode, float speed)
    {
        var ball = Body(Vector3.Zero, new SphereCollider());
        (ball.Mass, ball.UseGravity) = (4, false);

        ball.AddForce(new Vector3(10, 0, 0), mode);
        Run(0.2f);

        Near(new Vector3(speed, 0, 0), ball.Velocity, 0.001f);
    }

    [Fact]
    public void FrozenAxesHoldAndTheOthersStayFree()
    {
        var ball = Body(Vector3.Zero, new SphereCollider { Radius = 0.2f });
        // Gravity stays on, so the locked y axis has something to hold against. The spin about x
        // must stop although it is set after the lock.
        ball.LockedAxes = LockedAxes.AlongY | LockedAxes.AboutX;
        (ball.Velocity, ball.AngularVelocity) = (new Vector3(6, 0, 0), new Vector3(3, 0, 0));

        Run(0.5f);

        Near(new Vector3(6, 0, 0), ball.Velocity);
        Near(Vector3.Zero, ball.AngularVelocity);
    }

    [Theory]
    [InlineData("ball")]
    [InlineData("limb")]
    [InlineData("cart")]
    public void NothingThrownAtAThinSheetGetsThrough(string kind)
    {
        Sheet();
        // The fixed seed repeats the same throws. At 50 metres a second a body covers a metre in
        // one step, far more than the ball's 0.16 across, so without care it would skip the sheet
        // between two steps.
        var random = new Random(1);
        for (var round = 0; round < 30; round++)
        {
            var start = new Vector3(random.Range(-5, 5), random.Range(2, 4), random.Range(-5, 5));
            var body = kind switch
            {
                "ball" => Body(start, new SphereCollider { Radius = 0.08f }),
                "limb" => Body(start, new CapsuleCollider { Radius = 0.07f, Height = 0.6f }),
                _ => Cart(start),
            };
            body.Rotation = Rotations.Euler(random.Range(0, 360), random.Range(0, 360), 0);
            body.Velocity = new Vector3(random.Range(-28, 28), -random.Range(10, 50), random.Range(-28, 28));
            body.AngularVelocity = new Vector3(random.Range(-10, 10), 0, random.Range(-10, 10));

            // The collider's centre is tested because a cart's own position is slightly below
            // ground when its hull lies on it.
            Run(1.5f, () => Assert.True(body.Object.Get<Collider>().Bounds.Centre.Y > 0, $"Round {round}"));
            body.Object.DestroyNow();
        }
    }

    [Fact]
    public void FastBodiesDoNotTripOverTheSeamsOfFlatGround()
    {
        Sheet();
        // Both start in resting contact. In 3 seconds they cover 84 metres and so cross some 42
        // seams between squares of 2 metres.
        var cart = Cart(new Vector3(-80, -0.1f, 0.3f));
        var ball = Body(new Vector3(-80, 0.4f, 20.3f), new SphereCollider { Radius = 0.4f });
        cart.Friction = ball.Friction = 0;
        Run(0.3f);
        cart.Velocity = ball.Velocity = new Vector3(28, 0, 3);

        Run(3, () => Assert.True(cart.Position.Y < -0.07f && ball.Position.Y < 0.43f));

        Near(new Vector3(28, 0, 3), cart.Velocity, 0.3f);
        Near(new Vector3(28, 0, 3), ball.Velocity, 0.3f);
    }

    [Fact]
    public void AStackFallsAsleepAndWakesWhenItsSupportGoes()
    {
        Floor();
        var table = Block(new Vector3(0, 1, 0), new Vector3(3, 2, 3));
        var lower = Body(new Vector3(0, 2.6f, 0), new BoxCollider());
        var upper = Body(new Vector3(0.2f, 3.8f, 0), new BoxCollider());

        // The table's top is at 2, so boxes a metre high settle at 2.5 and 3.5, and at 0.5 and 1.5
        // once it is gone.
        Run(3);
        Assert.True(lower.IsSleeping && upper.IsSleeping);
        Near(new Vector3(0.2f, 3.5f, 0), upper.Transform.Position, 0.05f);

        // Nothing touches the sleeping boxes themselves; the loss of the collider below has to
        // wake them.
        table.Enabled = false;
        Run(3);
        Assert.InRange(lower.Position.Y, 0.47f, 0.53f);
        Assert.InRange(upper.Position.Y, 1.45f, 1.55f);
    }

    [Fact]
    public void ABouncyBallComesBackAndInTheEndRests()
    {
        Floor();
        var ball = Body(new Vector3(0, 5.5f, 0), new SphereCollider());
        ball.Bounciness = 0.5f;
        var peak = 0f;

        // The fall of 5 metres ends within this time, so that peak records the rebound and not the
        // fall. Half the speed gives a quarter of the height, about 1.25.
        Run(1.1f);
        Run(1, () => peak = MathF.Max(peak, ball.Position.Y - 0.5f));
        Run(4);

        Assert.InRange(peak, 1.1f, 1.5f);
        Assert.True(ball.IsSleeping);
    }

    [Fact]
    public void IgnoredLayersPassThroughEachOther()
    {
        Floor().Object.Layer = 1;
        Runtime.Physics.Layers.Ignore(1, 2);
        var ghost = Body(Vector3.UnitY, new SphereCollider());
        var solid = Body(new Vector3(3, 1, 0), new SphereCollider());
        // Set when the body already exists, so a later change of layer must count as well.
        ghost.Object.Layer = 2;

        Run(1.5f);

        Assert.True(ghost.Position.Y < -3 && solid.Position.Y > 0.45f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void BodiesAreShownMovingEvenlyAlsoWhenNested(int framesPerSecond)
    {
        var child = Body(new Vector3(0, 5, 0), new SphereCollider());
        var parent = Body(Vector3.Zero, new SphereCollider());
        child.Transform.SetParent(parent.Transform);
        parent.UseGravity = child.UseGravity = false;
        (parent.Velocity, parent.AngularVelocity) = (new Vector3(20, 0, 0), new Vector3(0, 0, 3));
        child.Velocity = new Vector3(0, 0, 10);
        var frame = 1f / framesPerSecond;
        Run(0.1f, frame: frame);

        // At 144 frames a second some frames contain no physics step, and at 30 some contain two,
        // yet the shown transforms must advance evenly. The parent also spins, which must not
        // swing the child round.
        for (var i = 0; i < framesPerSecond; i++)
        {
            var (parentWas, childWas) = (parent.Transform.Position, child.Transform.Position);
            Runtime.Tick(frame);
            Near(new Vector3(20, 0, 0) * frame, parent.Transform.Position - parentWas, 0.001f);
            Near(new Vector3(0, 0, 10) * frame, child.Transform.Position - childWas, 0.001f);
        }
    }

    [Fact]
    public void KinematicMovesReadBackAtOnceAndLeaveTheirVelocityToTheFreedBody()
    {
        var cart = Cart(Vector3.Zero, isKinematic: true);
        cart.UseGravity = false;
        for (var i = 1; i <= 10; i++)
        {
            Runtime.Tick(Frame);
            // The yaw grows by 2 radians a second, converted to degrees, which is the spin
            // expected of the freed cart.
            cart.MoveTo(new Vector3(0, 0, 12 * i * Frame), Rotations.Yaw(2 * i * Frame * Scalar.RadiansToDegrees));
            Near(new Vector3(0, 0, 12 * i * Frame), cart.Position, 1e-5f);
        }

        cart.IsKinematic = false;
        Run(0.1f);

        Near(new Vector3(0, 0, 12), cart.Velocity);
        Near(new Vector3(0, 2, 0), cart.AngularVelocity, 0.05f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ACartThatIsFreedAtSpeedNeitherStallsNorJudders(int framesPerSecond)
    {
        var frame = 1f / framesPerSecond;
        var cart = Cart(Vector3.Zero, isKinematic: true);
        Drive(cart, new Vector3(0, 0, 4), 7 * frame, frame);

        // The last move before the end of a track is a short one, so the true speed is given afterwards.
        cart.IsKinematic = false;
        cart.Velocity = new Vector3(0, 0, 28);

        for (var i = 0; i < framesPerSecond; i++)
        {
            var before = cart.Transform.Position.Z;
            Runtime.Tick(frame);
            // A stall would show as a frame below this range, a jump to catch up as one above it.
            Assert.InRange((cart.Transform.Position.Z - before) / frame, 26.5f, 28.1f);
        }
    }

    [Fact]
    public void AKinematicWallSweepsASleepingBodyAlongAndHasNoVelocityOnceItStands()
    {
        Floor();
        var crate = Body(new Vector3(0, 0.5f, 5), new BoxCollider());
        var wall = Body(new Vector3(0, 2, 0), new BoxCollider { Size = new Vector3(9, 4, 1) }, isKinematic: true);
        Run(2);
        Assert.True(crate.IsSleeping);

        Drive(wall, new Vector3(0, 0, 10), 2);
        Assert.True(crate.Position.Z > wall.Position.Z + 0.5f);

        // Drive asked for its last move after its last tick, so these frames carry that out before
        // the wall stands still.
        Run(0.1f);
        Assert.Equal(Vector3.Zero, wall.Velocity);
    }

    [Fact]
    public void SettingTheTransformTeleportsAndReparentingDoesNot()
    {
        var ball = Body(Vector3.Zero, new SphereCollider());
        (ball.UseGravity, ball.Velocity) = (false, new Vector3(10, 0, 0));
        // These 31 frames end between two physics steps, so the comparison below is not made at a
        // step's exact end.
        Run(0.51f);
        var before = ball.Position;

        ball.Transform.SetParent(Place(new Vector3(3, 4, 5), Rotations.Yaw(40)).Transform);
        Assert.Equal(before, ball.Position);

        ball.Transform.Position = new Vector3(0, 50, 0);
        Run(1);
        // The velocity outlasts the jump. The tolerance is a little more than the 0.2 metres
        // covered in one step.
        Near(new Vector3(10, 50, 0), ball.Position, 0.25f);
    }
}
