/*
 * Turns the shapes that reach into a tile into filled height ranges and standing heights for each
 * column. The caller clears the field, adds every barrier and solid, drops the covered surfaces
 * and only then reads what is left. A solid goes in face by face: each face is cut into rows along
 * Z, each row into columns along X, and each piece widens the solid's range in its column. Faces
 * that are level enough also leave a surface where they cover the column's centre.
 */
namespace Trundle.Engine.Navigation.Charting;

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Trundle.Engine.Physics.Geometry;

/// <summary>
/// A tile's columns and a border of one more, each with the heights that are filled anywhere in it and the surfaces
/// at its centre. Horizontal coordinates inside are in columns.
/// </summary>
internal sealed class HeightField
{
    /// <summary>
    /// Columns 0 and 33 are the border; the tile's own are 1 to 32, so a reader adds one to a
    /// tile's column.
    /// </summary>
    private const int Side = Tile.Columns + 2;

    /// <summary>A square cut by the four sides of a column.</summary>
    private const int MaxCorners = 8;

    /// <summary>Lets a centre on the line between two faces belong to both instead of to neither.</summary>
    private const float Tolerance = 1e-3f;

    private readonly Column[] _columns = [.. Enumerable.Range(0, Side * Side).Select(_ => new Column())];
    private Vector3 _origin;
    /// <summary>
    /// Tells one shape's ranges from the next one's. It need not restart with the field, since it
    /// only has to differ from the number before it.
    /// </summary>
    private int _solid;

    /// <summary>
    /// Columns are half a metre wide, so X and Z double while Y stays in metres: a point 3 m east
    /// of the origin lies at 6.
    /// </summary>
    private static Vector3 Scale => new(1 / Cell.Metres, 1, 1 / Cell.Metres);

    public ReadOnlySpan<float> SurfacesAt(int x, int z) => CollectionsMarshal.AsSpan(_columns[z * Side + x].Surfaces);

    public void Clear(Vector3 origin)
    {
        _origin = origin;
        foreach (var column in _columns)
        {
            column.Filled.Clear();
            column.Surfaces.Clear();
        }
    }

    // Charting runs in a map's first seconds, before the runtime recompiles hot code: it is compiled in full at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddBarrier(Bounds box)
    {
        // A barrier fills each column that its box touches, but adds no surface, so it blocks and
        // can't be stood on.
        _solid++;
        var (min, max) = (ToField(box.Min), ToField(box.Max));
        for (var z = FirstColumn(min.Z); z <= LastColumn(max.Z); z++)
        {
            for (var x = FirstColumn(min.X); x <= LastColumn(max.X); x++)
                _columns[z * Side + x].Fill(_solid, min.Y, max.Y);
        }
    }

    /// <summary>Adds a triangle, which can be stood on from either side, or a box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddSolid(in Convex shape)
    {
        _solid++;
        for (var axis = 0; axis < shape.AxisCount; axis++)
        {
            // Turning the axis upward makes a triangle's winding irrelevant. A box also needs the
            // opposite face, or its range would not reach from one side to the other.
            var upward = shape.Axis(axis).Y < 0 ? -shape.Axis(axis) : shape.Axis(axis);
            AddFace(shape, upward);
            if (shape.Kind == ConvexKind.Box)
                AddFace(shape, -upward);
        }
    }

    /// <summary>Leaves the surfaces with room to stand on, and of those within a step the top one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DropCoveredSurfaces()
    {
        foreach (var column in _columns)
        {
            var surfaces = column.Surfaces;
            surfaces.Sort();
            var above = float.MaxValue;
            for (var i = surfaces.Count - 1; i >= 0; i--)
            {
                // Goes from the top down, so removal leaves the indices still to come intact. The
                // room tested starts a step above the surface: over a floor at 0 it is 0.42 to
                // 1.8, so a kerb of 0.3 does not block but a shelf at 1 does.
                var height = surfaces[i];
                if (above - height <= Walker.Step || column.IsFilled(height + Walker.Step, height + Walker.Height))
                    surfaces.RemoveAt(i);
                // Moves down past removed surfaces too: of 1.0, 0.7 and 0.4 only 1.0 can stay, as
                // each of the others is within a step of the one above it.
                above = height;
            }
        }
    }

    /// <summary>
    /// With the clamp in LastColumn, a shape wholly off the field gives a first column beyond the
    /// last, and the loops over it do not run.
    /// </summary>
    private static int FirstColumn(float from) => Math.Max(0, (int)MathF.Floor(from));

