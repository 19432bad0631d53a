namespace Trundle.Engine.Rendering;

/// <summary>The faceted solids of revolution that models are made of.</summary>
public static class RoundSolids
{
    public static MeshBuilder Cylinder(
        this MeshBuilder builder, Vector3 from, Vector3 to, float radius, Color color, int sides = 12) =>
        builder.Taper(from, to, radius, radius, color, sides);

    public static MeshBuilder Cone(
        this MeshBuilder builder, Vector3 from, Vector3 tip, float radius, Color color, int sides = 12) =>
        builder.Taper(from, tip, radius, 0, color, sides);

    /// <summary>A cylinder with a radius of its own at each end.</summary>
    public static MeshBuilder Taper(
        this MeshBuilder builder,
        Vector3 from,
        Vector3 to,
        float fromRadius,
        float toRadius,
        Color color,
        int sides = 12)
    {
        var length = Vector3.Distance(from, to);
        using (builder.At(from, Rotations.LookRotation(to - from) * Rotations.Euler(new Vector3(90, 0, 0))))
        {
            return builder.Lathe(
                Vector3.Zero, [new(0, 0), new(fromRadius, 0), new(toRadius, length), new(0, length)], color, sides);
        }
    }

    public static MeshBuilder Sphere(
        this MeshBuilder builder, Vector3 centre, float radius, Color color, int sides = 10) =>
        builder.Sphere(centre, new Vector3(radius), color, sides);

    public static MeshBuilder Sphere(
        this MeshBuilder builder, Vector3 centre, Vector3 radii, Color color, int sides = 10)
    {
        using (builder.At(centre, Quaternion.Identity, radii))
            return builder.Lathe(Vector3.Zero, Arc(Vector2.Zero, 1, -90, 90, sides / 2 + 1), color, sides);
    }

    /// <summary>The upper half of a sphere, closed below.</summary>
    public static MeshBuilder Dome(
        this MeshBuilder builder, Vector3 centre, Vector3 radii, Color color, int sides = 10)
    {
        using (builder.At(centre, Quaternion.Identity, radii))
            return builder.Lathe(Vector3.Zero, [default, .. Arc(Vector2.Zero, 1, 0, 90, sides / 4 + 1)], color, sides);
    }

    /// <summary>A ring lying flat; the radius runs to the middle of the tube.</summary>
    public static MeshBuilder Torus(
        this MeshBuilder builder,
        Vector3 centre,
        float radius,
        float tubeRadius,
        Color color,
        int sides = 16,
        int tubeSides = 6) =>
        builder.Lathe(centre, Arc(new Vector2(radius, 0), tubeRadius, -180, 180, tubeSides), color, sides);

    /// <summary>Spins a profile of (radius, height) points, listed from the bottom up, about the y axis.</summary>
    public static MeshBuilder Lathe(
        this MeshBuilder builder, Vector3 origin, ReadOnlySpan<Vector2> profile, Color color, int sides = 12) =>
        builder.Lathe(origin, profile, (_, _) => color, sides);

    /// <summary>As above, asking for each facet's colour by its band (from the bottom) and its side.</summary>
    public static MeshBuilder Lathe(
        this MeshBuilder builder,
        Vector3 origin,
        ReadOnlySpan<Vector2> profile,
        Func<int, int, Color> colorOf,
        int sides = 12)
    {
        for (var side = 0; side < sides; side++)
        {
            // Half a step round, so that a facet and not an edge faces each axis.
            var left = MathF.SinCos(MathF.Tau * (side + 0.5f) / sides);
            var right = MathF.SinCos(MathF.Tau * (side - 0.5f) / sides);
            for (var band = 0; band < profile.Length - 1; band++)
            {
                var (low, high) = (profile[band], profile[band + 1]);
                var color = colorOf(band, side);
                if (low.X == 0)
                    builder.Triangle(Spin(low, left), Spin(high, left), Spin(high, right), color);
                else if (high.X == 0)
                    builder.Triangle(Spin(low, left), Spin(high, left), Spin(low, right), color);
                else
                    builder.Quad(Spin(low, left), Spin(high, left), Spin(high, right), Spin(low, right), color);
            }
        }

        return builder;

        Vector3 Spin(Vector2 point, (float Sin, float Cos) angle) =>
            origin + new Vector3(point.X * angle.Sin, point.Y, point.X * angle.Cos);
    }

    private static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // The half-turn forms are exact at the poles, which lets the lathe close them with triangles.
            var (sin, cos) = float.SinCosPi(float.Lerp(fromDegrees, toDegrees, (float)i / steps) / 180);
            points[i] = centre + new Vector2(cos, sin) * radius;
        }

        return points;
    }
}
