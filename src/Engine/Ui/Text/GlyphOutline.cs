/*
 * Decodes one glyph in the constructor and leaves the result in Edges. AddGlyph either reads
 * contours or, for a composite glyph, calls itself for each component with a combined placement,
 * so all parts end in the same list and scale. Contours pass from packed flags and coordinate
 * steps to points, then to quadratic curves, then to straight edges. The reads must follow the
 * file's order exactly, because each one starts where the last stopped.
 */
namespace Trundle.Engine.Ui.Text;

/// <summary>One straight piece of a glyph's outline.</summary>
internal readonly record struct OutlineEdge(Vector2 From, Vector2 To);

/// <summary>Reads a glyph's contours and flattens them into short straight edges.</summary>
internal sealed class GlyphOutline
{
    /// <summary>
    /// In the scaled units of Edges, so a larger scale gives more edges per curve.
    /// </summary>
    private const float MaxEdgeLength = 1.5f;

    private readonly Font _font;

    /// <param name="pixelsPerEm">The scale of <see cref="Edges"/>, whose y points up from the baseline.</param>
    public GlyphOutline(Font font, int glyph, float pixelsPerEm)
    {
        _font = font;
        AddGlyph(glyph, Matrix3x2.CreateScale(pixelsPerEm / font.UnitsPerEm));
    }

    [Flags]
    private enum PointFlags
    {
        OnCurve = 1,
        ShortX = 2,
        ShortY = 4,
        Repeats = 8,
        SameOrPositiveX = 16,
        SameOrPositiveY = 32,
    }

    [Flags]
    private enum ComponentFlags
    {
        WordOffsets = 1,
        UniformScale = 8,
        MoreFollow = 32,
        AxisScale = 64,
        FullMatrix = 128,
    }

    public List<OutlineEdge> Edges { get; } = [];

    private void AddGlyph(int glyph, Matrix3x2 placement)
    {
        if (_font.OutlineDataOf(glyph) is not { } data)
            return;

        var contourCount = data.SignedWord();
        // Skips the bounding box of four words, which is not needed here.
        data.Skip(4 * sizeof(short));
        if (contourCount < 0)
            AddComponents(data, placement);
        else if (contourCount > 0)
            AddContours(data, contourCount, placement);
    }

    /// <summary>
    /// The cursor is a copy and each component opens its own, so recursion does not disturb the
    /// place in this list.
    /// </summary>
    private void AddComponents(FontData data, Matrix3x2 placement)
    {
        ComponentFlags flags;
        do
        {
            flags = (ComponentFlags)data.Word();
            var glyph = data.Word();
            var offset = flags.HasFlag(ComponentFlags.WordOffsets)
                ? new Vector2(data.SignedWord(), data.SignedWord())
                : new Vector2(data.SignedByte(), data.SignedByte());
            // ReadScale runs before AddGlyph and must consume its numbers even for the last
            // component read, or the next would start in the wrong place. The matrices apply from
            // left to right, so the offset is not scaled by the component: x = 100 at scale 0.5
            // with offset 30 becomes 80 before the parent's placement.
            AddGlyph(glyph, ReadScale(ref data, flags) * Matrix3x2.CreateTranslation(offset) * placement);
        }
        while (flags.HasFlag(ComponentFlags.MoreFollow));
    }

    private static Matrix3x2 ReadScale(ref FontData data, ComponentFlags flags)
    {
        if (flags.HasFlag(ComponentFlags.UniformScale))
            return Matrix3x2.CreateScale(Fraction(ref data));
        if (flags.HasFlag(ComponentFlags.AxisScale))
            return Matrix3x2.CreateScale(Fraction(ref data), Fraction(ref data));
        if (flags.HasFlag(ComponentFlags.FullMatrix))
            return new Matrix3x2(Fraction(ref data), Fraction(ref data), Fraction(ref data), Fraction(ref data), 0, 0);
        return Matrix3x2.Identity;

        // Fixed point with 14 fraction bits: 8192 is 0.5.
        static float Fraction(ref FontData data) => data.SignedWord() / 16384f;
    }

