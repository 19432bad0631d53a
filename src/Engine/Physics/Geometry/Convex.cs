/*
 * Stores a capsule, box or triangle in one shared set of vectors, with Kind deciding how they are
 * read. Values come from the static factories and do not change; Moved and Placed return new ones.
 * Proximity asks for two sorts of answer: Axis, Edge and Project give directions to test and the
 * interval covered along each, while OffsetTo gives the way from the core to a point. Feature
 * picks out the face, segment or point that lies furthest along a direction. Directions passed in
 * are expected to have unit length, since radius and half size are applied to them unscaled.
 */
namespace Trundle.Engine.Physics.Geometry;

internal enum ConvexKind
{
    /// <summary>A segment with a radius: a capsule, a sphere or a point.</summary>
    Round,
    Box,
    Triangle,
}

/// <summary>One convex piece of a collider. Every test between shapes is written against this one type.</summary>
internal readonly struct Convex
{
    /// <summary>
    /// A buffer of this length suits Feature for every kind; a box face fills all four places.
    /// </summary>
    public const int MaxFeatureCorners = 4;

    // Round: the segment's ends. Box: the centre and its first two axes. Triangle: the corners.
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly Vector3 _c;

    // Box: the third axis. Triangle: the normal.
    private readonly Vector3 _normal;

    private Convex(ConvexKind kind, Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Vector3 halfSize, float radius)
    {
        Kind = kind;
        _a = a;
        _b = b;
        _c = c;
        _normal = normal;
        HalfSize = halfSize;
        Radius = radius;
    }

    public ConvexKind Kind { get; }

    /// <summary>
    /// Measured along the box's own axes, so turning the box leaves it alone. Zero for the other
    /// kinds.
    /// </summary>
    public Vector3 HalfSize { get; }

    /// <summary>
    /// Zero for boxes and triangles, which lets callers subtract it without looking at the kind.
    /// </summary>
    public float Radius { get; }

    public Vector3 Start => _a;

    public Vector3 End => _b;

    public Vector3 Centre => Kind switch
    {
        ConvexKind.Round => (_a + _b) * 0.5f,
        ConvexKind.Box => _a,
        _ => (_a + _b + _c) / 3,
    };

    /// <summary>The number of face directions, opposite faces counted once.</summary>
    public int AxisCount => Kind switch
    {
        ConvexKind.Round => 0,
        ConvexKind.Box => 3,
        _ => 1,
    };

    /// <summary>
    /// Parallel edges count once, so a box has three directions for its twelve edges.
    /// </summary>
    public int EdgeCount => Kind == ConvexKind.Round ? 1 : 3;

    public Bounds Bounds
    {
        get
        {
            if (Kind == ConvexKind.Round)
                return new Bounds(Vector3.Min(_a, _b), Vector3.Max(_a, _b)).Grown(Radius);
            if (Kind == ConvexKind.Triangle)
                return new Bounds(Vector3.Min(_a, Vector3.Min(_b, _c)), Vector3.Max(_a, Vector3.Max(_b, _c)));
            // Each axis adds its absolute world components times its half size. A unit half-size
            // box turned 45 degrees about Z reaches 0.707 + 0.707 = 1.414 along X.
            var reach = Vector3.Abs(_b) * HalfSize.X
                + Vector3.Abs(_c) * HalfSize.Y
                + Vector3.Abs(_normal) * HalfSize.Z;
            return new Bounds(_a - reach, _a + reach);
        }
    }

    public static Convex Sphere(Vector3 centre, float radius) => Capsule(centre, centre, radius);

    public static Convex Capsule(Vector3 start, Vector3 end, float radius) =>
        new(ConvexKind.Round, start, end, default, default, default, radius);

    /// <summary>
    /// Starts at the origin with the world axes and lets Placed turn them. The rotation must have
    /// unit length, or the axes would lose theirs.
    /// </summary>
    public static Convex Box(Vector3 centre, Vector3 halfSize, Quaternion rotation) =>
        new Convex(ConvexKind.Box, default, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, halfSize, 0)
            .Placed(new Pose(centre, rotation));

    /// <summary>Fails for a triangle without area, which has no normal.</summary>
    public static bool TryTriangle(Vector3 a, Vector3 b, Vector3 c, out Convex triangle)
    {
        // The order of the corners decides which way the normal points, and TakeIfBeyond relies on
        // the two agreeing. The length is twice the area. It is tested only after the division, so
        // the triangle is unusable when the result is false: its normal can be NaN.
        var normal = Vector3.Cross(b - a, c - a);
        var length = normal.Length();
        triangle = new Convex(ConvexKind.Triangle, a, b, c, normal / length, default, 0);
        return length > 1e-8f;
    }

    /// <summary>
    /// A box keeps directions in _b and _c, which an offset must not touch; in the other kinds they
    /// are points.
    /// </summary>
    public Convex Moved(Vector3 offset) => Kind == ConvexKind.Box
        ? new Convex(Kind, _a + offset, _b, _c, _normal, HalfSize, Radius)
        : new Convex(Kind, _a + offset, _b + offset, _c + offset, _normal, HalfSize, Radius);

    public Convex Placed(in Pose pose) => Kind == ConvexKind.Box
        ? new(Kind, pose.Point(_a), pose.Direction(_b), pose.Direction(_c), pose.Direction(_normal), HalfSize, 0)
        : new(Kind, pose.Point(_a), pose.Point(_b), pose.Point(_c), pose.Direction(_normal), default, Radius);

    public Vector3 Axis(int index) => Kind == ConvexKind.Triangle || index == 2 ? _normal : index == 0 ? _b : _c;

    /// <summary>
    /// Not normalised, and zero for a sphere, so a caller has to check the length of a cross
    /// product before using it as an axis.
    /// </summary>
    public Vector3 Edge(int index) => Kind switch
    {
        ConvexKind.Box => Axis(index),
        _ => index == 0 ? _b - _a : index == 1 ? _c - _b : _a - _c,
    };

    /// <summary>The interval that the shape covers along a unit direction.</summary>
    public (float Min, float Max) Project(Vector3 direction)
    {
        var a = Vector3.Dot(_a, direction);
        var b = Vector3.Dot(_b, direction);
        if (Kind == ConvexKind.Round)
            return (float.MinNative(a, b) - Radius, float.MaxNative(a, b) + Radius);
        var c = Vector3.Dot(_c, direction);
        if (Kind == ConvexKind.Triangle)
            return (float.MinNative(a, float.MinNative(b, c)), float.MaxNative(a, float.MaxNative(b, c)));
        // For a box, b and c are cosines between its axes and the direction, not positions. With
        // half size (1, 2, 3) and a direction along the second axis they give (0, 1, 0), so the
        // reach is 2.
        var reach = Vector3.Dot(HalfSize, Vector3.Abs(new Vector3(b, c, Vector3.Dot(_normal, direction))));
        return (a - reach, a + reach);
    }

    /// <summary>The way from the shape's core (itself, less its radius) to a point; zero for a point inside.</summary>
    public Vector3 OffsetTo(Vector3 point) => Kind switch
    {
        ConvexKind.Round => OffsetFromSegment(_a, _b, point),
        ConvexKind.Box => OffsetFromBox(point),
        _ => OffsetFromTriangle(point),
    };

    /// <summary>Writes the corners of the face, segment or point that looks most along a direction.</summary>
    public int Feature(Vector3 direction, Span<Vector3> corners, out Vector3 faceNormal)
    {
        if (Kind == ConvexKind.Box)
            return BoxFace(direction, corners, out faceNormal);
        corners[0] = _a + direction * Radius;
        corners[1] = _b + direction * Radius;
        // Written for every kind, so the buffer needs three places even when the count returned is
        // 1 or 2.
        corners[2] = _c;
        faceNormal = Vector3.Dot(_normal, direction) < 0 ? -_normal : _normal;
        return Kind == ConvexKind.Triangle ? 3 : _a == _b ? 1 : 2;
    }

    private static Vector3 OffsetFromSegment(Vector3 start, Vector3 end, Vector3 point)
    {
        var along = end - start;
        var offset = point - start;
        var lengthSquared = along.LengthSquared();
        // A segment of almost no length is treated as its start, avoiding a division by zero.
        // Otherwise the clamp keeps the nearest point between the ends: from (0,0,0) to (4,0,0),
        // the point (6,3,0) gives 24 / 16 = 1.5, clamped to 1, and the offset (2,3,0).
        return lengthSquared < 1e-12f
            ? offset
            : offset - along * Math.Clamp(Vector3.Dot(offset, along) / lengthSquared, 0, 1);
    }

    private Vector3 InBoxAxes(Vector3 vector) =>
        new(Vector3.Dot(vector, _b), Vector3.Dot(vector, _c), Vector3.Dot(vector, _normal));

    private Vector3 OffsetFromBox(Vector3 point)
    {
        var local = InBoxAxes(point - _a);
        // What the clamp cuts off is the part outside: local (3, 0.5, -2) in a box of half size 1
        // leaves (2, 0, -1), and a point inside leaves zero.
        var outside = local - Vector3.ClampNative(local, -HalfSize, HalfSize);
        return _b * outside.X + _c * outside.Y + _normal * outside.Z;
    }

    private Vector3 OffsetFromTriangle(Vector3 point)
    {
        var nearest = new Vector3(float.MaxValue);
        // The single | runs all three tests. Near a corner the point can be beyond two edges, and
        // the nearer one has to win.
        var isOutside = TakeIfBeyond(_a, _b, point, ref nearest)
            | TakeIfBeyond(_b, _c, point, ref nearest)
            | TakeIfBeyond(_c, _a, point, ref nearest);
        // Beyond no edge, the point is over the face, and only its signed height along the normal
        // remains.
        return isOutside ? nearest : _normal * Vector3.Dot(point - _a, _normal);
    }

    private bool TakeIfBeyond(Vector3 start, Vector3 end, Vector3 point, ref Vector3 nearest)
    {
        if (Vector3.Dot(Vector3.Cross(end - start, point - start), _normal) >= 0)
            return false;
        var offset = OffsetFromSegment(start, end, point);
        if (offset.LengthSquared() < nearest.LengthSquared())
            nearest = offset;
        return true;
    }

    private int BoxFace(Vector3 direction, Span<Vector3> corners, out Vector3 faceNormal)
    {
        var local = InBoxAxes(direction);
        var size = Vector3.Abs(local);
        // On a tie the earlier axis wins. A local direction of (0.2, -0.9, 0.3) picks axis 1 and,
        // being negative there, the face on its far side.
        var main = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        faceNormal = local[main] < 0 ? -Axis(main) : Axis(main);
        var middle = _a + faceNormal * HalfSize[main];
        var across = Axis((main + 1) % 3) * HalfSize[(main + 1) % 3];
        var along = Axis((main + 2) % 3) * HalfSize[(main + 2) % 3];
        // Neighbours in this order share an edge, so the corners trace the outline. Seen against
        // faceNormal they run anticlockwise on a positive face and clockwise on a negative one.
        corners[0] = middle + across + along;
        corners[1] = middle - across + along;
        corners[2] = middle - across - along;
        corners[3] = middle + across - along;
        return 4;
    }
}
