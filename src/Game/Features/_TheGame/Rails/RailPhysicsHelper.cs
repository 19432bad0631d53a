namespace Features._TheGame.Rails;

using Trundle.Engine.Splines;

public static class RailPhysicsHelper
{
    public const float KmHPerMetreASecond = 3.6f;

    /// <summary>Metres ahead and behind at which the track's direction is compared.</summary>
    private const float SampleReach = 0.5f;

    /// <summary>How sharply a spline bends at <paramref name="t"/>; the normal points out of the bend.</summary>
    public static void CalcCurvature(
        Spline spline, float t, float curvatureMultiplier, out float radius, out float curvature, out Vector3 normal)
    {
        var reach = SampleReach / spline.Length;

        // An open spline evaluates at its nearer end, so its far end never counts as a bend.
        var ahead = spline.Tangent(spline.Closed ? (t + reach) % 1 : t + reach);
        var behind = spline.Tangent(spline.Closed ? (t - reach + 1) % 1 : t - reach);
        var axis = Vector3.Cross(spline.Tangent(t), ahead - behind);

        curvature = axis.Length() * curvatureMultiplier;
        radius = curvature > 0 ? 1 / curvature : float.MaxValue;

        var outwards = Vector3.Cross(ahead, axis);
        normal = outwards.LengthSquared() > 0 ? Vector3.Normalize(outwards) : Vector3.Zero;
    }
}