    private void AddContours(FontData data, int contourCount, Matrix3x2 placement)
    {
        var ends = new int[contourCount];
        // The file stores each contour's last point index; adding 1 makes it an exclusive end, and
        // the final one is the number of points.
        for (var i = 0; i < contourCount; i++)
            ends[i] = data.Word() + 1;

        var instructionBytes = data.Word();
        data.Skip(instructionBytes);
        // All flags come first, then all x steps, then all y steps. The flags decide how many
        // bytes each step takes, so none of these reads can be moved.
        var flags = ReadFlags(ref data, ends[^1]);
        var xs = ReadCoordinates(ref data, flags, PointFlags.ShortX, PointFlags.SameOrPositiveX);
        var ys = ReadCoordinates(ref data, flags, PointFlags.ShortY, PointFlags.SameOrPositiveY);
        var points = xs.Zip(ys, (x, y) => Vector2.Transform(new Vector2(x, y), placement)).ToArray();

        var start = 0;
        foreach (var end in ends)
        {
            AddContour(points.AsSpan(start..end), flags.AsSpan(start..end));
            start = end;
        }
    }

    private static PointFlags[] ReadFlags(ref FontData data, int count)
    {
        var flags = new PointFlags[count];
        for (var i = 0; i < count;)
        {
            var flag = (PointFlags)data.Byte();
            // A repeated flag is followed by a count of extra copies, so a count of 3 fills four
            // points.
            var run = 1 + (flag.HasFlag(PointFlags.Repeats) ? data.Byte() : 0);
            Array.Fill(flags, flag, i, run);
            i += run;
        }

        return flags;
    }

    private static int[] ReadCoordinates(
        ref FontData data, PointFlags[] flags, PointFlags isShort, PointFlags sameOrPositive)
    {
        var coordinates = new int[flags.Length];
        var value = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            // A short step is one unsigned byte whose sign comes from the second flag. For a long
            // step the same flag means no change and no stored bytes; without it a signed word
            // follows. From 10, a short positive 5 gives 15, and an unchanged step gives 15 again.
            if (flags[i].HasFlag(isShort))
                value += flags[i].HasFlag(sameOrPositive) ? data.Byte() : -data.Byte();
            else if (!flags[i].HasFlag(sameOrPositive))
                value += data.SignedWord();
            coordinates[i] = value;
        }

        return coordinates;
    }

    /// <summary>
    /// Each stretch is added once: by its control point, or by an on-curve point whose successor is
    /// also on the curve. Indices wrap round to close the contour. Points on, off, off, on give a
    /// curve to the midpoint of the two controls, a curve from there to the last point, and a
    /// straight line back to the first.
    /// </summary>
    private void AddContour(ReadOnlySpan<Vector2> points, ReadOnlySpan<PointFlags> flags)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var before = (i + points.Length - 1) % points.Length;
            var after = (i + 1) % points.Length;
            var nextIsOnCurve = flags[after].HasFlag(PointFlags.OnCurve);
            var halfwayToNext = (points[i] + points[after]) / 2;
            if (flags[i].HasFlag(PointFlags.OnCurve))
            {
                // A control point halfway along makes the curve a straight line, so both kinds
                // share AddCurve.
                if (nextIsOnCurve)
                    AddCurve(points[i], halfwayToNext, points[after]);
                continue;
            }

            // Between two control points the curve passes through their midpoint, which the file leaves out.
            var from = flags[before].HasFlag(PointFlags.OnCurve) ? points[before] : (points[before] + points[i]) / 2;
            AddCurve(from, points[i], nextIsOnCurve ? points[after] : halfwayToNext);
        }
    }

    private void AddCurve(Vector2 from, Vector2 control, Vector2 to)
    {
        // The path through the control point is at least as long as the curve. A length of 4 gives
        // 3 steps; coincident points give none and so add no edge.
        var length = Vector2.Distance(from, control) + Vector2.Distance(control, to);
        var steps = (int)MathF.Ceiling(length / MaxEdgeLength);
        var previous = from;
        for (var step = 1; step <= steps; step++)
        {
            var t = (float)step / steps;
            // Interpolating between the two interpolated points gives the quadratic curve at t,
            // which reaches its end at t = 1.
            var point = Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);
            Edges.Add(new OutlineEdge(previous, point));
            previous = point;
        }
    }
}
