/*
 * Adds blocks, ramps, steps, bridges, fences and footpaths to a map, as extension methods on its
 * builder. What should stop or carry somebody gets a mesh for the eye and a plain solid or barrier
 * for collisions; a footpath is scenery alone. Blocks, ramp slabs and steps go through AddBox,
 * which also covers their ground and keeps a margin round them clear, while bridges and paths
 * cover theirs through CoverLine. No state is kept here between calls.
 */
namespace Trundle.Content.Maps;

using Trundle.Engine.Rendering;

/// <summary>Static things to walk on and along. The ends of a ramp, steps or a bridge are on its surface.</summary>
public static class Structures
{
    private const float RampThickness = 0.4f;
    private const float HighestStep = 0.22f;
    private const float PlankMetres = 0.6f;
    private const float FencePostMetres = 2.4f;
    private const float FenceHeight = 1.05f;
    private const float PathLift = 0.02f;
    private const float PathPieceMetres = 1.5f;

    public static void Block(this MapBuilder map, Vector3 centre, Vector3 size, Color color, float yaw = 0)
    {
        // At most a quarter of the thinnest side, so that bevels from opposite sides can't meet: a
        // slab 0.2 thick gets 0.05.
        var bevel = MathF.Min(0.12f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 4);
        AddBox(map, centre, size, Rotations.Yaw(yaw), bevel, color);
    }

    public static void Ramp(this MapBuilder map, Vector3 from, Vector3 to, float width, Color color)
    {
        var rotation = Rotations.LookRotation(to - from);
        // Moves down along the slab's own tilted up axis, not the world's, so that its top face
        // runs through both end points at any slope.
        var centre = (from + to) / 2 - rotation.Rotate(Vector3.UnitY) * (RampThickness / 2);
        AddBox(map, centre, new Vector3(width, RampThickness, Vector3.Distance(from, to)), rotation, 0.05f, color);

        var run = (to - from).Horizontal();
        var rise = MathF.Abs(to.Y - from.Y);
        var fill = new MeshBuilder().Wedge(default, new(width - 0.3f, rise, run.Length()), color.Darker(0.18f));
        // The wedge under the slab has to rise the same way as the slab, so a ramp may be given
        // from either end.
        var uphill = to.Y > from.Y ? run : -run;
        map.AddSolid(fill.Build("Ramp"), (from + to) / 2 - Vector3.UnitY * 0.1f, YawOf(uphill));
    }

    /// <summary>Steps that climb from the first point to the second.</summary>
    public static void Steps(this MapBuilder map, Vector3 from, Vector3 to, float width, Color color)
    {
        // Rounds up to keep each step within the limit: a rise of 1 gives 5 steps of 0.2.
        var count = Math.Max(1, (int)MathF.Ceiling((to.Y - from.Y) / HighestStep));
        var run = (to - from).Horizontal() / count;
        for (var i = 0; i < count; i++)
        {
            // Each step is a box from the height of the first point up to its own tread. That
            // leaves no gaps below, and the last tread is level with the second point.
            var height = (to.Y - from.Y) * (i + 1) / count;
            var centre = from + run * (i + 0.5f) + Vector3.UnitY * (height / 2);
            var size = new Vector3(width, height, run.Length());
            AddBox(map, centre, size, Rotations.LookRotation(run), 0.03f, i % 2 == 0 ? color : color.Darker(0.08f));
        }
    }

    /// <summary>A plank deck with a fence on each side.</summary>
    public static void Bridge(this MapBuilder map, Vector3 from, Vector3 to, float width)
    {
        var rotation = Rotations.LookRotation(to - from);
        var length = Vector3.Distance(from, to);
        // Rounds down and stretches the planks to fit: 10 m gives 16 planks, 0.625 apart and
        // 0.5625 long, which leaves narrow gaps.
        var planks = Math.Max(1, (int)(length / PlankMetres));
        var deck = new MeshBuilder();
        using (deck.At(from, rotation))
        {
            for (var i = 0; i < planks; i++)
            {
                var centre = new Vector3(0, -0.05f, length * (i + 0.5f) / planks);
                deck.Box(centre, new(width, 0.16f, length / planks * 0.9f), Paints.Wood.Varied(centre, 0.08f));
            }

            deck.Mirrored(b => b.Box(new(width * 0.4f, -0.3f, length / 2), new(0.3f, 0.36f, length), Paints.DarkWood));
        }

        map.AddScenery(deck.Build("Bridge"));
        // A single box carries the walker, so the gaps between the planks play no part in
        // collisions.
        map.AddBarrier((from + to) / 2 - Vector3.UnitY * 0.2f, new Vector3(width, 0.4f, length), rotation);
        CoverLine(map, from, to, width / 2 + 1);
        var side = rotation.Rotate(Vector3.UnitX) * (width / 2 - 0.1f);
        map.Fence(from - side, to - side);
        map.Fence(from + side, to + side);
    }

