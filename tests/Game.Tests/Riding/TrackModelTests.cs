/*
 * Checks what is worked out from a track before any cart rides it: junctions, stops, curvature and
 * the rail meshes. The first tests let PrepareRailsSystem run for a tick and read the resulting
 * Rails component, or call the geometry helpers directly. The last two add a RailsGenerator, which
 * spreads its work over many ticks, and disturb it halfway by a restart or by destroying the
 * track.
 */
namespace Trundle.Game.Tests.Riding;

using Features._TheGame.Rails;
using Features._TheGame.Rails.Geometry;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;
using Trundle.Engine.Splines;
using static RailsRig;

public sealed class TrackModelTests : IDisposable
{
    private readonly RailsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Branch 2 turns to -25° and so comes before branch 1 at 30°, although it was linked later.
    /// Seen from a branch, only the main line is listed, since going into the other branch would
    /// mean turning back. An open end has null, not an empty list.
    /// </summary>
    [Fact]
    public void AJunctionListsItsBranchesFromLeftToRightAndNoneThatTurnsBack()
    {
        var track = _rig.AddTrack(Line(-10, 0), Branch(30), Branch(-25));
        JoinEnd(track, 0, 1, 0);
        JoinEnd(track, 0, 2, 0);
        _rig.Tick();

        var ends = _rig.Single<Rails>().SplineDatas;
        Assert.Equal([(2, false, -25), (1, false, 30)], Switches(ends[0].End));
        Assert.Equal([(0, false, -30)], Switches(ends[1].Start));
        Assert.Equal([(0, false, 25)], Switches(ends[2].Start));
        Assert.Null(ends[0].Start.Switches);

        static Spline Branch(float degrees) => Line(Vector3.Zero, Rotations.Yaw(degrees).Rotate(Vector3.UnitZ * 10));

        static IEnumerable<(int, bool, int)> Switches(SplineSwitchData end) =>
            end.Switches!.Select(target => (target.Index, target.Revert, (int)MathF.Round(target.Angle)));
    }

    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(-1, 0, -90)]
    [InlineData(1, 1, 45)]
    [InlineData(0, -1, 0)]
    [InlineData(float.NaN, 1, 0)]
    public void ATurnToTheRightIsPositiveAndOneThatIsNotANumberIsNone(float toX, float toZ, float degrees)
    {
        var angle = PrepareRailsSystem.SignedAngle(Vector3.UnitZ * 2, new Vector3(toX, 0, toZ), Vector3.UnitY);
        Assert.Equal(degrees, angle, 1e-3f);
    }

    [Fact]
    public void AStopLiesHalfACartShortOfTheEndInWorldMetres()
    {
        // At a scale of 2 the first line is 10 m long in the world, so a stop 1.125 m from its end
        // lies at 0.1125; without the scale it would be 0.225. The stored Length stays 5, in the
        // track's own units.
        var track = _rig.AddTrack(Line(0, 5), Line(10, 15));
        track.Transform.LocalScale = new Vector3(2);
        // A value of 0.6 counts as a stop and 0.5 does not.
        track.Get<RailsSplineData>().stops = [new((0, 0.6f)), new((0, 0.5f))];
        _rig.Tick();

        var rails = _rig.Single<Rails>();
        Assert.Equal(0.1125f, rails.SplineDatas[0].Start.StopT, 1e-5f);
        Assert.Equal(0.8875f, rails.SplineDatas[0].End.StopT, 1e-5f);
        Assert.False(rails.SplineDatas[1].End.StopEnd);
        Assert.Equal(5, rails.NativeSplines![0].Length, 1e-4f);
    }

    [Fact]
    public void CurvatureWrapsRoundAClosedSplineButNotRoundAnOpenOne()
    {
        RailPhysicsHelper.CalcCurvature(Circle(Vector3.UnitX * 16), 0, 0.5f, out var radius, out _, out var normal);
        // The reported radius is twice that of the circle, and the normal points away from the
        // centre.
        Assert.Equal(32, radius, 0.1f);
        Assert.Equal(-1, normal.X, 0.001f);

        // The bend is at the far end of this open spline. A sample that wrapped round from the
        // start would meet it and report a curve where the track is straight.
        var hook = new Spline([.. Line(0, 20).Knots, Knot.Smooth(new Vector3(10, 0, 30), Rotations.Yaw(90), 5, 5)]);
        RailPhysicsHelper.CalcCurvature(hook, 0.001f, 0.5f, out radius, out var curvature, out normal);
        Assert.Equal((float.MaxValue, 0, Vector3.Zero), (radius, curvature, normal));
    }

    [Fact]
    public void RailsAndTiesAreBuiltOnceHoweverOftenGenerationIsRestarted()
    {
        var track = _rig.AddTrack(Line(0, 35.1f));
        var generator = track.Add<RailsGenerator>();
        // Stops while generation is under way, so the restart has to clear what was already built.
        _rig.Tick(28);
        generator.Regenerate();
        _rig.Tick(40);

        Assert.Equal(["Rail_Right", "Rail_Left", "Ties"], track.Transform.Children.Select(child => child.Object.Name));
        var rail = track.FindChild("Rail_Right")!.Get<MeshRenderer>().Mesh!;
        // There are 177 cross-sections of 8 vertices, and each of the 176 pieces between them has
        // 8 triangles. Over 35.1 m a piece is just under 0.2 m long.
        Assert.Equal((8 * 177, 24 * 176), (rail.VertexCount, rail.Indices.Length));
        Assert.Equal((0, -0.1f), (rail.Bounds.Max.Y, rail.Bounds.Min.Y));
        Assert.All(rail.Indices.Chunk(3), corner =>
        {
            var (a, b, c) = (rail.Positions[corner[0]], rail.Positions[corner[1]], rail.Positions[corner[2]]);
            // The winding of each triangle must agree with its normal, or the face would be seen
            // from the wrong side.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), rail.Normals[corner[0]]) > 0);
        });

        // Of the 70 ties, 64 are in the two chunks before this one.
        Assert.Equal(6, track.FindChild("Ties_Chunk_2")!.AllInChildren<BoxCollider>().Count);
        var lastTie = track.FindChild("TieCollider_69")!.Transform.Position;
        Assert.Equal(0, Vector3.Distance(new Vector3(0, -0.05f, 35.1f * 69 / 70 + 0.25f), lastTie), 0.001f);
    }

    [Fact]
    public void DestroyingATrackEndsItsGeneration()
    {
        var track = _rig.AddTrack(Line(0, 1000));
        var generator = track.Add<RailsGenerator>();
        _rig.Tick(30);
        // Makes sure that the track is destroyed in the middle of the work, as otherwise the
        // checks below would prove nothing.
        Assert.True(generator.IsGenerating);

        track.Destroy();
        // Gives any leftover step time to add objects or log an error.
        _rig.Tick(60);
        Assert.Empty(_rig.Runtime.Scenes.AllObjects);
        Assert.Empty(_rig.Errors);
    }
}
