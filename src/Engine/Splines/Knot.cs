namespace Trundle.Engine.Splines;

/// <summary>A point that a spline passes through. Both tangents are Bezier handles in the knot's own frame.</summary>
public readonly record struct Knot(Vector3 Position, Vector3 TangentIn, Vector3 TangentOut, Quaternion Rotation)
{
    /// <summary>A knot whose handles lie on its forward axis, so the spline passes through without a kink.</summary>
    public static Knot Smooth(Vector3 position, Quaternion rotation, float handleIn, float handleOut) =>
        new(position, -Vector3.UnitZ * handleIn, Vector3.UnitZ * handleOut, rotation);

    public Vector3 HandleIn => Rotation.Rotate(TangentIn);

    public Vector3 HandleOut => Rotation.Rotate(TangentOut);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
}

/// <summary>Names one knot of one spline of a container.</summary>
public readonly record struct KnotIndex(int Spline, int Knot);
