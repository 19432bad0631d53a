namespace Trundle.Content.Tests.Tracks;

using Trundle.Content.Maps;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Tracks;

public sealed class LineEndSignTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public LineEndSignTests() => GameContent.Register(_runtime);

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Only where a line ends, not behind the station where it starts, a board on the left faces the riders who come
    /// to rest there; at a fork, at the end of each branch that stops.
    /// </summary>
    [Fact]
    public void EachLineEndsWithABoardBesideItsBuffer()
    {
        var root = SceneObject.Build("Map", null, root => MapBuilder.Build(root, Palette.Valley,
        [
            map => map.Plateau(Vector3.Zero, new Vector2(120, 120), cornerRadius: 10),
            map => map.AddTrack(TrackBuilder.Start("Line", new(0, Track.GroundLevel, -40), heading: 0)
                .Straight(20)
                .Fork(
                    "Fork",
                    left: branch => branch.Shift(30, right: -8).Straight(15).Stop(),
                    right: branch => branch.Shift(30, right: 8).Straight(15).Stop())),
        ]));

        var signs = Signs(root.Transform).OrderBy(sign => sign.Position.X).ToArray();
        Assert.Equal(2, signs.Length);
        foreach (var (sign, end) in signs.Zip((float[])[-8, 8]))
        {
            Assert.Equal(end - 3, sign.Position.X, 0.01f);
            Assert.Equal(25.5f, sign.Position.Z, 0.01f);
            Assert.Equal(1, sign.Forward.Z, 0.01f);
        }
    }

    private static IEnumerable<Transform> Signs(Transform of) => of.Children.SelectMany(
        child => child.Object.Name == LineEndSign.Name ? [child] : Signs(child));
}
