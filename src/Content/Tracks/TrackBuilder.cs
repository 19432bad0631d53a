namespace Trundle.Content.Tracks;

using Trundle.Engine.Splines;

/// <summary>
/// Lays a route piece by piece, each from where the last one ended. Lengths are metres over the ground, angles are
/// degrees, and a heading turns from +Z towards +X. The pieces that split, join and end a route are in the other
/// half of this class.
/// </summary>
public sealed partial class TrackBuilder
{
    private const float NodeSpacing = 2;
    private const float LargestNodeTurn = 10;

    private readonly TrackPlan _plan;
    private TrackLine? _line;
    private bool _sticky;

    private TrackBuilder(TrackPlan plan, TrackLine line, bool sticky) =>
        (_plan, _line, _sticky) = (plan, line, sticky);

    /// <summary>Where the next piece will start.</summary>
    public TrackPose Here => Line.End;

    private TrackLine Line => _line ?? throw Misuse("has ended, and nothing can follow");

    private float Grade => Here.Forward.Y / new Vector2(Here.Forward.X, Here.Forward.Z).Length();

    /// <summary>Begins a route at a stop. On the ground, start at <see cref="Track.GroundLevel"/>.</summary>
    public static TrackBuilder Start(string name, Vector3 position, float heading)
    {
        var plan = new TrackPlan(name);
        var line = plan.AddLine(TrackPose.Facing(position, heading), sticky: false);
        line.StartsAtStop = true;
        return new TrackBuilder(plan, line, sticky: false);
    }

    /// <summary>Runs on at the present pitch.</summary>
    public TrackBuilder Straight(float length) => Lay(length, 0, HeightProfiles.Steady(Grade));

    /// <summary>Climbs (or, with a negative rise, drops) and ends level.</summary>
    public TrackBuilder Slope(float length, float rise) => Lay(length, 0, HeightProfiles.Climb(Grade, rise, length));

    /// <summary>Climbs or drops to a height, and ends level.</summary>
    public TrackBuilder SlopeTo(float length, float height) => Slope(length, height - Here.Position.Y);

    /// <summary>Rounds into a pitch that the following straights and bends keep; 0 levels out again.</summary>
    public TrackBuilder Pitch(float degrees, float length = 16) =>
        Lay(length, 0, HeightProfiles.Easing(Grade, MathF.Tan(float.DegreesToRadians(degrees)), length));

    /// <summary>A hump, which throws a cart above about 1.4 x length / sqrt(height) m/s; negative for a dip.</summary>
    public TrackBuilder Crest(float length, float height) =>
        Lay(length, 0, HeightProfiles.Hump(Grade, height, length));

    /// <inheritdoc cref="Right"/>
    public TrackBuilder Left(float degrees, float radius, float bank = 0, float? rise = null) =>
        Bend(-degrees, radius, bank, rise);

    /// <summary>
    /// A bend, which throws a cart above about 3.6 x sqrt(radius) m/s when flat, 4.6 x with a bank of 20 and 5.2 x
    /// with one of 30. With a rise it ends level; without one it keeps the present pitch.
    /// </summary>
    public TrackBuilder Right(float degrees, float radius, float bank = 0, float? rise = null) =>
        Bend(degrees, radius, bank, rise);

    /// <summary>Winds up or down: to the right, or with negative turns to the left.</summary>
    public TrackBuilder Helix(float turns, float radius, float rise, float bank = 25) =>
        Bend(turns * 360, radius, bank, rise);

    /// <summary>An S that moves the track sideways (negative: left) and ends level on the same heading.</summary>
    public TrackBuilder Shift(float length, float right, float rise = 0) =>
        To(Here.Upright.Offset(right, rise, length));

    /// <summary>A vertical loop on sticky rails, which comes down beside its entry (negative: on the left).</summary>
    public TrackBuilder Loop(float radius, float right = 4)
    {
        var start = Here;
        var steps = StepsFor(MathF.Tau * radius, 360);
        for (var step = 1; step <= steps; step++)
        {
            var share = (float)step / steps;
            var (sine, cosine) = MathF.SinCos(MathF.Tau * share);
            var place = start.Offset(right * share * share * (3 - 2 * share), radius * (1 - cosine), radius * sine);
            var drift = right * 6 * share * (1 - share) / (MathF.Tau * radius);
            var forward = start.Right * drift + start.Up * sine + start.Forward * cosine;
            Line.Add(place.Position, forward, start.Up * cosine - start.Forward * sine, sticky: true);
        }

        return this;
    }

    /// <summary>Lays pieces whose rails hold a cart at any speed.</summary>
    public TrackBuilder Sticky(Action<TrackBuilder> pieces)
    {
        var before = _sticky;
        _sticky = true;
        pieces(this);
        _sticky = before;
        return this;
    }

    /// <summary>Names this place, for <see cref="Track.At"/> and as an empty object of the scene.</summary>
    public TrackBuilder Mark(string name)
    {
        if (!_plan.Marks.TryAdd(name, (Line, Line.Length)))
            throw Misuse($"has two marks named '{name}'");
        return this;
    }

    private static int StepsFor(float length, float degrees) =>
        (int)MathF.Ceiling(MathF.Max(length / NodeSpacing, MathF.Abs(degrees) / LargestNodeTurn));

    private TrackBuilder Bend(float degrees, float radius, float bank, float? rise)
    {
        var length = radius * float.DegreesToRadians(MathF.Abs(degrees));
        var from = Line.Length;
        Lay(length, degrees, rise is { } up ? HeightProfiles.Climb(Grade, up, length) : HeightProfiles.Steady(Grade));
        Line.Bank(from, bank * MathF.Sign(degrees));
        return this;
    }

    private TrackBuilder Lay(float length, float turnDegrees, HeightProfile profile)
    {
        if (length is not > 0)
            throw Misuse("has a piece without length");

        var start = Here.Upright;
        var curvature = float.DegreesToRadians(turnDegrees) / length;
        var steps = StepsFor(length, turnDegrees);
        for (var step = 1; step <= steps; step++)
        {
            var along = length * step / steps;
            var (height, grade) = profile(along);
            var (sine, cosine) = MathF.SinCos(curvature * along);
            var place = curvature == 0
                ? start.Offset(0, height, along)
                : start.Offset((1 - cosine) / curvature, height, sine / curvature);
            var forward = start.Right * sine + Vector3.UnitY * grade + start.Forward * cosine;
            Line.Add(place.Position, forward, Vector3.UnitY, _sticky);
        }

        return this;
    }

    private TrackBuilder To(TrackPose target)
    {
        var handle = TrackLine.HandleBetween(Here, target);
        var curve = new BezierCurve(Here.Position, Here.Forward * handle, -target.Forward * handle, target.Position);
        var steps = StepsFor(curve.HullLength, 0);
        for (var step = 1; step <= steps; step++)
        {
            var u = (float)step / steps;
            Line.Add(curve.Point(u), curve.Direction(u), Vector3.UnitY, _sticky);
        }

        return this;
    }

    private InvalidOperationException Misuse(string what) => new(_line is null
        ? $"Track '{_plan.Name}' {what}."
        : FormattableString.Invariant(
            $"Track '{_plan.Name}' {what}, at {Here.Position:0.#} heading {Here.Heading:0}."));
}
