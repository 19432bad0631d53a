namespace Trundle.Content.Tracks;

/// <summary>The room that carts need along a track, which supports and signs keep out of.</summary>
internal sealed class TrackSpace(Track track)
{
    private const float CellSize = 4;
    private const float Spacing = 1;
    private const float RiderHeight = 1;

    private readonly ILookup<(int, int), Vector3> _riders = track.Everywhere(Spacing)
        .Select(pose => pose.Offset(up: RiderHeight).Position)
        .ToLookup(CellOf);

    /// <summary>Whether an upright post, at most 2.5 m in radius, stays out of every rider's way.</summary>
    public bool IsClear(Vector3 top, float bottom, float radius) =>
        CellsAround(top).SelectMany(cell => _riders[cell]).All(rider =>
        {
            var nearest = top with { Y = Math.Clamp(rider.Y, MathF.Min(bottom, top.Y), top.Y) };
            return Vector3.Distance(nearest, rider) >= TrackSizes.SideClearance + radius;
        });

    public static (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Z / CellSize));

    public static IEnumerable<(int X, int Z)> CellsAround(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return Enumerable.Range(0, 9).Select(i => (x + i % 3 - 1, z + i / 3 - 1));
    }
}
