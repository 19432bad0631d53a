/*
 * Checks the finished rails of a map and returns one text for each fault found. One instance
 * serves one check: every track is first examined on its own, its ends and then its shape metre by
 * metre, which also fills the shared lists of samples and choices. Selectors and clearance are
 * judged from those lists across all tracks, so both steps must come after the last track. Faults
 * go through one reporting method, which drops near repeats.
 */
namespace Trundle.Content.Tracks;

using Features._TheGame.Rails;
using Features._TheGame.Rails.Geometry;
using Features._TheGame.RailsUi.SwitchSelector;
using Features.Framework.Physics;
using Trundle.Engine.Physics;
using Trundle.Engine.Splines;

/// <summary>Finds what would break the ride in a map's tracks, each fault with the place to look at.</summary>
public sealed class TrackRules
{
    /// <summary>Metres a second: every place that is not sticky must bear at least this.</summary>
    private const float SlowestLimit = 7;

    private const float SteepestBank = 40;
    private const float JointTolerance = 0.05f;

    /// <summary>Metres within which rails that share a junction may still overlap.</summary>
    private const float JunctionReach = 32;

    /// <summary>
    /// Metres along one spline within which two samples count as the same stretch, and the reach
    /// round a linked end that offers no choice.
    /// </summary>
    private const float SameStretchReach = 8;

    private readonly RailsConfig _config;
    /// <summary>
    /// Rule is the text without its place, so that repeats of a fault can be recognised.
    /// </summary>
    private readonly List<(string Rule, Vector3 Place, string Text)> _faults = [];
    private readonly List<Sample> _samples = [];
    private readonly List<(Rails Rails, SplineSwitchData End, bool IsFork)> _choices = [];

    private TrackRules(RailsConfig config) => _config = config;

    /// <summary>Checks every track under a map's root, whether or not its rails have been generated.</summary>
    public static IReadOnlyList<string> Check(SceneObject map, RailsConfig config)
    {
        var rules = new TrackRules(config);
        foreach (var provider in map.AllInChildren<RailsProvider>())
            rules.CheckTrack(provider.Object, provider.Value);
        rules.CheckSelectors(map.AllInChildren<SwitchSelectorProvider>());
        rules.CheckClearance();
        return rules._faults.ConvertAll(fault => fault.Text);
    }

    private void CheckTrack(SceneObject track, Rails rails)
    {
        // Spline positions are used below as world positions, in the raycast and against the
        // selectors, which holds only while the transform is the identity.
        if (!track.Transform.LocalToWorld.IsIdentity)
            Report(rails, "does not sit at the origin", track.Transform.Position);
        // A track without a generator yields null here, which differs from any width and so is
        // reported too.
        if (track.Find<RailsGenerator>()?.railWidth != _config.railsWidth)
            Report(rails, "has no rails as wide as the carts expect", default);
        foreach (var child in track.Transform.Children.Where(child => !IsGenerated(child.Object.Name)))
            Report(rails, $"has a child, '{child.Object.Name}', which generating the rails destroys", child.Position);

        var splines = rails.splineContainer.Splines;
        if (rails.splineData.stops.Count != splines.Count || rails.splineData.stickies.Count != splines.Count)
        {
            // The later checks look up stops and stickies by spline index, so a track whose counts
            // differ is left here and adds no samples or choices.
            Report(rails, "needs one stops and one stickies track for each spline", default);
            return;
        }

        // Must precede the reads of SplineDatas. The samples and choices keep the rails as they
        // are after this call.
        PrepareRailsSystem.Prepare(ref rails);
        for (var i = 0; i < splines.Count; i++)
        {
            if (splines[i].Length <= PrepareRailsSystem.CartLength)
                Report(rails, "has a spline shorter than a cart", splines[i].Position(0));
            CheckEnd(rails, new KnotIndex(i, 0), rails.SplineDatas[i].Start);
            CheckEnd(rails, new KnotIndex(i, splines[i].Knots.Count - 1), rails.SplineDatas[i].End);
            CheckShape(rails, i);
        }
    }

