namespace Trundle.Engine.Physics.Geometry;

/// <summary>How a shape lies to another: the gap (negative when they overlap), the way out, and where.</summary>
/// <param name="Gap">The distance; between two shapes with corners it can be an underestimate.</param>
/// <param name="Normal">Points from the other shape to the first.</param>
/// <param name="Point">On the other shape.</param>
internal readonly record struct Separation(float Gap, Vector3 Normal, Vector3 Point);

/// <summary>Distances and sweeps between convex shapes.</summary>
internal static class Proximity
{
    /// <summary>A sweep ends this near to the gap that it aims for.</summary>
    public const float Tolerance = 0.0005f;

    private const int MaxSweepSteps = 24;
    private const int SegmentHalvings = 7;
    private const int WitnessRounds = 3;
    private const float TouchingCores = 1e-5f;

    /// <summary>A face is the steadier answer, so a pair of edges has to be better by this much.</summary>
    private const float FacePreference = 0.002f;

    public static Separation Between(in Convex shape, in Convex other)
    {
        if (shape.Kind == ConvexKind.Round)
            return FromRound(shape, other);
        if (other.Kind != ConvexKind.Round)
            return AlongBestAxis(shape, other);
        var reverse = FromRound(other, shape);
        return new Separation(reverse.Gap, -reverse.Normal, reverse.Point + reverse.Normal * reverse.Gap);
    }

    /// <summary>The gap between two shapes as seen along one direction from the other to the first.</summary>
    public static float GapAlong(in Convex shape, in Convex other, Vector3 normal) =>
        shape.Project(normal).Min - other.Project(normal).Max;

    /// <summary>Finds the fraction of a motion that closes the gap to the skin. Moving away never hits.</summary>
    public static bool Sweep(
        in Convex shape, Vector3 motion, in Convex other, float skin, out float fraction, out Separation touch)
    {
        var grazing = motion.Length() * 1e-4f;
        fraction = 0;
        touch = Between(shape, other);
        for (var step = 0; step < MaxSweepSteps; step++)
        {
            var closing = -Vector3.Dot(motion, touch.Normal);
            if (closing <= grazing)
                return false;
            if (touch.Gap <= skin + Tolerance)
                return true;
            fraction += (touch.Gap - skin) / closing;
            if (fraction > 1)
                return false;
            touch = Between(shape.Moved(motion * fraction), other);
        }
        return true;
    }

    private static Separation FromRound(in Convex round, in Convex other)
    {
        var core = NearestOnSegment(round.Start, round.End, other, out var offset);
        var distance = offset.Length();
        if (distance < TouchingCores)
            return AlongBestAxis(round, other);
        var normal = offset / distance;
        return new Separation(distance - round.Radius - other.Radius, normal, core - offset + normal * other.Radius);
    }

    /// <summary>The distance to a convex shape falls and then rises along a line: finds where it turns.</summary>
    private static Vector3 NearestOnSegment(Vector3 low, Vector3 high, in Convex other, out Vector3 offset)
    {
        var along = high - low;
        offset = other.OffsetTo(low);
        var lowSlope = Vector3.Dot(offset, along);
        if (lowSlope >= 0)
            return low;
        offset = other.OffsetTo(high);
        var highSlope = Vector3.Dot(offset, along);
        if (highSlope <= 0)
            return high;
        for (var i = 0; i < SegmentHalvings; i++)
        {
            var middle = (low + high) * 0.5f;
            var slope = Vector3.Dot(other.OffsetTo(middle), along);
            if (slope < 0)
                (low, lowSlope) = (middle, slope);
            else
                (high, highSlope) = (middle, slope);
        }
        var nearest = Vector3.Lerp(low, high, lowSlope / (lowSlope - highSlope));
        offset = other.OffsetTo(nearest);

        // Between its ends a segment is nearest at a right angle; anything else is rounding, or it pierces the shape.
        var lengthwise = along * (Vector3.Dot(offset, along) / along.LengthSquared());
        offset = lengthwise.LengthSquared() > 0.01f * offset.LengthSquared() ? Vector3.Zero : offset - lengthwise;
        return nearest;
    }

    private static Separation AlongBestAxis(in Convex shape, in Convex other)
    {
        var gap = float.MinValue;
        var normal = Vector3.UnitY;
        for (var i = 0; i < other.AxisCount; i++)
            TryAxis(shape, other, other.Axis(i), 0, ref gap, ref normal);
        for (var i = 0; i < shape.AxisCount; i++)
            TryAxis(shape, other, shape.Axis(i), Tolerance, ref gap, ref normal);
        for (var i = 0; i < shape.EdgeCount; i++)
        {
            for (var j = 0; j < other.EdgeCount; j++)
            {
                var axis = Vector3.Cross(shape.Edge(i), other.Edge(j));
                if (axis.LengthSquared() > 1e-8f)
                    TryAxis(shape, other, Vector3.Normalize(axis), FacePreference, ref gap, ref normal);
            }
        }
        if (gap == float.MinValue)
            gap = GapAlong(shape, other, normal);
        return new Separation(gap, normal, Witness(shape, other));
    }

    private static void TryAxis(
        in Convex shape, in Convex other, Vector3 axis, float handicap, ref float gap, ref Vector3 normal)
    {
        var first = shape.Project(axis);
        var second = other.Project(axis);
        var ahead = first.Min - second.Max;
        var behind = second.Min - first.Max;
        if (ahead >= behind && ahead > gap + handicap)
            (gap, normal) = (ahead, axis);
        else if (behind > ahead && behind > gap + handicap)
            (gap, normal) = (behind, -axis);
    }

    private static Vector3 Witness(in Convex shape, in Convex other)
    {
        var point = shape.Centre;
        point -= other.OffsetTo(point);
        for (var round = 1; round < WitnessRounds; round++)
        {
            point -= shape.OffsetTo(point);
            point -= other.OffsetTo(point);
        }
        return point;
    }
}
