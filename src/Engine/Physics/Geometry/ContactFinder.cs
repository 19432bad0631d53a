namespace Trundle.Engine.Physics.Geometry;

/// <summary>A point of a shape that touches another, or will once it has closed the gap along the normal.</summary>
internal readonly record struct Contact(Vector3 Point, Vector3 Normal, float Gap);

/// <summary>Finds the contacts that a shape has now or makes on its next move, so that nothing tunnels.</summary>
internal static class ContactFinder
{
    /// <summary>A shape no deeper than this behind a face slides over it instead of catching on its rim.</summary>
    private const float SkimDepth = 0.025f;

    private const float MinFaceAlignment = 0.5f;
    private const int MaxClippedCorners = 8;

    /// <summary>Adds the contacts within a margin of the shape's way, and tells whether there were any.</summary>
    public static bool Find(in Convex shape, Vector3 motion, in Convex other, float margin, List<Contact> contacts)
    {
        var touch = Proximity.Between(shape, other);
        var travel = Vector3.Zero;
        if (touch.Gap > margin)
        {
            if (touch.Gap + Vector3.Dot(motion, touch.Normal) > margin
                || !Proximity.Sweep(shape, motion, other, margin, out var fraction, out touch))
                return false;
            travel = motion * fraction;
        }

        var arrived = shape.Moved(travel);
        var normal = LeastObstructiveNormal(shape, motion, other, touch.Normal);
        var gap = normal == touch.Normal ? touch.Gap : Proximity.GapAlong(arrived, other, normal);

        // A shape that is stopped at one corner swings the others round at up to twice its speed.
        var reach = margin + 2 * MathF.Max(0, -Vector3.Dot(motion, normal));
        var first = contacts.Count;
        if (AddFacingCorners(arrived, other, normal, reach, contacts) > gap + SkimDepth)
            contacts.Add(new Contact(touch.Point + touch.Normal * touch.Gap, normal, gap));
        var gapClosed = -Vector3.Dot(travel, normal);
        for (var i = first; i < contacts.Count; i++)
            contacts[i] = new Contact(contacts[i].Point - travel, normal, contacts[i].Gap + gapClosed);
        return true;
    }

    /// <summary>Of the planes between the two shapes, takes the one that is met at the flattest angle.</summary>
    private static Vector3 LeastObstructiveNormal(in Convex shape, Vector3 motion, in Convex other, Vector3 normal)
    {
        Span<Vector3> axes = stackalloc Vector3[other.AxisCount + shape.AxisCount + 1];
        for (var i = 0; i < other.AxisCount; i++)
            axes[i] = other.Axis(i);
        for (var i = 0; i < shape.AxisCount; i++)
            axes[other.AxisCount + i] = shape.Axis(i);
        axes[^1] = Vector3.UnitY;

        var leastApproach = SkimDepth - Vector3.Dot(motion, normal);
        foreach (var axis in axes)
        {
            var plane = Vector3.Dot(shape.Centre - other.Centre, axis) < 0 ? -axis : axis;
            var approach = -Vector3.Dot(motion, plane);
            if (approach >= leastApproach || Proximity.GapAlong(shape, other, plane) <= -SkimDepth)
                continue;

            // The earlier planes, those of the surface itself, are the steadier ones and win a close call.
            (leastApproach, normal) = (approach - SkimDepth / 2, plane);
        }
        return normal;
    }

    /// <summary>Adds the corners of the area in which two shapes face each other; returns the least gap.</summary>
    private static float AddFacingCorners(
        in Convex shape, in Convex other, Vector3 normal, float reach, List<Contact> contacts)
    {
        Span<Vector3> own = stackalloc Vector3[Convex.MaxFeatureCorners];
        Span<Vector3> others = stackalloc Vector3[Convex.MaxFeatureCorners];
        own = own[..shape.Feature(-normal, own, out var ownFace)];
        others = others[..other.Feature(normal, others, out var otherFace)];
        var isOwnFace = -Vector3.Dot(ownFace, normal) > Vector3.Dot(otherFace, normal) + 1e-3f;
        var faceNormal = isOwnFace ? ownFace : otherFace;
        var alignment = MathF.Abs(Vector3.Dot(faceNormal, normal));
        var leastGap = float.MaxValue;
        if (alignment < MinFaceAlignment)
            return leastGap;

        var face = isOwnFace ? own : others;
        Span<Vector3> corners = stackalloc Vector3[MaxClippedCorners];
        foreach (var corner in corners[..Clip(isOwnFace ? others : own, face, normal, corners)])
        {
            var gap = Vector3.Dot(corner - face[0], faceNormal) / alignment;
            if (gap > reach)
                continue;
            leastGap = MathF.Min(leastGap, gap);
            contacts.Add(new Contact(isOwnFace ? corner + normal * gap : corner, normal, gap));
        }
        return leastGap;
    }

    /// <summary>Cuts a polygon, segment or point down to what lies over a face, seen along a direction.</summary>
    private static int Clip(Span<Vector3> subject, Span<Vector3> face, Vector3 direction, Span<Vector3> result)
    {
        Span<Vector3> source = stackalloc Vector3[MaxClippedCorners];
        subject.CopyTo(result);
        var count = subject.Length;
        for (var edge = 0; edge < face.Length && count > 0; edge++)
        {
            var inward = Vector3.Cross(direction, face[(edge + 1) % face.Length] - face[edge]);
            if (Vector3.Dot(inward, face[(edge + 2) % face.Length] - face[edge]) < 0)
                inward = -inward;
            result[..count].CopyTo(source);
            count = KeepInside(source[..count], face[edge], inward, result);
        }
        return count;
    }

    private static int KeepInside(Span<Vector3> corners, Vector3 origin, Vector3 inward, Span<Vector3> result)
    {
        var count = 0;
        for (var i = 0; i < corners.Length && count < result.Length; i++)
        {
            var next = corners[(i + 1) % corners.Length];
            var depth = Vector3.Dot(corners[i] - origin, inward);
            var nextDepth = Vector3.Dot(next - origin, inward);
            if (depth >= 0)
                result[count++] = corners[i];
            var isWayBackOfSegment = corners.Length == 2 && i == 1;
            if (depth >= 0 != nextDepth >= 0 && !isWayBackOfSegment && count < result.Length)
                result[count++] = Vector3.Lerp(corners[i], next, depth / (depth - nextDepth));
        }
        return count;
    }
}