    public static void Fence(this MapBuilder map, params Vector3[] corners) => map.Fence(Paints.Wood, corners);

    public static void Fence(this MapBuilder map, Color color, params Vector3[] corners)
    {
        var fence = new MeshBuilder();
        // Needs at least one corner. The loop below counts posts from 1, because the start of a
        // side already has its post from here or from the side before. A closed fence has to
        // repeat its first corner at the end.
        AddPost(corners[0]);
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            var length = Vector3.Distance(from, to);
            var posts = Math.Max(1, (int)MathF.Round(length / FencePostMetres));
            for (var i = 1; i <= posts; i++)
                AddPost(Vector3.Lerp(from, to, (float)i / posts));
            foreach (var lift in new[] { Vector3.UnitY * 0.42f, Vector3.UnitY * 0.82f })
                fence.Beam(from + lift, to + lift, new Vector2(0.08f, 0.16f), color);

            var middle = (from + to) / 2 + Vector3.UnitY * (FenceHeight / 2);
            map.AddBarrier(middle, new Vector3(0.2f, FenceHeight, length), Rotations.LookRotation(to - from));
        }

        map.AddScenery(fence.Build("Fence"));

        void AddPost(Vector3 foot)
        {
            map.KeepClear(foot, 1);
            fence.Lathe(foot, [new(0.15f, -0.2f), new(0.15f, FenceHeight), new(0, 1.2f)], color.Darker(0.1f), 4);
        }
    }

    /// <summary>A footpath on level ground, from the first point to the last, curving past the others.</summary>
    public static void Path(this MapBuilder map, float width, params Vector3[] points)
    {
        // Each pass doubles the number of points and leaves both ends in place, so 3 points become
        // 24.
        var line = Smoothed(Smoothed(Smoothed(points)));
        var path = new MeshBuilder();
        for (var i = 1; i < line.Length; i++)
        {
            var color = map.Palette.Path.Varied(line[i], 0.015f);
            path.Quad(Edge(i - 1, -1), Edge(i, -1), Edge(i, 1), Edge(i - 1, 1), color);
            CoverLine(map, line[i - 1], line[i], width / 2);
        }

        // Flat discs round off the two ends. They lie at half the lift of the strip, so the
        // surfaces don't flicker where they overlap.
        foreach (var end in new[] { line[0], line[^1] })
            path.Lathe(end, [new(width / 2, PathLift / 2), new(0, PathLift / 2)], map.Palette.Path);
        map.AddScenery(path.Build("Path"), kind: SceneryKind.Flat);

        Vector3 Edge(int index, int side)
        {
            // Takes the direction from the neighbours on both sides, or from the one there is at
            // an end. Both quads that meet at a point get the same edge from it, so the ragged
            // border has no cracks.
            var along = (line[Math.Min(index + 1, line.Length - 1)] - line[Math.Max(index - 1, 0)]).Normalized();
            var reach = width / 2 * (1 + Noise.Rough(line[index], side) * 0.08f);
            return line[index] + new Vector3(along.Z, 0, -along.X) * (side * reach) + Vector3.UnitY * PathLift;
        }
    }

    private static void AddBox(
        MapBuilder map, Vector3 centre, Vector3 size, Quaternion rotation, float bevel, Color color)
    {
        var builder = new MeshBuilder();
        using (builder.At(centre, rotation))
            builder.BevelBox(Vector3.Zero, size, bevel, color);

        // The mesh already has its place and turn in the map, so its bounds can be used as they
        // are for the ground it takes up.
        var mesh = builder.Build("Block");
        map.AddScenery(mesh);
        map.AddBarrier(centre, size, rotation);
        map.Cover(mesh.Bounds);
        map.KeepClear(mesh.Bounds.Grown(1.5f));
    }

    private static void CoverLine(MapBuilder map, Vector3 from, Vector3 to, float radius)
    {
        // A line of 4 m gets 3 pieces and so 4 overlapping spots to cover. A line of no length has
        // 0 pieces; the division by at least 1 then still gives one spot instead of NaN.
        var pieces = MathF.Ceiling(Vector3.Distance(from, to) / PathPieceMetres);
        for (var i = 0; i <= pieces; i++)
            map.Cover(Vector3.Lerp(from, to, i / MathF.Max(pieces, 1)), radius);
    }

    /// <summary>Cuts each corner off a line.</summary>
    private static Vector3[] Smoothed(Vector3[] line) =>
    [
        line[0],
        .. line.Zip(line.Skip(1)).SelectMany(pair => new[]
        {
            Vector3.Lerp(pair.First, pair.Second, 0.25f), Vector3.Lerp(pair.First, pair.Second, 0.75f),
        }),
        line[^1],
    ];

    private static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));
}
