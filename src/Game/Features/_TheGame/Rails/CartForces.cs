namespace Features._TheGame.Rails;

/// <summary>The forces that tilt a riding cart in a bend and lift it over a crest.</summary>
public static class CartForces
{
    private const float Mass = 10;
    private const float CentrifugalMult = 0.1f;

    /// <summary>How far to the left a bend's normal must point for the left to count as its outside.</summary>
    private const float OutsideThreshold = 0.2f;

    /// <summary>The share of the gap to its target that the lift closes in a frame.</summary>
    private const float LiftEasing = 0.5f;

    /// <summary>
    /// The speed above which the forces at a place throw off a cart at the normal difficulty: the rules below, solved
    /// for the speed. Infinite where nothing throws it, and 0 where even a standing cart falls.
    /// </summary>
    public static float ThrowingSpeed(Vector3 tangent, Vector3 up, Vector3 outwards, float radius, RailsConfig config)
    {
        var gravity = new Vector3(0, config.gravity, 0);
        var left = Vector3.Cross(tangent, up);
        var outside = OutsideOf(outwards, left);
        var sideLimit = float.Lerp(
            config.sideDetachStart, config.sideDetachLimit, config.ThrowingTilt / config.sideDetachAngle);

        var side = MathF.Max(ForceToReach(sideLimit, outside), config.tiltForceMin);
        var centrifugal = MathF.Min(side, ForceToReach(config.upDetachLimit, up));
        return MathF.Sqrt(centrifugal * radius / (CentrifugalMult * Mass));

        float ForceToReach(float limit, Vector3 axis)
        {
            var missing = limit - Vector3.Dot(gravity, axis);
            var share = Vector3.Dot(outwards, axis);
            return missing <= 0 ? 0 : share > 0 ? missing / share : float.PositiveInfinity;
        }
    }

    internal static void Apply(ref AttachedToRails ride, float radius, float detachMultiplier, RailsConfig config)
    {
        var centrifugal = CentrifugalMult * Mass * ride.currentSpeed * ride.currentSpeed / radius;
        ride.forcesSum = ride.curvatureNormal * centrifugal + ride.gravityForce;
        Tilt(ref ride, centrifugal, detachMultiplier, config);
        Lift(ref ride, detachMultiplier, config);
    }

    private static void Tilt(ref AttachedToRails ride, float centrifugal, float detachMultiplier, RailsConfig config)
    {
        var left = Vector3.Cross(ride.tangent, ride.normal);
        var leftwards = Vector3.Dot(left, ride.forcesSum);
        var side = leftwards > 0 ? 1 : leftwards < 0 ? -1 : 0;
        ride.tiltPoint = ride.position + left * (config.railsWidth / 2 * side);

        var range = config.sideDetachLimit * detachMultiplier - config.sideDetachStart;
        var ratio = Saturate((MathF.Abs(leftwards) - config.sideDetachStart) / range);
        var pushesOutwards = Vector3.Dot(OutsideOf(ride.curvatureNormal, left), ride.forcesSum) > 0;
        var tilts = pushesOutwards && centrifugal > config.tiltForceMin;
        ride.tiltAngle = tilts ? side * ratio * config.sideDetachAngle : 0;
    }

    private static void Lift(ref AttachedToRails ride, float detachMultiplier, RailsConfig config)
    {
        var upwards = Vector3.Dot(ride.forcesSum, ride.normal);
        var range = config.upDetachLimit - config.upDetachStart;
        var share = config.upDetachOffset * (upwards - config.upDetachStart) / range;

        // A range of no width reaches its limit at once, but a force that is not a number lifts nothing.
        var lift = float.IsNaN(upwards) ? 0 : Saturate(share);
        ride.addOffset += (lift - ride.addOffset) * LiftEasing;

        if (upwards > detachMultiplier * config.upDetachLimit)
        {
            var speedKmH = ride.currentSpeed * RailPhysicsHelper.KmHPerMetreASecond;
            Log.Info(FormattableString.Invariant($"Detach up {upwards} at v {speedKmH}"));
            ride.detach = true;
            ride.detachUp = true;
        }
    }

    private static Vector3 OutsideOf(Vector3 curvatureNormal, Vector3 left) =>
        Vector3.Dot(curvatureNormal, left) > OutsideThreshold ? left : -left;

    /// <summary>A range of no width gives NaN at its limit, which counts as reached.</summary>
    private static float Saturate(float value) => float.IsNaN(value) ? 1 : Math.Clamp(value, 0, 1);
}
