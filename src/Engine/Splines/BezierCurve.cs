namespace Trundle.Engine.Splines;

/// <summary>A cubic curve, held as the legs of its control polygon, which stay exact far from the origin.</summary>
public readonly struct BezierCurve
{
    private const float TinyLengthSquared = 1e-12f;
    private const float Nudge = 1e-3f;

    private readonly Vector3 _start;
    private readonly Vector3 _first;
    private readonly Vector3 _middle;
    private readonly Vector3 _last;

    public BezierCurve(Vector3 start, Vector3 handleOut, Vector3 handleIn, Vector3 end)
    {
        _start = start;
        _first = handleOut;
        _middle = end - start + handleIn - handleOut;
        _last = -handleIn;
    }

    /// <summary>The length of the control polygon, which the curve never exceeds.</summary>
    public float HullLength => _first.Length() + _middle.Length() + _last.Length();

    public Vector3 Point(float u)
    {
        var rest = 1 - u;
        return _start + (_first * (1 - rest * rest * rest) + _middle * (u * u * (3 - 2 * u)) + _last * (u * u * u));
    }

    public Vector3 Direction(float u)
    {
        var velocity = Velocity(u);

        // A handle of no length stalls the curve at its end, where it still has a direction.
        if (velocity.LengthSquared() < TinyLengthSquared)
            velocity = Velocity(u < 0.5f ? u + Nudge : u - Nudge);
        return velocity == Vector3.Zero ? Vector3.UnitZ : velocity / velocity.Length();
    }

    /// <summary>The arc length of a short stretch, by Simpson's rule.</summary>
    public float Length(float from, float to) =>
        (Velocity(from).Length() + 4 * Velocity((from + to) / 2).Length() + Velocity(to).Length()) * (to - from) / 6;

    private Vector3 Velocity(float u)
    {
        var rest = 1 - u;
        return 3 * (_first * (rest * rest) + _middle * (2 * rest * u) + _last * (u * u));
    }
}
