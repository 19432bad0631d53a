/*
 * Moves each riding cart one step a frame: Accelerate turns input, slope, braking and friction
 * into a speed, Move carries that along the spline and settles ends and forces, and Place eases
 * the visible offsets and moves the rigidbody. They share state through AttachedToRails and depend
 * on that order, since the forces read the tangent and gravity that Accelerate stores, and Place
 * reads the tilt and lift that Move leaves. The tick does nothing without a CartSystemControl
 * entity, which the setup creates.
 */
namespace Features._TheGame.Rails;

using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Features.Framework.Network.Owners;

/// <summary>Drives this peer's carts along their rails, and asks for a detach when those cannot hold one.</summary>
public sealed class CartSystem(RailsConfig config, ISdk sdk) : UpdateSystem
{
    /// <summary>Seconds off the brake after which braking counts as begun anew.</summary>
    private const float BrakeReleaseSeconds = 0.1f;

    /// <summary>Metres by which a unit of curvature towards the cart's roof raises it.</summary>
    private const float BankOffsetScale = 5;

    /// <summary>The share of the gap to its target that the bank offset closes in a frame.</summary>
    private const float BankEasing = 0.25f;

    private Query _ridingCarts = null!;
    private Query _controls = null!;
    private Store<Cart> _carts = null!;
    private Store<AttachedToRails> _attached = null!;
    private Store<Rails> _rails = null!;
    private Store<StickyCart> _sticky = null!;
    private Store<DetachSelfRequest> _detachRequests = null!;
    private bool _useAccelerationBySpeed;
    private bool _useBrakeMultiplierByTime;

    // One pair of timers serves all carts.
    private float _brakeTime;
    private float _noBrakeTime;

    public override void OnSystemSetup()
    {
        _ridingCarts = World.Query().With<Cart>().With<SceneObjectComp>().With<AttachedToRails>().With<NetOwner>()
            .Build();
        _controls = World.Query().With<CartSystemControl>().Build();
        _carts = World.Store<Cart>();
        _attached = World.Store<AttachedToRails>();
        _rails = World.Store<Rails>();
        _sticky = World.Store<StickyCart>();
        _detachRequests = World.Store<DetachSelfRequest>();

        // The local settings go in before the remote request, so they hold until the callback
        // comes and cannot overwrite its values.
        _useAccelerationBySpeed = config.useAccelerationBySpeed;
        _useBrakeMultiplierByTime = config.useBrakeMultiplierByTime;
        sdk.GetRemoteConfig(OnGetRemoteConfig);
        World.CreateEntity(new CartSystemControl { DetachMultiplier = 1 });
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_controls.TryFirst(out var control))
            return;

