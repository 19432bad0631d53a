namespace Trundle.Engine.Rendering;

/// <summary>The straight-edged solids that models are made of.</summary>
public static class Solids
{
    private static readonly float[] Signs = [-1, 1];

    public static MeshBuilder Box(this MeshBuilder builder, Vector3 centre, Vector3 size, Color color) =>
        builder.TaperedBox(centre, size, new Vector2(size.X, size.Z), color);

    /// <summary>A box whose top has another width and depth: a tub, a pyramid or a roof.</summary>
    public static MeshBuilder TaperedBox(
        this MeshBuilder builder, Vector3 centre, Vector3 size, Vector2 topSize, Color color)
    {
        var low = size / 2;
        var high = new Vector3(topSize.X, size.Y, topSize.Y) / 2;
        var a = centre + low * new Vector3(-1, -1, -1);
        var b = centre + low * new Vector3(-1, -1, 1);
        var c = centre + low * new Vector3(1, -1, 1);
        var d = centre + low * new Vector3(1, -1, -1);
        var e = centre + high * new Vector3(-1, 1, -1);
        var f = centre + high * new Vector3(-1, 1, 1);
        var g = centre + high;
        var h = centre + high * new Vector3(1, 1, -1);
        return builder
            .Quad(a, e, h, d, color)
            .Quad(d, h, g, c, color)
            .Quad(c, g, f, b, color)
            .Quad(b, f, e, a, color)
            .Quad(e, f, g, h, color)
            .Quad(b, a, d, c, color);
    }

    /// <summary>A box with its edges and corners cut off, which catches the light like a toy block.</summary>
    public static MeshBuilder BevelBox(
        this MeshBuilder builder, Vector3 centre, Vector3 size, float bevel, Color color)
    {
        var outer = size / 2;
        var inner = Vector3.Max(outer - new Vector3(bevel), Vector3.Zero);
        for (var axis = 0; axis < 3; axis++)
        {
            var next = (axis + 1) % 3;
            var u = Unit(next);
            var v = Unit((axis + 2) % 3);
            foreach (var sign in Signs)
            {
                var w = Unit(axis) * sign;
                Outward([On(axis, w - u - v), On(axis, w + u - v), On(axis, w + u + v), On(axis, w - u + v)]);
                foreach (var side in Signs)
                {
                    var edge = w + u * side;
                    Outward([On(axis, edge - v), On(axis, edge + v), On(next, edge + v), On(next, edge - v)]);
                }
            }
        }

        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3(Signs[i & 1], Signs[(i >> 1) & 1], Signs[i >> 2]);
            Outward([On(0, corner), On(1, corner), On(2, corner)]);
        }

        return builder;

        Vector3 On(int faceAxis, Vector3 corner) => centre + corner * inner.WithElement(faceAxis, outer[faceAxis]);

        void Outward(Span<Vector3> face)
        {
            if (Vector3.Dot(Vector3.Cross(face[1] - face[0], face[2] - face[0]), face[0] - centre) < 0)
                face.Reverse();
            builder.Face(face, color);
        }
    }

    /// <summary>A square bar between two points.</summary>
    public static MeshBuilder Beam(this MeshBuilder builder, Vector3 from, Vector3 to, float thickness, Color color) =>
        builder.Beam(from, to, new Vector2(thickness), color);

    /// <summary>A bar of the given width and height between two points, kept as level as it can be.</summary>
    public static MeshBuilder Beam(this MeshBuilder builder, Vector3 from, Vector3 to, Vector2 section, Color color)
    {
        using (builder.At((from + to) / 2, Rotations.LookRotation(to - from)))
            return builder.Box(Vector3.Zero, new Vector3(section, Vector3.Distance(from, to)), color);
    }

    /// <summary>Half a box: a slope that rises towards +z.</summary>
    public static MeshBuilder Wedge(this MeshBuilder builder, Vector3 centre, Vector3 size, Color color)
    {
        var half = size / 2;
        using (builder.At(centre, new Vector3(0, -90, 0)))
        {
            return builder.Prism(
                Vector3.Zero, [new(-half.Z, -half.Y), new(half.Z, half.Y), new(half.Z, -half.Y)], size.X, color);
        }
    }

    /// <summary>An x, y outline (concave if need be, in either order) with a depth along z round the centre.</summary>
    public static MeshBuilder Prism(
        this MeshBuilder builder, Vector3 centre, ReadOnlySpan<Vector2> outline, float depth, Color color)
    {
        var corners = Outlines.Clockwise(outline);
        var triangles = Outlines.Triangulate(corners);
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            builder.Triangle(Near(a), Near(b), Near(c), color).Triangle(Far(c), Far(b), Far(a), color);
        }

        for (var i = 0; i < corners.Length; i++)
        {
            var next = (i + 1) % corners.Length;
            builder.Quad(Near(i), Far(i), Far(next), Near(next), color);
        }

        return builder;

        Vector3 Near(int corner) => centre + new Vector3(corners[corner], -depth / 2);

        Vector3 Far(int corner) => centre + new Vector3(corners[corner], depth / 2);
    }

    /// <summary>An x, z outline given a height around the centre: a prism lying flat.</summary>
    public static MeshBuilder Slab(
        this MeshBuilder builder, Vector3 centre, ReadOnlySpan<Vector2> outline, float height, Color color)
    {
        using (builder.At(centre, new Vector3(90, 0, 0)))
            return builder.Prism(Vector3.Zero, outline, height, color);
    }

    private static Vector3 Unit(int axis) => Vector3.Zero.WithElement(axis, 1);
}