    private static int LastColumn(float to) => Math.Min(Side - 1, (int)MathF.Floor(to));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Bounds BoundsOf(ReadOnlySpan<Vector3> corners)
    {
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners[1..])
            (min, max) = (Vector3.MinNative(min, corner), Vector3.MaxNative(max, corner));
        return new Bounds(min, max);
    }

    /// <summary>The part of a polygon in one row of columns across an axis.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Span<Vector3> Slice(ReadOnlySpan<Vector3> polygon, Vector3 axis, int row, Span<Vector3> result)
    {
        // Keeps what lies from row to row + 1. The far side is cut with the axis and the limit
        // both negated, as Cut only keeps what is at or above a limit.
        Span<Vector3> beyondNearSide = stackalloc Vector3[MaxCorners];
        return Cut(Cut(polygon, axis, row, beyondNearSide), -axis, -(row + 1), result);
    }

    /// <summary>
    /// Walks the edges of a convex polygon and keeps the part whose distance along the axis is at
    /// least the given one. An edge from -1 to 3 crosses a quarter of the way along, at -1 / (-1 -
    /// 3). A corner right on the line is kept once, since its product is 0 and adds no crossing. An
    /// empty polygon stays empty.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Span<Vector3> Cut(
        scoped ReadOnlySpan<Vector3> polygon, Vector3 axis, float least, Span<Vector3> result)
    {
        var count = 0;
        for (var (i, previous) = (0, polygon.Length - 1); i < polygon.Length; previous = i++)
        {
            var (from, to) = (Vector3.Dot(polygon[previous], axis) - least, Vector3.Dot(polygon[i], axis) - least);
            if (from * to < 0 && count < result.Length)
                result[count++] = Vector3.Lerp(polygon[previous], polygon[i], from / (from - to));
            if (to >= 0 && count < result.Length)
                result[count++] = polygon[i];
        }

        return result[..count];
    }

    /// <summary>
    /// Seen from above, the point is inside if it lies on the same side of every edge, whichever
    /// way the corners run. Only the Y of the cross product is used, so heights don't matter.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Covers(ReadOnlySpan<Vector3> polygon, Vector3 point)
    {
        var (isLeftOfAll, isRightOfAll) = (true, true);
        for (var (i, previous) = (0, polygon.Length - 1); i < polygon.Length; previous = i++)
        {
            var side = Vector3.Cross(polygon[i] - polygon[previous], point - polygon[previous]).Y;
            isLeftOfAll &= side <= Tolerance;
            isRightOfAll &= side >= -Tolerance;
        }

        return isLeftOfAll || isRightOfAll;
    }

    private Vector3 ToField(Vector3 position) => (position - _origin) * Scale;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddFace(in Convex shape, Vector3 normal)
    {
        // The corners are moved into columns, but the normal stays in metres; AddStrip has to
        // allow for that.
        Span<Vector3> face = stackalloc Vector3[Convex.MaxFeatureCorners];
        face = face[..shape.Feature(normal, face, out _)];
        foreach (ref var corner in face)
            corner = ToField(corner);

        Span<Vector3> buffer = stackalloc Vector3[MaxCorners];
        var extent = BoundsOf(face);
        for (var z = FirstColumn(extent.Min.Z); z <= LastColumn(extent.Max.Z); z++)
        {
            if (Slice(face, Vector3.UnitZ, z, buffer) is { IsEmpty: false } strip)
                AddStrip(face, normal, strip, z);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddStrip(ReadOnlySpan<Vector3> face, Vector3 normal, ReadOnlySpan<Vector3> strip, int z)
    {
        Span<Vector3> buffer = stackalloc Vector3[MaxCorners];
        var extent = BoundsOf(strip);
        var isLevel = extent.Size.Y < Tolerance;
        for (var x = FirstColumn(extent.Min.X); x <= LastColumn(extent.Max.X); x++)
        {
            // A level strip has one height throughout, so any corner gives the range and the
            // second cut is spared.
            var patch = isLevel ? strip[..1] : Slice(strip, Vector3.UnitX, x, buffer);
            if (patch.IsEmpty)
                continue;

            var (column, heights) = (_columns[z * Side + x], BoundsOf(patch));
            // Steep faces and undersides fill as well; only the surface below depends on the
            // slope.
            column.Fill(_solid, heights.Min.Y, heights.Max.Y);
            var centre = new Vector3(x + 0.5f, face[0].Y, z + 0.5f);
            // Solves the face's plane for the height at the centre, with the offset scaled back to
            // metres. For a normal of (-0.6, 0.8, 0) and a centre two columns east of the first
            // corner, that is 0.6 / 0.8 = 0.75 m above it.
            if (normal.Y >= Walker.LeastFloorNormal && Covers(face, centre))
                column.Surfaces.Add(centre.Y - Vector3.Dot((centre - face[0]) / Scale, normal) / normal.Y);
        }
    }

    private sealed class Column
    {
        public List<(int Solid, float Low, float High)> Filled { get; } = [];
        public List<float> Surfaces { get; } = [];

        /// <summary>A solid is convex, so all between its faces is filled too.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Fill(int solid, float low, float high)
        {
            // Looking at the last range is enough because a solid's faces are all added before the
            // next solid begins.
            if (Filled is [.., var last] && last.Solid == solid)
                Filled[^1] = (solid, MathF.Min(last.Low, low), MathF.Max(last.High, high));
            else
                Filled.Add((solid, low, high));
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool IsFilled(float from, float to)
        {
            foreach (var (_, low, high) in CollectionsMarshal.AsSpan(Filled))
            {
                // Ranges that merely touch don't count, so a ceiling exactly at the walker's
                // height leaves room.
                if (high > from && low < to)
                    return true;
            }

            return false;
        }
    }
}
