/*
 * Fills the tables of each track that lacks RailsReady, then adds that tag so that the query
 * passes the track over from then on. Prepare stores the length of each spline and has EndAt
 * describe both its ends, as switches, a stop or neither. CartSystem reads the lengths to turn
 * metres into spline fractions, and SplineEnds acts on the end data.
 */
namespace Features._TheGame.Rails;

using Trundle.Engine.Splines;

/// <summary>Measures each new track and works out the switches and stops at the ends of its splines.</summary>
public sealed class PrepareRailsSystem : UpdateSystem
{
    public const float CartLength = 2.25f;

    private Query _newTracks = null!;
    private Store<Rails> _rails = null!;
    private Store<RailsReady> _ready = null!;

    public override void OnSystemSetup()
    {
        _newTracks = World.Query().With<Rails>().Without<RailsReady>().Build();
        _rails = World.Store<Rails>().DisposeWith(rails => rails.Dispose());
        _ready = World.Store<RailsReady>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var track in _newTracks)
        {
            Prepare(ref _rails.Get(track));
            _ready.Add(track);
        }
    }

    /// <summary>
    /// Each call builds new tables, so calling it again sets every EnabledSwitch back to 0.
    /// </summary>
    public static void Prepare(ref Rails rails)
    {
        var splines = rails.splineContainer.Splines;
        rails.NativeSplines = [.. splines];
        rails.SplineLengths = new float[splines.Count];
        rails.SplineDatas = new SplineData[splines.Count];
        for (var i = 0; i < splines.Count; i++)
        {
            // The length must be stored before EndAt runs, which divides by it to place a stop.
            rails.SplineLengths[i] = rails.splineContainer.WorldLength(i);
            var last = new KnotIndex(i, splines[i].Knots.Count - 1);
            rails.SplineDatas[i] = new SplineData(EndAt(rails, new KnotIndex(i, 0)), EndAt(rails, last));
        }
    }

    /// <summary>Degrees from one direction to another, positive when clockwise as seen down the axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var cosine = Vector3.Dot(Vector3.Normalize(from), Vector3.Normalize(to));
        // Rounding can push the cosine just past 1, where Acos gives NaN, hence the clamp. A
        // direction of no length counts as no turn.
        var angle = float.RadiansToDegrees(MathF.Acos(float.IsNaN(cosine) ? 1 : Math.Clamp(cosine, -1, 1)));
        var turn = Vector3.Dot(axis, Vector3.Cross(from, to));
        return turn > 0 ? angle : turn < 0 ? -angle : 0;
    }

    private static SplineSwitchData EndAt(in Rails rails, KnotIndex end)
    {
        var container = rails.splineContainer;
        // Links take precedence, so a stop marked on a linked knot has no effect.
        if (container.LinksOf(end).Count > 0)
        {
            var position = KnotAt(container, end).Position;
            return new SplineSwitchData { Switches = SwitchesAt(container, end), Position = position };
        }

        var isStart = end.Knot == 0;
        if (!rails.splineData.IsStop(end.Spline, isStart ? 0 : 1))
            return new SplineSwitchData();

        // A stop lies half a cart short of the knot: on a spline of 45 m that is 1.125 / 45 =
        // 0.025, so the stops are at 0.025 and 0.975.
        var halfCart = CartLength / 2 / rails.SplineLengths[end.Spline];
        return new SplineSwitchData { StopEnd = true, StopT = isStart ? halfCart : 1 - halfCart };
    }

    private static List<SwitchToIndex> SwitchesAt(SplineContainer container, KnotIndex end)
    {
        var reference = KnotAt(container, end).HandleOut;
        var switches = new List<SwitchToIndex>();
        foreach (var link in container.LinksOf(end))
        {
            // Joining start to start or last to last means travelling the next spline backwards;
            // last to start keeps its sense.
            var revert = link.Knot == 0 == (end.Knot == 0);
            var candidate = KnotAt(container, link).HandleIn * (revert ? 1 : -1);
            // Continuations that turn more than 90 degrees are dropped. The list can end up empty,
            // and SplineEnds.Follow then lets the cart run off.
            if (link != end && Vector3.Dot(reference, candidate) >= 0)
                switches.Add(new SwitchToIndex(link.Spline, revert, SignedAngle(reference, candidate, Vector3.UnitY)));
        }

        // EnabledSwitch is an index into this sorted order, so changing the sort changes which
        // branch it selects.
        switches.Sort(new SwitchToIndexComparer());
        return switches;
    }

    private static Knot KnotAt(SplineContainer container, KnotIndex index) =>
        container.Splines[index.Spline].Knots[index.Knot];
}