    private static bool IsGenerated(string name) => name is "Rail_Right" or "Rail_Left" or "Ties";

    private void CheckEnd(Rails rails, KnotIndex index, SplineSwitchData end)
    {
        // Null means that this end has no switches to check; an empty list is another case,
        // reported below.
        if (end.Switches is not { } switches)
            return;

        var container = rails.splineContainer;
        var knots = container.LinksOf(index).Select(link => container.Splines[link.Spline].Knots[link.Knot]).ToList();
        if (knots.Exists(knot => knot.TangentIn == Vector3.Zero || knot.TangentOut == Vector3.Zero))
            Report(rails, "has a junction knot without both tangents", end.Position);
        if (knots.Exists(knot => Vector3.Distance(knot.Position, end.Position) > JointTolerance))
            Report(rails, "links knots that lie apart", end.Position);
        if (switches.Count == 0)
            Report(rails, "has a linked end that leads nowhere", end.Position);
        if (!end.OffersChoice)
            return;

        // Only the first and last knots are passed in, so an index above 0 is the spline's far
        // end. A choice at knot 0 is met riding backwards, and needs neither ordered branches nor
        // a selector.
        var isFork = index.Knot > 0;
        _choices.Add((rails, end, isFork));
        if (isFork && !BranchesPartInOrder(rails, index.Spline, switches))
            Report(rails, "has a fork whose left branch does not leave to the left of its right one", end.Position);
    }

    /// <summary>
    /// Compares how far to the right of the trunk's end each branch has got after the same
    /// distance. Offsets of -2 and 3 in switch order pass, as 3 - (-2) exceeds the tolerance;
    /// swapped, they give -5 and fail.
    /// </summary>
    private static bool BranchesPartInOrder(Rails rails, int trunk, List<SwitchToIndex> switches)
    {
        var splines = rails.splineContainer.Splines;
        var fork = splines[trunk].Evaluate(1);
        // At most 16 metres, and no more than the shortest branch has.
        var reach = switches.Min(target => MathF.Min(splines[target.Index].Length, JunctionReach / 2));
        var offsets = switches.ConvertAll(target =>
        {
            // A reverted branch is entered at its end, so it is measured from there: 16 metres
            // into a 40 metre spline is 0.4, or 0.6 when reverted.
            var t = reach / splines[target.Index].Length;
            var ahead = splines[target.Index].Position(target.Revert ? 1 - t : t);
            return Vector3.Dot(ahead - fork.Position, Vector3.Cross(fork.Up, fork.Tangent));
        });
        return offsets.Zip(offsets.Skip(1)).All(pair => pair.Second - pair.First > JointTolerance);
    }

    private void CheckShape(Rails rails, int index)
    {
        var spline = rails.splineContainer.Splines[index];
        for (var distance = 0f; distance < spline.Length; distance++)
        {
            var t = distance / spline.Length;
            var point = spline.Evaluate(t);
            // Stored before the sticky test, because sticky track needs clearance as well.
            _samples.Add(new Sample(rails, index, distance, point));
            // The ray is a metre long, so it is skipped where it would look past the spline's end:
            // with 10.5 metres, the last is cast at 9.
            if (distance + 1 < spline.Length && SceneryAhead(point) is { } scenery)
                Report(rails, $"runs into '{scenery.Name}'", point.Position);
            if (rails.splineData.IsSticky(index, t))
                continue;

            // The negated pattern also catches NaN, which a plain less-than would let through.
            if (SpeedLimits.At(spline, t, _config) is not >= SlowestLimit)
                Report(rails, "throws off even a slow cart", point.Position);
            // The height of the sideways axis is the sine of the bank, whatever the climb; 40
            // degrees gives about 0.643.
            if (MathF.Abs(Vector3.Cross(point.Up, point.Tangent).Y) > float.SinPi(SteepestBank / 180))
                Report(rails, $"is banked by more than {SteepestBank} degrees without being sticky", point.Position);
        }
    }

