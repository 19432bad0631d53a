namespace Trundle.Engine.Maths;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; the start for <see cref="Including(Vector3)"/>.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Centre => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 centre, Vector3 size) => new(centre - size / 2, centre + size / 2);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => Overlaps(new Bounds(point, point));

    public bool Overlaps(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>
    /// Where the line <paramref name="from"/> + t <paramref name="way"/>, for t from 0 on, is inside the box: the t
    /// at which it enters (0 if it starts inside) and the one at which it leaves; null if it misses the box.
    /// </summary>
    public (float Enter, float Exit)? Crossing(Vector3 from, Vector3 way)
    {
        var (enter, exit) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step) = (from[axis], way[axis]);
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < Min[axis] || start > Max[axis])
                    return null;
                continue;
            }

            var (near, far) = ((Min[axis] - start) / step, (Max[axis] - start) / step);
            (enter, exit) = (MathF.Max(enter, MathF.Min(near, far)), MathF.Min(exit, MathF.Max(near, far)));
            if (enter > exit)
                return null;
        }

        return (enter, exit);
    }

    /// <summary>The box around this one after it was moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var half = Extents;
        var reach = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * half.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * half.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * half.Z;
        return IsEmpty ? this : Around(Vector3.Transform(Centre, matrix), reach * 2);
    }
}
