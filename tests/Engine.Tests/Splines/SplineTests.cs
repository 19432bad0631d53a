/*
 * Checks splines against shapes whose answers are known exactly: a straight line, a circle, a
 * banked straight and a rising spiral. T is a fraction of the length, not of the knots, and most
 * checks depend on that by turning metres into T or back. The last two tests cover what is
 * attached to splines, namely links between knots and tracks of keyed values.
 */
namespace Trundle.Engine.Tests.Splines;

using Trundle.Engine.Splines;

public sealed class SplineTests
{
    /// <summary>
    /// Handle length per unit of radius with which a cubic curve approximates a quarter circle, 4/3
    /// · (√2 - 1).
    /// </summary>
    private const float CircleHandle = 0.5522847f;

    [Fact]
    public void EqualStepsOfTCoverEqualLengthsHoweverUnevenTheKnots()
    {
        // The knots lie 4 and 96 apart with very unequal handles, so the raw curve parameter would
        // run unevenly. The first knot's handles have no length, yet the tangent there must still
        // have length one.
        var spline = new Spline(
        [
            Knot.Smooth(Vector3.Zero, Quaternion.Identity, 0, 0),
            Knot.Smooth(new Vector3(0, 0, 4), Quaternion.Identity, 0.2f, 30),
            Knot.Smooth(new Vector3(0, 0, 100), Quaternion.Identity, 2, 0),
        ]);

        Assert.Equal(100, spline.Length, 0.001f);
        for (var metres = 0; metres <= 100; metres++)
        {
            Assert.Equal(metres, spline.Position(metres / 100f).Z, 0.02f);
            Assert.Equal(1, spline.Tangent(metres / 100f).Z, 0.001f);
        }

        // T beyond either end is held at that end.
        Assert.Equal(spline.Position(1), spline.Position(1.5f));
        Assert.Equal(spline.Position(0), spline.Position(-0.5f));
    }

    [Fact]
    public void TheUpVectorPointsAtTheCentreAllRoundAVerticalLoop()
    {
        const float radius = 8;
        var centre = new Vector3(0, radius, 0);
        // The first knot sits at the bottom of the loop; each further one is turned a quarter
        // about X, position and up vector alike, so up keeps facing the centre.
        var knots = Enumerable.Range(0, 4).Select(i => Rotations.AngleAxis(-90 * i, Vector3.UnitX)).Select(turn =>
            Knot.Smooth(centre + turn.Rotate(-centre), turn, radius * CircleHandle, radius * CircleHandle));
        var loop = new Spline(knots, closed: true);

        Assert.Equal(MathF.Tau * radius, loop.Length, 0.02f);
        for (var t = 0f; t <= 1; t += 0.01f)
        {
            var point = loop.Evaluate(t);
            Assert.InRange(Vectors.Angle(point.Up, centre - point.Position), 0, 0.5f);
        }
    }

    [Fact]
    public void ABankIsRolledInEvenlyBetweenKnots()
    {
        var spline = new Spline(
        [
            Knot.Smooth(Vector3.Zero, Quaternion.Identity, 4, 4),
            Knot.Smooth(new Vector3(0, 0, 12), Rotations.Euler(0, 0, -120), 4, 4),
        ]);

        // A quarter of 120 degrees is 30. The angle has no sign, so the next line checks that the
        // roll goes towards +X.
        Assert.Equal(30, Vectors.Angle(Vector3.UnitY, spline.Evaluate(0.25f).Up), 0.1f);
        Assert.True(spline.Evaluate(0.25f).Up.X > 0);
    }

    [Fact]
    public void TheNearestPointIsFoundOnKilometresOfTrackThatWindCloseToThemselves()
    {
        // Each round has radius 10 and climbs 1 metre, and 129 quarter turns make about 2026
        // metres. A probe 0.25 above the track is therefore 0.75 from the next round, and only the
        // right round gives the expected T.
        var spiral = new Spline(Enumerable.Range(0, 130).Select(i =>
        {
            var turn = Rotations.Yaw(90 * i);
            return Knot.Smooth(turn.Rotate(new Vector3(-10, i * 0.25f, 0)), turn, 5.5f, 5.5f);
        }));

        Assert.True(spiral.Length > 2000);
        for (var t = 0f; t <= 1; t += 0.0137f)
        {
            var point = spiral.Evaluate(t);
            var nearest = spiral.Nearest(point.Position + point.Up * 0.25f);
            Assert.Equal(0.25f, nearest.Distance, 0.002f);
            Assert.Equal(t * spiral.Length, nearest.T * spiral.Length, 0.02f);
        }

        Assert.True(float.IsNaN(spiral.Nearest(new Vector3(float.NaN)).Distance));
    }

    [Fact]
    public void LinksJoinWholeGroupsAndAnUnlinkedKnotHasNone()
    {
        var container = new SplineContainer();
        KnotIndex[] knots = [new(0, 3), new(1, 0), new(2, 0), new(3, 5)];
        container.Link(knots[0], knots[1]);
        container.Link(knots[2], knots[3]);
        // Joins two pairs into one group of four. The next call links knots that already share a
        // group, and must add no duplicates.
        container.Link(knots[1], knots[3]);
        container.Link(knots[0], knots[2]);

        Assert.All(knots, knot => Assert.Equal(knots, container.LinksOf(knot)));
        Assert.Empty(container.LinksOf(new KnotIndex(0, 0)));
    }

    /// <summary>
    /// The keys are passed out of order and must be sorted by T. At 0.5 the value is a quarter of
    /// the way from 4 at 0.4 to 0 at 0.8, hence 3.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(0.3f, 3)]
    [InlineData(0.5f, 3)]
    [InlineData(2, 0)]
    public void ADataTrackIsLinearBetweenItsKeysAndLevelBeyondThem(float t, float value) =>
        Assert.Equal(value, new FloatTrack((0.8f, 0), (0.2f, 2), (0.4f, 4)).Evaluate(t), 0.0001f);
}