    private static SceneObject? SceneryAhead(SplinePoint point)
    {
        // Rails have a layer of their own, so they are not hit here; CheckClearance deals with
        // them.
        var solid = LayerMask.Of(GameLayers.Default, GameLayers.Ground);
        return Runtime.Current.Physics.Raycast(point.Position + point.Up, point.Tangent, 1, out var hit, solid)
            ? hit.Collider.Object
            : null;
    }

    private void CheckSelectors(List<SwitchSelectorProvider> selectors)
    {
        // MinBy throws on an empty list of choices.
        if (_choices.Count == 0)
            return;

        // Each selector counts for its nearest choice alone, forks or not, so two selectors beside
        // one fork leave another fork uncovered.
        var controlled = selectors.ConvertAll(selector =>
            _choices.MinBy(choice => Vector3.Distance(choice.End.Position, selector.Transform.Position)).End);
        foreach (var (rails, end, _) in _choices.Where(choice => choice.IsFork && !controlled.Contains(choice.End)))
            Report(rails, "has a fork that is no selector's nearest", end.Position);
    }

    private void CheckClearance()
    {
        // Sorting samples into cells spares comparing each with all others; a cell without samples
        // yields an empty sequence.
        var grid = _samples.ToLookup(sample => TrackSpace.CellOf(sample.Point.Position));
        foreach (var sample in _samples)
        {
            var neighbours = TrackSpace.CellsAround(sample.Point.Position).SelectMany(cell => grid[cell]);
            // A sample can meet itself here, and is discarded because AreConnected finds it 0
            // metres apart.
            if (neighbours.Any(other => sample.IsBlockedBy(other) && !AreConnected(sample, other)))
                Report(sample.Rails, "has other rails in the rider's way", sample.Point.Position);
        }
    }

    private static bool AreConnected(Sample a, Sample b)
    {
        if (a.Rails.splineContainer != b.Rails.splineContainer)
            return false;

        var spline = a.Rails.splineContainer.Splines[a.Index];
        var apart = MathF.Abs(a.Distance - b.Distance);
        // A closed spline is measured the shorter way round: at 2 and 98 of 100 metres, samples
        // are 4 apart, not 96.
        if (a.Index == b.Index)
            return (spline.Closed ? MathF.Min(apart, spline.Length - apart) : apart) < SameStretchReach;

        // Different splines of one track are excused near a linked end, farther out where it
        // offers a choice, since branches part slowly.
        return a.Rails.SplineDatas.SelectMany(ends => new[] { ends.Start, ends.End }).Any(end =>
            end.Switches is not null &&
            Vector3.Distance(end.Position, a.Point.Position) < (end.OffersChoice ? JunctionReach : SameStretchReach));
    }

    /// <summary>A fault that goes on for many metres is told once.</summary>
    private void Report(Rails rails, string fault, Vector3 place)
    {
        var rule = $"Track '{rails.splineContainer.Object.Name}' {fault}";
        // Distance is taken from the recorded place, so a fault along 70 straight metres is told
        // at 0, 32 and 64.
        if (!_faults.Exists(known => known.Rule == rule && Vector3.Distance(known.Place, place) < JunctionReach))
            _faults.Add((rule, place, FormattableString.Invariant($"{rule}, at {place:0.#}.")));
    }

    private sealed record Sample(Rails Rails, int Index, float Distance, SplinePoint Point)
    {
        public bool IsBlockedBy(Sample other)
        {
            // Splits the offset along this sample's own up axis, so the test is one-sided: rails 2
            // metres overhead block the lower track, while the upper one sees them at -2 and is
            // not blocked. Sideways the limit is 1.3 + 1 = 2.3 metres.
            var offset = other.Point.Position - Point.Position;
            var above = Vector3.Dot(offset, Point.Up);
            var beside = (offset - Point.Up * above).Length();
            return above is > -0.5f and < TrackSizes.Headroom && beside < TrackSizes.SideClearance + TrackSizes.Gauge;
        }
    }
}
