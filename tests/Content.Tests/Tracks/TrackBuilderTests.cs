/*
 * Lays short tracks with TrackBuilder and checks where their pieces end, how forks and circuits
 * join up, and which faults TrackRules reports. Routes begin with Start, which lays 20 metres
 * along Z from the origin, so the expected positions include that stretch. Tests of poses build
 * the track alone and look up its marks; the others put the route into a map with BuildMap and
 * inspect the resulting scene.
 */
namespace Trundle.Content.Tests.Tracks;

using Features._TheGame.Rails;
using Trundle.Content.Maps;
using Trundle.Content.Tracks;
using Trundle.Engine.Splines;

public sealed class TrackBuilderTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Part of the expected message, and the pieces that must provoke it when laid between two
    /// straights of 20 m.
    /// </summary>
    public static TheoryData<string, Action<TrackBuilder>> Faults => new()
    {
        { "throws off even a slow cart", track => track.Left(90, 2.5f) },
        { "is banked by more than", track => track.Right(180, 20, bank: 50) },
        { "other rails in the rider's way", track => track.Helix(1, 12, rise: 2) },
        {
            "left branch does not leave to the left",
            track => track.Fork("Fork", left => left.Shift(30, 8), right => right.Shift(30, -8).Straight(9).Stop())
        },
    };

    [Fact]
    public void EachPieceEndsWhereItsMeasuresSay()
    {
        var track = Start().Right(90, 20, bank: 30).Mark("bend").Slope(40, 6).Crest(20, 2).Mark("top")
            .Loop(8, right: -4).Helix(-1.5f, 10, rise: 9, bank: 0).Mark("helix")
            .Shift(30, right: 5, rise: -3).Mark("shift")
            .Jump(gap: 8, drop: 2, landing: 20).Mark("end").Stop().Build();

        // 20 m of straight and a quarter turn of radius 20 end at x 20, z 40. The 0.425 m of
        // height at the bend does not carry on: the slope still tops out at 6.
        AssertPose(track.At("bend"), new(20, 0.425f, 40), 90);
        AssertPose(track.At("top"), new(80, 6, 40), 90);
        // The loop moves the track 4 m to the left, to z 44. One and a half turns of radius 10
        // then end a diameter further left, at 64, facing back, and 9 m higher.
        AssertPose(track.At("helix"), new(80, 15, 64), -90);
        AssertPose(track.At("shift"), new(50, 12, 69), -90);
        AssertPose(track.At("end"), new(10, 10, 69), -90);
        // Fifteen metres back is about the middle of the bend, where the full bank of 30 degrees
        // gives a sine of 0.5.
        Assert.Equal(0.5f, Vector3.Dot(track.At("bend", -15).Up, track.At("bend", -15).Upright.Right), 0.01f);
        // Half the circumference of a loop of radius 8, where the rider hangs upside down.
        Assert.Equal(-1, track.At("top", MathF.PI * 8).Up.Y, 0.01f);
    }

    [Fact]
    public void BranchesRejoinAndPosesAreFoundAcrossJunctions()
    {
        var track = Detour(Start().Mark("before")).Mark("after").Straight(20).Stop().Build();

        // 20 m to the fork and 40 + 20 + 40 along the left branch make 120.
        AssertPose(track.At("after"), new(0, 0, 120), 0);
        AssertPose(track.At("after", 5), new(0, 0, 125), 0);
        // Both branches lead to this mark, and the walk takes the left one. A mark on the right
        // branch, as below, draws it to the right.
        Assert.All(track.Between("before", "after", 10).Skip(1), pose => Assert.True(pose.Position.X <= 0));
        Assert.Contains(track.Between("before", "right", 10), pose => pose.Position.X > 5);
        Assert.Throws<ArgumentException>(() => track.Between("after", "before", 10).ToList());
    }

    [Fact]
    public void ALongCircuitWithAForkKeepsTheRulesAndNeverMakesACartLeap()
    {
        // The turn's rise of 8 and the slope's fall of 8 cancel out, so the circuit is back at its
        // first height before it closes.
        var route = Detour(Start()).Straight(600).Loop(9).Straight(30).Right(180, 40, bank: 30, rise: 8)
            .Slope(790, -8).Right(180, 42, bank: 30).Close();
        var map = BuildMap(route);
        Assert.Empty(TrackRules.Check(map, new RailsConfig()));

        var rails = map.FindInChildren<RailsProvider>()!.Value;
        // Must come first, as the lengths and switches read below are taken from the prepared
        // rails.
        PrepareRailsSystem.Prepare(ref rails);
        // The limits mirror each other, 0.4 being 1 / 2.5: a spline of 100 m may lead to one of 40
        // to 250 m.
        Assert.All(rails.SplineDatas.Index(), spline => Assert.All(spline.Item.End.Switches!, next =>
            Assert.InRange(rails.SplineLengths[next.Index] / rails.SplineLengths[spline.Index], 0.4f, 2.5f)));
        Assert.Single(rails.SplineDatas, spline => spline.End.OffersChoice);
    }

    [Fact]
    public void APlainCircuitIsOneClosedSpline()
    {
        var map = BuildMap(Start().Right(180, 15).Straight(40).Right(180, 15).Close());

        var ring = Assert.Single(map.FindInChildren<SplineContainer>()!.Splines);
        Assert.True(ring.Closed);
        // Straights of 20 and 40 m, the 20 m that closing adds, and two half circles of radius 15.
        Assert.Equal(80 + 30 * MathF.PI, ring.Length, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheRulesFind(string fault, Action<TrackBuilder> pieces)
    {
        var route = Start();
        pieces(route);
        var faults = TrackRules.Check(BuildMap(route.Straight(20).Stop()), new RailsConfig());
        Assert.Contains(faults, found => found.Contains(fault));
    }

    [Fact]
    public void TheRulesFindSceneryOnTheRails()
    {
        // The block stands halfway along the 20 m line. A single fault is expected, so the bare
        // line must break no other rule.
        var map = BuildMap(Start().Stop(), map => map.Block(new Vector3(0, 1, 10), new Vector3(3), Color.White));
        Assert.Contains("runs into", Assert.Single(TrackRules.Check(map, new RailsConfig())));
    }

    private static TrackBuilder Start() => TrackBuilder.Start("Test", Vector3.Zero, 0).Straight(20);

    /// <summary>
    /// The left branch returns to the line by itself. The right ends 12 m aside and 3 m up with no
    /// Stop, which leaves the rejoining to Fork.
    /// </summary>
    private static TrackBuilder Detour(TrackBuilder track) => track.Fork(
        "Fork",
        left => left.Shift(40, -10).Straight(20).Shift(40, 10),
        right => right.Shift(40, 12, rise: 3).Straight(10).Mark("right"));

    private static SceneObject BuildMap(TrackBuilder route, params Action<MapBuilder>[] scenery) => SceneObject.Build(
        "Map", null, root => MapBuilder.Build(root, Palette.Valley, [.. scenery, map => map.AddTrack(route)]));

    private static void AssertPose(TrackPose pose, Vector3 position, float heading)
    {
        Assert.True(Vector3.Distance(position, pose.Position) < 0.05f, $"{pose.Position} is not {position}");
        Assert.Equal(heading, pose.Heading, 0.1f);
    }
}
