namespace Trundle.Content.Tracks;

using Features._TheGame.Rails;
using Trundle.Engine.Splines;

/// <summary>How fast track can be taken at the normal difficulty, in metres a second.</summary>
public static class SpeedLimits
{
    /// <summary>The speed above which rails that are not sticky let go of a cart here.</summary>
    public static float At(Spline spline, float t, RailsConfig config)
    {
        var (_, tangent, up) = spline.Evaluate(t);
        RailPhysicsHelper.CalcCurvature(
            spline, t, config.curvatureMultiplier, out var radius, out _, out var outwards);
        return CartForces.ThrowingSpeed(tangent, up, outwards, radius, config);
    }

    /// <summary>The speed at which a cart that leaves a lip just reaches a landing; infinite if none does.</summary>
    public static float ToReach(Vector3 lip, Vector3 direction, Vector3 landing, RailsConfig config)
    {
        var level = direction.Horizontal().Length();
        var reach = (landing - lip).Horizontal().Length();
        var fall = lip.Y + reach * direction.Y / level - landing.Y;
        return fall > 0 ? reach / level * MathF.Sqrt(-config.gravity / (2 * fall)) : float.PositiveInfinity;
    }
}
