namespace Trundle.Engine.Splines;

/// <summary>A place on a spline, with its unit tangent and the unit up vector at right angles to it.</summary>
public readonly record struct SplinePoint(Vector3 Position, Vector3 Tangent, Vector3 Up);

/// <summary>The point of a spline nearest to another; <c>T</c> is its fraction of the spline's length.</summary>
public readonly record struct NearestPoint(float Distance, Vector3 Position, float T);

/// <summary>An immutable cubic Bezier spline. A position on it, <c>t</c>, is a fraction of its length.</summary>
public sealed class Spline
{
    private readonly Knot[] _knots;
    private readonly BezierCurve[] _curves;
    private readonly SplineSamples _samples;

    public Spline(IEnumerable<Knot> knots, bool closed = false)
    {
        _knots = [.. knots];
        if (_knots.Length == 0)
            throw new ArgumentException("A spline needs at least one knot.", nameof(knots));

        Closed = closed;
        _curves = new BezierCurve[closed ? _knots.Length : Math.Max(1, _knots.Length - 1)];
        for (var i = 0; i < _curves.Length; i++)
        {
            var (from, to) = (_knots[i], _knots[(i + 1) % _knots.Length]);
            _curves[i] = new BezierCurve(from.Position, from.HandleOut, to.HandleIn, to.Position);
        }

        _samples = new SplineSamples(_curves, _knots);
    }

    public IReadOnlyList<Knot> Knots => _knots;

    public bool Closed { get; }

    public float Length => _samples.Length;

    /// <summary>A position outside [0, 1] evaluates at the nearer end.</summary>
    public SplinePoint Evaluate(float t)
    {
        var (curve, u, roughUp) = _samples.Locate(t * Length);
        var tangent = _curves[curve].Direction(u);
        return new SplinePoint(_curves[curve].Point(u), tangent, SplineSamples.Upright(roughUp, tangent));
    }

    public Vector3 Position(float t)
    {
        var (curve, u, _) = _samples.Locate(t * Length);
        return _curves[curve].Point(u);
    }

    public Vector3 Tangent(float t)
    {
        var (curve, u, _) = _samples.Locate(t * Length);
        return _curves[curve].Direction(u);
    }

    /// <summary>The length that the spline has once a placement is applied to it.</summary>
    public float PlacedLength(in Matrix4x4 placement) => Length * _samples.Stretch(placement);

    /// <summary>A point that is not finite gives a distance of NaN.</summary>
    public NearestPoint Nearest(Vector3 point)
    {
        var t = Length > 0 ? _samples.DistanceNearest(point) / Length : 0;
        var position = Position(t);
        return new NearestPoint(Vector3.Distance(point, position), position, t);
    }
}
