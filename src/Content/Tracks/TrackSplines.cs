namespace Trundle.Content.Tracks;

using Features._TheGame.Rails;
using Trundle.Engine.Splines;

/// <summary>Turns laid lines into the linked splines and data tracks that carts ride.</summary>
internal static class TrackSplines
{
    /// <summary>
    /// A cart carries its overshoot over a link as a fraction of the spline it leaves, so it would leap ahead on
    /// entering a much longer one. Long lines are therefore cut into splines that grow gradually away from a link.
    /// </summary>
    public const float LargestLengthRatio = 2.5f;

    private const float CutRatio = 2.2f;
    private const float BranchDegrees = 20;

    public static void Fill(IReadOnlyList<TrackLine> lines, SplineContainer container, RailsSplineData data)
    {
        var knots = lines.ToDictionary(line => line, line => line.ToKnots());
        foreach (var trunk in lines.Where(line => line.Next.Count > 1))
        {
            PointOut(ref knots[trunk.Next[0]][0], -BranchDegrees);
            PointOut(ref knots[trunk.Next[1]][0], BranchDegrees);
        }

        var cuts = Cut(lines);
        foreach (var cut in cuts)
        {
            var ring = cut.Line.IsRing;
            container.Add(new Spline(knots[cut.Line][cut.First..(ring ? cut.Last : cut.Last + 1)], ring));
            data.stops.Add(StopsOf(cut));
            data.stickies.Add(StickiesOf(cut));
        }

        foreach (var (from, to) in Joints(cuts))
            container.Link(new KnotIndex(from, cuts[from].Last - cuts[from].First), new KnotIndex(to, 0));
    }

    /// <summary>
    /// Both branches leave a fork dead ahead. The in-tangent of a first knot shapes no rail, but it is what the
    /// switches are ordered by, so it says which way the branch is headed.
    /// </summary>
    private static void PointOut(ref Knot knot, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));
        knot = knot with { TangentIn = Vector3.Transform(knot.TangentIn, turn) };
    }

    private static List<Stretch> Cut(IReadOnlyList<TrackLine> lines)
    {
        var cuts = lines.Select(line => new Stretch(line, 0, line.Nodes.Count - 1)).ToList();
        while (FindUneven(cuts) is var (index, distance))
        {
            var whole = cuts[index];
            var node = Enumerable.Range(whole.First + 1, whole.Last - whole.First - 1)
                .MinBy(i => MathF.Abs(whole.DistanceTo(i) - distance));
            cuts[index] = whole with { Last = node };
            cuts.Insert(index + 1, whole with { First = node });
        }

        return cuts;
    }

    /// <summary>A stretch that is too long for its neighbour, and how far along it to cut.</summary>
    private static (int Index, float Distance)? FindUneven(List<Stretch> cuts)
    {
        foreach (var (from, to) in Joints(cuts))
        {
            var (before, after) = (cuts[from].Length, cuts[to].Length);
            if (after > before * LargestLengthRatio)
                return (to, MathF.Min(before * CutRatio, after / 2));
            if (before > after * LargestLengthRatio)
                return (from, MathF.Max(before - after * CutRatio, before / 2));
        }

        return null;
    }

    private static IEnumerable<(int From, int To)> Joints(List<Stretch> cuts) =>
        from before in cuts.Index()
        from after in cuts.Index()
        where before.Item.RunsInto(after.Item)
        select (before.Index, after.Index);

    private static FloatTrack StopsOf(Stretch cut) => new(
        (0, cut.First == 0 && cut.Line.StartsAtStop ? 1 : 0),
        (1, cut.EndsLine && cut.Line.EndsAtStop ? 1 : 0));

    private static FloatTrack StickiesOf(Stretch cut)
    {
        var nodes = cut.Line.Nodes;
        return new FloatTrack(
            from i in Enumerable.Range(cut.First, cut.Last - cut.First + 1)
            where i == cut.First || i == cut.Last || nodes[i - 1].Sticky != nodes[i].Sticky ||
                  nodes[i + 1].Sticky != nodes[i].Sticky
            select (cut.DistanceTo(i) / cut.Length, nodes[i].Sticky ? 1f : 0f));
    }

    private readonly record struct Stretch(TrackLine Line, int First, int Last)
    {
        public float Length => DistanceTo(Last);

        public bool EndsLine => Last == Line.Nodes.Count - 1;

        public float DistanceTo(int node) => Line.Nodes[node].Distance - Line.Nodes[First].Distance;

        public bool RunsInto(Stretch other) => EndsLine
            ? !Line.IsRing && other.First == 0 && Line.Next.Contains(other.Line)
            : other.Line == Line && other.First == Last;
    }
}
