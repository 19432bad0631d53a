/*
 * Cuts each curve into short steps once, at construction, and answers later queries from those
 * samples. The constructor measures a curve, then sets its up vectors, and boxes the steps only
 * when the whole spline is sampled. Locate turns a distance into a curve and its parameter by
 * binary search; DistanceNearest turns a point into a distance through the boxes.
 */
namespace Trundle.Engine.Splines;

/// <summary>Close-set points along a spline: what turns a distance into a curve parameter and an up vector.</summary>
internal sealed class SplineSamples
{
    private const float StepsPerMetre = 4;
    private const int FewestSteps = 8;
    private const int MostSteps = 256;
    private const int StepsPerBox = 64;
    private const float TinyLengthSquared = 1e-10f;

    private readonly Sample[] _samples;
    private readonly float[] _distances;
    private readonly Bounds[] _boxes;

    public SplineSamples(BezierCurve[] curves, Knot[] knots)
    {
        // Neighbouring curves share a sample: two curves of 8 steps take 17, and sample 8 ends up
        // as the second curve's U 0, written over the first's U 1.
        _samples = new Sample[1 + curves.Sum(StepsOf)];
        _distances = new float[_samples.Length];

        var first = 0;
        var distance = 0.0;
        for (var i = 0; i < curves.Length; i++)
        {
            var steps = StepsOf(curves[i]);
            Measure(curves[i], i, first, steps, ref distance);
            // Must follow Measure, which fills in the U values read here and clears the shared
            // sample's up vector.
            CarryUp(curves[i], knots[i].Up, knots[(i + 1) % knots.Length].Up, _samples.AsSpan(first, steps + 1));
            first += steps;
        }

        _boxes = new Bounds[(StepCount + StepsPerBox - 1) / StepsPerBox];
        for (var i = 0; i < _boxes.Length; i++)
            _boxes[i] = Enclose(i);
    }

    public float Length => _distances[^1];

    private int StepCount => _samples.Length - 1;

    /// <summary>The unit vector nearest to <paramref name="up"/> at right angles to the tangent.</summary>
    public static Vector3 Upright(Vector3 up, Vector3 tangent)
    {
        var across = up - tangent * Vector3.Dot(up, tangent);
        // An up vector along the tangent leaves nothing to normalize, so an axis that cannot be
        // parallel to it stands in.
        if (across.LengthSquared() < TinyLengthSquared)
            across = Vector3.Cross(tangent, MathF.Abs(tangent.X) < 0.5f ? Vector3.UnitX : Vector3.UnitY);
        return Vector3.Normalize(across);
    }

    public (int Curve, float U, Vector3 Up) Locate(float distance)
    {
        var found = _distances.AsSpan().BinarySearch(distance);
        // A miss gives the complement of the next larger index, so the step starts one before
        // that: among distances 0, 1, 2, a distance of 1.5 finds step 1. The clamp keeps the end
        // in the last step.
        var step = Math.Clamp(found >= 0 ? found : ~found - 1, 0, StepCount - 1);
        var span = _distances[step + 1] - _distances[step];
        var share = span > 0 ? Math.Clamp((distance - _distances[step]) / span, 0, 1) : 0;

        ref readonly var from = ref _samples[step];
        ref readonly var to = ref _samples[step + 1];
        // The sample shared with the next curve carries that curve's U of 0, so this curve's end
        // is given as 1.
        var u = float.Lerp(from.U, to.Curve == from.Curve ? to.U : 1, share);
        // The blended up vector need not be unit length or square to the tangent; Spline.Evaluate
        // passes it through Upright.
        return (from.Curve, u, Vector3.Lerp(from.Up, to.Up, share));
    }

    /// <summary>The factor by which a placement lengthens the spline.</summary>
    public float Stretch(in Matrix4x4 placement)
    {
        double plain = 0, placed = 0;
        for (var step = 0; step < StepCount; step++)
        {
            var chord = _samples[step + 1].Position - _samples[step].Position;
            plain += chord.Length();
            placed += Vector3.TransformNormal(chord, placement).Length();
        }

        // Both sums use chords, so a uniform scale of 2 gives 2 however coarse the steps are; a
        // spline without length gives 1.
        return plain > 0 ? (float)(placed / plain) : 1;
    }

