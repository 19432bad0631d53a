namespace Trundle.Engine.Physics.Simulation;

using Jitter2.LinearMath;
using Trundle.Engine.Physics.Geometry;

/// <summary>How a body's mass lies in its solid colliders, taken to be of one density.</summary>
/// <param name="Inertia">About the centre, for a mass of 1.</param>
internal readonly record struct MassDistribution(Vector3 Centre, JSymmetricMatrix Inertia)
{
    /// <summary>Spread added to every body, in metres: thin limbs would spin up beyond the solver.</summary>
    private const float MinSpread = 0.09f;

    private const float MinVolume = 1e-6f;

    public static MassDistribution Of(List<ConvexCollider> colliders)
    {
        var volume = 0f;
        var centre = Vector3.Zero;
        var spread = JSymmetricMatrix.Zero;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger)
                continue;
            var shape = collider.LocalShape;
            var share = MathF.Max(MinVolume, VolumeOf(shape));
            volume += share;
            centre += shape.Centre * share;
            spread += (SpreadOf(shape) + JSymmetricMatrix.Outer(shape.Centre)) * share;
        }
        if (volume > 0)
        {
            centre /= volume;
            spread = spread * (1 / volume) - JSymmetricMatrix.Outer(centre);
        }
        spread += JSymmetricMatrix.Identity * (MinSpread * MinSpread);
        return new MassDistribution(centre, JSymmetricMatrix.Identity * spread.Trace() - spread);
    }

    private static float VolumeOf(in Convex shape) => shape.Kind == ConvexKind.Box
        ? 8 * shape.HalfSize.X * shape.HalfSize.Y * shape.HalfSize.Z
        : MathF.PI * shape.Radius * shape.Radius * (shape.Edge(0).Length() + shape.Radius * 4 / 3);

    /// <summary>The covariance of the shape's points; for a capsule, that of a ball moved along its segment.</summary>
    private static JSymmetricMatrix SpreadOf(in Convex shape)
    {
        if (shape.Kind == ConvexKind.Round)
            return JSymmetricMatrix.Identity * (shape.Radius * shape.Radius / 5) + RodSpread(shape.Edge(0) / 2);
        return RodSpread(shape.Axis(0) * shape.HalfSize.X)
            + RodSpread(shape.Axis(1) * shape.HalfSize.Y)
            + RodSpread(shape.Axis(2) * shape.HalfSize.Z);
    }

    private static JSymmetricMatrix RodSpread(Vector3 toEnd) => JSymmetricMatrix.Outer(toEnd) * (1f / 3);
}