        var detachMultiplier = control.Get<CartSystemControl>().DetachMultiplier;
        foreach (var entity in _ridingCarts)
        {
            ref var ride = ref _attached.Get(entity);
            if (!_rails.Has(ride.railsContainer))
                continue;

            ref var cart = ref _carts.Get(entity);
            ref var rails = ref _rails.Get(ride.railsContainer);
            // Time spent off the rails is taken from the travel once, then cleared: a frame of
            // 0.02 s with 0.005 s off leaves 0.015 s.
            var onRails = MathF.Max(deltaTime - ride.secondsOffRails, 0);
            ride.secondsOffRails = 0;
            Accelerate(ref ride, rails, cart.input, onRails);
            Move(ref ride, rails, _sticky.Has(entity), detachMultiplier, onRails);
            Place(ref ride, cart, deltaTime);
            // Both Move and Place can set the flag, so this check comes last; Has keeps a pending
            // request from being added again.
            if (ride.detach && !_detachRequests.Has(entity))
                _detachRequests.Add(entity);
        }
    }

    public static void RotateAround(
        ref Vector3 position, ref Quaternion rotation, Vector3 pivot, Vector3 axis, float degrees)
    {
        var turn = Rotations.AngleAxis(degrees, axis);
        position = pivot + Vector3.Transform(position - pivot, turn);
        rotation = turn * rotation;
    }

    private void OnGetRemoteConfig(IRemoteConfig remote)
    {
        _useAccelerationBySpeed = remote.GetBool("use_acceleration_by_speed", config.useAccelerationBySpeed);
        _useBrakeMultiplierByTime = remote.GetBool("use_brake_multiplier_by_time", config.useBrakeMultiplierByTime);
    }

    private void Accelerate(ref AttachedToRails ride, in Rails rails, float input, float deltaTime)
    {
        var speed = ride.currentSpeed;
        // Input is relative to the cart but speed to the spline; direction converts between them,
        // and a reversing switch flips it together with the speed.
        var drive = input * ride.direction;
        var power = _useAccelerationBySpeed
            ? config.cartAccelerationBySpeed.Evaluate(MathF.Abs(speed) * RailPhysicsHelper.KmHPerMetreASecond)
            : config.cartAcceleration;

        ride.tangent = rails.splineContainer.WorldTangent(ride.splineIndex, ride.splinePosition);
        ride.gravityForce = new Vector3(0, config.gravity, 0);
        // The slope adds gravity's part along the track: gravity -9.8 on a tangent with Y 0.5
        // gives -4.9.
        var acceleration = power * drive + config.gravity * ride.tangent.Y;
        if (drive * speed < 0)
            acceleration = Brake(acceleration, drive, deltaTime);
        else
            ReleaseBrake(deltaTime);

        var friction = speed >= 0 ? config.friction : -config.friction;
        speed += (acceleration - friction) * deltaTime;
        ride.currentSpeed = Math.Clamp(speed, -config.MaxSpeed, config.MaxSpeed);
    }

    private float Brake(float acceleration, float drive, float deltaTime)
    {
        _noBrakeTime = 0;
        _brakeTime += deltaTime;
        var multiplier = _useBrakeMultiplierByTime
            ? config.brakeMultiplierByTime.Evaluate(_brakeTime)
            : config.brakeMultiplier;
        // When acceleration goes by speed, the brake replaces the whole acceleration, slope
        // included; otherwise the multiplier scales drive and slope together.
        return multiplier * (_useAccelerationBySpeed ? drive * config.brakeAcceleration : acceleration);
    }

    private void ReleaseBrake(float deltaTime)
    {
        _noBrakeTime += deltaTime;
        // A shorter gap leaves the brake time standing, so tapping the brake does not restart its
        // curve.
        if (_noBrakeTime >= BrakeReleaseSeconds)
            _brakeTime = 0;
    }

    private void Move(ref AttachedToRails ride, in Rails rails, bool isSticky, float detachMultiplier, float deltaTime)
    {
        var spline = rails.splineContainer.Splines[ride.splineIndex];
        var t = ride.splinePosition + ride.currentSpeed * deltaTime / rails.SplineLengths[ride.splineIndex];
        // Only closed splines wrap: 1.02 becomes 0.02 and -0.03 becomes 0.97. An open spline keeps
        // its overshoot, by which SplineEnds.Follow detects the end.
        if (spline.Closed && t is > 1 or < 0)
            t -= MathF.Sign(t);
        ride.splinePosition = t;

        (ride.position, _, ride.normal) = rails.splineContainer.WorldPoint(ride.splineIndex, t);
        RailPhysicsHelper.CalcCurvature(
            spline, t, config.curvatureMultiplier, out var radius, out ride.curvature, out ride.curvatureNormal);

        // Follow may change the spline index, so the sticky test must come after it. A cart that
        // ran off skips the forces and keeps its last tilt and lift.
        if (!spline.Closed && !SplineEnds.Follow(ref ride, rails.SplineDatas[ride.splineIndex]))
            return;

        if (isSticky || rails.splineData.IsSticky(ride.splineIndex, ride.splinePosition))
        {
            ride.addOffset = 0;
            ride.tiltAngle = 0;
            return;
        }

        CartForces.Apply(ref ride, radius, detachMultiplier, config);
    }

    private void Place(ref AttachedToRails ride, in Cart cart, float deltaTime)
    {
        // The curvature normal points out of the bend, so in a dip the dot product is negative and
        // the cart rises: curvature 0.02 gives up to 0.1 m. A crest lowers it likewise.
        var bank = ride.curvature * -BankOffsetScale * Vector3.Dot(ride.normal, ride.curvatureNormal);
        ride.curvOffset += (bank - ride.curvOffset) * BankEasing;
        var position = ride.position + ride.normal * (ride.curvOffset + ride.addOffset);
        var rotation = ride.Rotation;

        var tiltStep = config.tiltVisualSpeed * deltaTime;
        ride.tiltAngleVisual = Scalar.MoveTowards(ride.tiltAngleVisual, ride.tiltAngle, tiltStep);
        if (ride.tiltAngleVisual != 0)
            RotateAround(ref position, ref rotation, ride.tiltPoint, ride.tangent, ride.tiltAngleVisual);

        // The shown tilt decides, not its target: at the defaults the threshold is 30 / π, about
        // 9.55 degrees, which takes some 0.21 s to reach from level at 45 degrees a second.
        // Clearing detachUp lets a sideways throw win over a lift in the same frame.
        if (MathF.Abs(ride.tiltAngleVisual) >= config.ThrowingTilt)
        {
            ride.detach = true;
            ride.detachUp = false;
        }

        cart.rigidbody.MoveTo(position, rotation);
    }
}
