namespace Trundle.Content.Tracks;

public sealed partial class TrackBuilder
{
    private const float ShortestLine = 10;
    private const float MeetingTolerance = 0.02f;
    private const float ShortestJoin = 6;
    private const float RampCurveLength = 10;
    private const float RampLipLength = 2;

    /// <summary>
    /// A junction with a selector, which starts on the left branch; the name also marks the place. A branch may end
    /// for good. When both run on, the one that ends behind is curved in to meet the other, and the route goes on
    /// from there.
    /// </summary>
    public TrackBuilder Fork(string name, Action<TrackBuilder> left, Action<TrackBuilder> right)
    {
        Mark(name);
        var trunk = FinishLine();
        _plan.Forks.Add((name, trunk));
        TrackBuilder[] branches = [Branch(trunk, left), Branch(trunk, right)];
        switch (Array.FindAll(branches, branch => branch._line is not null))
        {
            case [var only]:
                _line = only._line;
                break;
            case [var first, var second]:
                Merge(first, second);
                break;
        }

        return this;
    }

    /// <summary>
    /// A ramp of 12 m, a gap, and a level landing <paramref name="drop"/> below the foot of the ramp. The default
    /// landing catches a cart at top speed; the default gap needs about 15 m/s. A steeper ramp or a drop keeps a fast
    /// cart in the air for over a second, and the reattach offer then shows until it lands.
    /// </summary>
    public TrackBuilder Jump(float gap = 10, float drop = 0, float landing = 36, float rampDegrees = 8)
    {
        var foot = Here.Position.Y;
        Pitch(rampDegrees, RampCurveLength).Straight(RampLipLength);
        var lip = Here.Upright;
        var ramp = FinishLine();
        ramp.Landing = _line = _plan.AddLine(lip.Offset(0, foot - drop - lip.Position.Y, gap), _sticky);
        return Straight(landing);
    }

    /// <summary>Ends the route, or a branch, at a buffer.</summary>
    public TrackBuilder Stop()
    {
        FinishLine().EndsAtStop = true;
        return this;
    }

    /// <summary>Ends the route, or a branch, with nothing to hold a cart.</summary>
    public TrackBuilder OpenEnd()
    {
        FinishLine();
        return this;
    }

    /// <summary>Curves back into the route's start, which makes it a circuit.</summary>
    public TrackBuilder Close()
    {
        var first = _plan.Lines[0];
        first.StartsAtStop = false;
        Meet(first.Nodes[0].Pose).Next.Add(first);
        return this;
    }

    public Track Build() => _line is null ? new Track(_plan) : throw Misuse("needs a Stop, an OpenEnd or a Close");

    private TrackBuilder Branch(TrackLine trunk, Action<TrackBuilder> pieces)
    {
        var line = _plan.AddLine(trunk.End, _sticky);
        trunk.Next.Add(line);
        var branch = new TrackBuilder(_plan, line, _sticky);
        pieces(branch);
        return branch;
    }

    private void Merge(TrackBuilder first, TrackBuilder second)
    {
        var (a, b) = (first.Here, second.Here);
        var meeting = Vector3.Dot(a.Position - b.Position, a.Forward + b.Forward) > 0 ? a : b;
        _line = _plan.AddLine(meeting, _sticky);
        first.Meet(meeting).Next.Add(_line);
        second.Meet(meeting).Next.Add(_line);
    }

    private TrackLine Meet(TrackPose target)
    {
        var gap = Vector3.Distance(Here.Position, target.Position);
        if (gap >= ShortestJoin)
            To(target);
        else if (gap > MeetingTolerance || Vector3.Distance(Here.Forward, target.Forward) > MeetingTolerance)
            throw Misuse(FormattableString.Invariant($"ends too near {target.Position:0.#} to curve in to it"));
        return FinishLine();
    }

    private TrackLine FinishLine()
    {
        var line = Line;
        if (line.Length < ShortestLine)
            throw Misuse($"needs {ShortestLine} m between one junction or end and the next");
        _line = null;
        return line;
    }
}
