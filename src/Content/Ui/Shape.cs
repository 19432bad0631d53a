namespace Trundle.Content.Ui;

/// <summary>A flat figure, known by each point's distance to its edge: negative inside.</summary>
public sealed class Shape(Func<Vector2, float> distance)
{
    public Func<Vector2, float> Distance { get; } = distance;

    public static Shape operator |(Shape a, Shape b) => new(p => MathF.Min(a.Distance(p), b.Distance(p)));

    public static Shape operator &(Shape a, Shape b) => new(p => MathF.Max(a.Distance(p), b.Distance(p)));

    public static Shape operator -(Shape a, Shape b) => new(p => MathF.Max(a.Distance(p), -b.Distance(p)));

    public static Shape Disc(float x, float y, float radius) => new(p => (p - new Vector2(x, y)).Length() - radius);

    public static Shape Box(float x, float y, float width, float height, float radius = 0) => new(p =>
    {
        var beyond = Vector2.Abs(p - new Vector2(x, y)) - new Vector2(width / 2 - radius, height / 2 - radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - radius;
    });

    /// <summary>A stroke with round ends through points given as x, y, x, y and so on.</summary>
    public static Shape Line(float width, params float[] coordinates)
    {
        var points = ToPoints(coordinates);
        return new Shape(p => DistanceToPath(p, points) - width / 2);
    }

    /// <summary>Corners are given as x, y, x, y and so on.</summary>
    public static Shape Polygon(params float[] coordinates)
    {
        var points = ToPoints([.. coordinates, coordinates[0], coordinates[1]]);
        return new Shape(p => DistanceToPath(p, points) * (Encloses(points, p) ? -1 : 1));
    }

    /// <summary>A stroke along a circle around the origin, anticlockwise from the right.</summary>
    public static Shape Arc(float radius, float width, float fromDegrees, float toDegrees)
    {
        const int Steps = 24;
        var angles = Enumerable.Range(0, Steps + 1).Select(i => float.Lerp(fromDegrees, toDegrees, (float)i / Steps));
        return Line(width, [.. angles.SelectMany(degrees => Polar(radius, degrees))]);
    }

    public static Shape Star(int tips, float outerRadius, float innerRadius) => Polygon(
    [
        .. Enumerable.Range(0, 2 * tips)
            .SelectMany(i => Polar(i % 2 == 0 ? outerRadius : innerRadius, 90 + 180f * i / tips)),
    ]);

    /// <summary>Thicker all round, which rounds its corners.</summary>
    public Shape Grown(float amount) => new(p => Distance(p) - amount);

    /// <summary>A stroke along its edge.</summary>
    public Shape Edge(float width) => new(p => MathF.Abs(Distance(p)) - width / 2);

    public Shape Moved(float x, float y) => new(p => Distance(p - new Vector2(x, y)));

    public Shape Scaled(float factor) => new(p => Distance(p / factor) * factor);

    /// <summary>Anticlockwise around the origin.</summary>
    public Shape Turned(float degrees)
    {
        var back = Matrix3x2.CreateRotation(-degrees * Scalar.DegreesToRadians);
        return new Shape(p => Distance(Vector2.Transform(p, back)));
    }

    /// <summary>Its right half, and that half's mirror image.</summary>
    public Shape Mirrored() => new(p => Distance(p with { X = MathF.Abs(p.X) }));

    /// <summary>Copies at even turns around the origin.</summary>
    public Shape Around(int count) =>
        Enumerable.Range(0, count).Select(i => Turned(360f * i / count)).Aggregate((a, b) => a | b);

    private static float[] Polar(float radius, float degrees) =>
        [radius * float.CosPi(degrees / 180), radius * float.SinPi(degrees / 180)];

    private static Vector2[] ToPoints(float[] coordinates) => [.. coordinates.Chunk(2).Select(xy => new Vector2(xy))];

    private static float DistanceToPath(Vector2 point, Vector2[] path)
    {
        var nearestSquared = float.MaxValue;
        for (var i = 1; i < path.Length; i++)
        {
            var (offset, along) = (point - path[i - 1], path[i] - path[i - 1]);
            var aside = offset - along * Scalar.Clamp01(Vector2.Dot(offset, along) / along.LengthSquared());
            nearestSquared = MathF.Min(nearestSquared, aside.LengthSquared());
        }

        return MathF.Sqrt(nearestSquared);
    }

    private static bool Encloses(Vector2[] path, Vector2 point)
    {
        var isInside = false;
        for (var i = 1; i < path.Length; i++)
        {
            var (from, to) = (path[i - 1], path[i]);
            if (from.Y <= point.Y != to.Y <= point.Y)
                isInside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
        }

        return isInside;
    }
}