    /// <summary>How far along the spline its nearest point to <paramref name="point"/> lies.</summary>
    public float DistanceNearest(Vector3 point)
    {
        // Searching the nearest box first leaves nearly all the others too far away to look into.
        var likeliest = 0;
        for (var box = 1; box < _boxes.Length; box++)
        {
            if (GapSquared(box, point) < GapSquared(likeliest, point))
                likeliest = box;
        }

        var best = (GapSquared: float.PositiveInfinity, Distance: 0f);
        Search(likeliest, point, ref best);
        for (var box = 0; box < _boxes.Length; box++)
        {
            // A box contains its chords, so none of them is nearer than the box, and one no nearer
            // than the best is skipped.
            if (box != likeliest && GapSquared(box, point) < best.GapSquared)
                Search(box, point, ref best);
        }

        return best.Distance;
    }

    /// <summary>
    /// A hull of 10 gives 40 steps, one of 1 is raised to 8, and from 64 on the count stays at 256.
    /// </summary>
    private static int StepsOf(BezierCurve curve) =>
        Math.Clamp((int)MathF.Ceiling(curve.HullLength * StepsPerMetre), FewestSteps, MostSteps);

    /// <summary>Carries one up vector along without twist, then spreads the roll that meets the other.</summary>
    private static void CarryUp(in BezierCurve curve, Vector3 startUp, Vector3 endUp, Span<Sample> samples)
    {
        var up = startUp;
        foreach (ref var sample in samples)
        {
            up = Upright(up, curve.Direction(sample.U));
            sample.Up = up;
        }

        var endTangent = curve.Direction(1);
        var wanted = Upright(endUp, endTangent);
        // The signed angle about the end tangent from the carried up vector to the wanted one.
        // Spread by U, a roll of 90 degrees turns the middle by 45 and the start not at all.
        var roll = MathF.Atan2(Vector3.Dot(Vector3.Cross(up, wanted), endTangent), Vector3.Dot(up, wanted));
        foreach (ref var sample in samples)
        {
            var turn = Quaternion.CreateFromAxisAngle(curve.Direction(sample.U), roll * sample.U);
            sample.Up = Vector3.Transform(sample.Up, turn);
        }
    }

    private void Measure(in BezierCurve curve, int curveIndex, int first, int steps, ref double distance)
    {
        for (var step = 0; step <= steps; step++)
        {
            var u = (float)step / steps;
            if (step > 0)
                distance += curve.Length((float)(step - 1) / steps, u);
            _distances[first + step] = (float)distance;
            _samples[first + step] = new Sample { Curve = curveIndex, U = u, Position = curve.Point(u) };
        }
    }

    private Bounds Enclose(int box)
    {
        var first = box * StepsPerBox;
        var bounds = Bounds.Empty;
        // Includes the sample at which the next box starts, since this box's last chord ends
        // there.
        for (var i = first; i <= Math.Min(first + StepsPerBox, StepCount); i++)
            bounds = bounds.Including(_samples[i].Position);
        return bounds;
    }

    private float GapSquared(int box, Vector3 point) =>
        Vector3.DistanceSquared(point, _boxes[box].ClosestPoint(point));

    private void Search(int box, Vector3 point, ref (float GapSquared, float Distance) best)
    {
        for (var step = box * StepsPerBox; step < Math.Min((box + 1) * StepsPerBox, StepCount); step++)
        {
            var offset = point - _samples[step].Position;
            var chord = _samples[step + 1].Position - _samples[step].Position;
            var lengthSquared = chord.LengthSquared();
            // The nearest place on the chord, held between its ends; a chord without length counts
            // as its start.
            var share = lengthSquared > 0 ? Math.Clamp(Vector3.Dot(offset, chord) / lengthSquared, 0, 1) : 0;
            var gapSquared = (offset - chord * share).LengthSquared();
            if (gapSquared < best.GapSquared)
                best = (gapSquared, float.Lerp(_distances[step], _distances[step + 1], share));
        }
    }

    private struct Sample
    {
        public int Curve;
        public float U;
        public Vector3 Position;
        public Vector3 Up;
    }
}
