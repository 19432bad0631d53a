namespace Trundle.Content.Tracks;

/// <summary>Everything that the builders of one route and of its branches have laid.</summary>
internal sealed class TrackPlan(string name)
{
    public string Name => name;

    public List<TrackLine> Lines { get; } = [];

    public Dictionary<string, (TrackLine Line, float Distance)> Marks { get; } = [];

    public List<(string Name, TrackLine Trunk)> Forks { get; } = [];

    public TrackLine AddLine(TrackPose start, bool sticky)
    {
        Lines.Add(new TrackLine(start, sticky));
        return Lines[^1];
    }
}
