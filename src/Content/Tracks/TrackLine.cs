namespace Trundle.Content.Tracks;

using Trundle.Engine.Splines;

/// <summary>An unbroken run of track between junctions, jumps and ends, as the builder lays it.</summary>
internal sealed class TrackLine
{
    /// <summary>Metres over which a bank is rolled in and out, mostly outside its bend.</summary>
    private const float BankRamp = 12;
    private const float BankRampInside = 2;

    /// <summary>A bank pivots on the inner end of the ties, which keeps them out of the ground.</summary>
    private const float BankPivot = TrackSizes.TieLength / 2;

    private const float LiftRamp = 18;

    private readonly List<Node> _nodes;
    private readonly List<(float From, float To, float Degrees)> _banks = [];

    public TrackLine(TrackPose start, bool sticky) => _nodes = [new Node(start, 0, sticky)];

    public IReadOnlyList<Node> Nodes => _nodes;

    public TrackPose End => _nodes[^1].Pose;

    public float Length => _nodes[^1].Distance;

    public bool StartsAtStop { get; set; }

    public bool EndsAtStop { get; set; }

    /// <summary>The lines that the rails run on into; at a fork the left one comes first.</summary>
    public List<TrackLine> Next { get; } = [];

    /// <summary>The line across the gap, when this one ends in a jump.</summary>
    public TrackLine? Landing { get; set; }

    /// <summary>The lines that a rider can reach next, on rails or through the air.</summary>
    public IEnumerable<TrackLine> Onward => Landing is null ? Next : [Landing];

    public bool IsRing => Next is [var only] && only == this;

    public void Add(Vector3 position, Vector3 forward, Vector3 up, bool sticky)
    {
        var pose = new TrackPose(position, Rotations.LookRotation(forward, up));
        var turn = TurnBetween(End, pose);
        var arc = Vector3.Distance(End.Position, position) * (1 + turn * turn / 24);
        _nodes[^1] = _nodes[^1] with { Sticky = _nodes[^1].Sticky || sticky };
        _nodes.Add(new Node(pose, Length + arc, sticky));
    }

    /// <summary>Leans the track from a distance to its present end; positive degrees lean to the right.</summary>
    public void Bank(float from, float degrees) => _banks.Add((from, Length, degrees));

    /// <summary>Even distances from one end to the other, at most <paramref name="spacing"/> apart.</summary>
    public IEnumerable<float> Steps(float spacing)
    {
        var count = (int)MathF.Ceiling(Length / spacing);
        return Enumerable.Range(0, count + 1).Select(step => Length * step / count);
    }

    public bool IsStickyAt(float distance) => _nodes.FindLast(node => node.Distance <= distance).Sticky &&
                                              _nodes.Find(node => node.Distance >= distance).Sticky;

    public Knot[] ToKnots()
    {
        var knots = new Knot[_nodes.Count];
        for (var i = 0; i < knots.Length; i++)
        {
            var (pose, distance, _) = _nodes[i];
            var position = pose.Position + Vector3.UnitY * LiftAt(distance);
            var climb = Vector3.UnitY * (LiftAt(distance + 0.05f) - LiftAt(distance - 0.05f)) / 0.1f;
            var roll = Rotations.Euler(0, 0, -BankAt(distance));
            var rotation = Rotations.LookRotation(pose.Forward + climb, pose.Up) * roll;
            var before = IsRing && i == 0 ? knots.Length - 2 : Math.Max(0, i - 1);
            var after = Math.Min(i, knots.Length - 2);
            knots[i] = Knot.Smooth(position, rotation, HandleAfter(before), HandleAfter(after));
        }

        return knots;
    }

    /// <summary>The handle length with which a Bezier curve between two poses follows a circular arc.</summary>
    public static float HandleBetween(TrackPose from, TrackPose to)
    {
        var cosine = MathF.Cos(TurnBetween(from, to) / 4);
        return Vector3.Distance(from.Position, to.Position) / (3 * cosine * cosine);
    }

    private static float TurnBetween(TrackPose from, TrackPose to) =>
        MathF.Atan2(Vector3.Cross(from.Forward, to.Forward).Length(), Vector3.Dot(from.Forward, to.Forward));

    private static float Ramp(float metres) => Scalar.SmoothStep(metres / BankRamp);

    private float HandleAfter(int node) => HandleBetween(_nodes[node].Pose, _nodes[node + 1].Pose);

    private float BankAt(float distance)
    {
        const float lead = BankRamp - BankRampInside;
        float right = 0, left = 0;
        foreach (var (from, to, degrees) in _banks)
        {
            var lean = degrees * Ramp(distance - from + lead) * Ramp(to + lead - distance);
            right = MathF.Max(right, lean);
            left = MathF.Min(left, lean);
        }

        // Lines meet one another unbanked.
        return (right + left) * Ramp(distance) * Ramp(Length - distance);
    }

    private float LiftAt(float distance)
    {
        var lift = 0f;
        foreach (var (from, to, degrees) in _banks)
        {
            var share = Scalar.SmoothStep(1 + MathF.Min(distance - from, to - distance) / LiftRamp);
            lift = Blend(lift, share * BankPivot * float.SinPi(MathF.Abs(degrees) / 180));
        }

        return lift * Scalar.SmoothStep(distance / LiftRamp) * Scalar.SmoothStep((Length - distance) / LiftRamp);

        // Near enough the larger of the two, without the kink that the larger has where they cross.
        static float Blend(float a, float b) => MathF.Sqrt(MathF.Sqrt(a * a * a * a + b * b * b * b));
    }

    /// <summary>An unbanked pose, its distance from the line's start, and whether it is sticky.</summary>
    public readonly record struct Node(TrackPose Pose, float Distance, bool Sticky);
}
