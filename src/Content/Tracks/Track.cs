namespace Trundle.Content.Tracks;

using Trundle.Engine.Splines;

/// <summary>A finished route, which tells where things along it belong. <c>AddTrack</c> puts it into a map.</summary>
public sealed class Track
{
    /// <summary>The height of rails whose ties lie on the ground.</summary>
    public const float GroundLevel = 0.22f;

    private readonly Dictionary<TrackLine, Spline> _splines;

    internal Track(TrackPlan plan)
    {
        Plan = plan;
        _splines = plan.Lines.ToDictionary(line => line, line => new Spline(line.ToKnots()));
    }

    public string Name => Plan.Name;

    public IEnumerable<string> Marks => Plan.Marks.Keys;

    internal TrackPlan Plan { get; }

    /// <summary>The pose at a mark, or some metres ahead of it (negative: before it), keeping left at forks.</summary>
    public TrackPose At(string mark, float ahead = 0)
    {
        var (line, distance) = Find(mark);
        distance += ahead;
        while (distance > line.Length && line.Onward.FirstOrDefault() is { } next)
            (line, distance) = (next, distance - line.Length);
        while (distance < 0 && Plan.Lines.Find(other => other.Onward.Contains(line)) is { } previous)
            (line, distance) = (previous, distance + previous.Length);
        return PoseOn(line, distance);
    }

    /// <summary>Evenly spaced poses from one mark to a later one: a row of coins, lamps or arches.</summary>
    public IEnumerable<TrackPose> Between(string from, string to, float spacing)
    {
        var (start, end) = (Find(from), Find(to));
        var route = Route(start.Line, end.Line, []) ??
                    throw new ArgumentException($"Track '{Name}' does not lead from '{from}' to '{to}'.");
        var distance = start.Distance;
        foreach (var line in route)
        {
            for (; distance <= (line == end.Line ? end.Distance : line.Length); distance += spacing)
                yield return PoseOn(line, distance);
            distance -= line.Length;
        }
    }

    /// <summary>Poses along every line and branch.</summary>
    public IEnumerable<TrackPose> Everywhere(float spacing) =>
        from line in Plan.Lines
        from distance in line.Steps(spacing)
        select PoseOn(line, distance);

    internal Spline SplineOf(TrackLine line) => _splines[line];

    internal TrackPose PoseOn(TrackLine line, float distance)
    {
        var (position, tangent, up) = _splines[line].Evaluate(distance / line.Length);
        return new TrackPose(position, Rotations.LookRotation(tangent, up));
    }

    private static IEnumerable<TrackLine>? Route(TrackLine from, TrackLine to, HashSet<TrackLine> seen)
    {
        if (from == to)
            return [from];

        return seen.Add(from)
            ? from.Onward.Select(next => Route(next, to, seen)).FirstOrDefault(rest => rest is not null)?.Prepend(from)
            : null;
    }

    private (TrackLine Line, float Distance) Find(string mark) => Plan.Marks.TryGetValue(mark, out var place)
        ? place
        : throw new ArgumentException($"Track '{Name}' has no mark '{mark}'.");
}
