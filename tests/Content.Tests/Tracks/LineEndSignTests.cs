namespace Trundle.Content.Tests.Tracks;

using Trundle.Content.Maps;
using Trundle.Content.Tracks;

public sealed class LineEndSignTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public LineEndSignTests() => GameContent.Register(_runtime);

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Only where a line ends, not behind the station where it starts, a board faces the riders who come to rest: on
    /// the left, or on the right where another line's riders pass the left.
    /// </summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    public void ALineEndsWithABoardBesideItsBuffer(bool hasLineOnTheLeft, float side)
    {
        var root = SceneObject.Build("Map", null, root => MapBuilder.Build(root, Palette.Valley,
        [
            map => map.Plateau(Vector3.Zero, new Vector2(120, 120), cornerRadius: 10),
            map => map.AddTrack(TrackBuilder.Start("Line", new(0, Track.GroundLevel, -30), heading: 0)
                .Straight(60).Stop()),
            map =>
            {
                if (hasLineOnTheLeft)
                    map.AddTrack(TrackBuilder.Start("Beside", new(-3.5f, Track.GroundLevel, -30), heading: 0)
                        .Straight(70).Stop());
            },
        ]));

        // The other line's own board stands on its far side.
        var sign = Assert.Single(Signs(root.Transform).Where(each => MathF.Abs(each.Position.X) < 4.5f));
        var end = new Vector3(0, Track.GroundLevel, 30);
        Assert.Equal(side, MathF.Sign(sign.Position.X - end.X));
        Assert.InRange(Vector3.Distance(sign.Position, end), 2.5f, 4);
        Assert.Equal(1, sign.Forward.Z, 0.01f);
    }

    private static IEnumerable<Transform> Signs(Transform of) => of.Children.SelectMany(
        child => child.Object.Name == LineEndSign.Name ? [child] : Signs(child));
}
