namespace Features._TheGame.Rails;

using Trundle.Engine.Splines;

/// <summary>Marks a track's stops and sticky sections, with one data track of each for every spline.</summary>
public sealed class RailsSplineData : SceneBehaviour
{
    private const float Threshold = 0.5f;

    public List<FloatTrack> stickies = [];
    public List<FloatTrack> stops = [];
    public SplineContainer? splineContainer;

    /// <summary>The author's note of the speeds that the track was laid for.</summary>
    public Vector2 safeSpeedRangeKmH;

    public bool IsSticky(int spline, float t) => stickies[spline].Evaluate(t) > Threshold;

    public bool IsStop(int spline, float t) => stops[spline].Evaluate(t) > Threshold;
}
