/*
 * Builds small floors, walls and ramps from physics blocks, charts a NavigationMesh over them and
 * checks the paths, nearest points and agents that result. Charting goes on while frames run, so
 * the helpers tick the runtime until the ground in question is ready before they search or send an
 * agent. Find writes into the shared _path, which Legs and PointsAlong then read, so each search
 * replaces what the one before it found.
 */
namespace Trundle.Engine.Tests.Navigation;

using Trundle.Engine.Navigation;
using Trundle.Engine.Tests.Physics;

public sealed class NavigationTests : PhysicsFixture
{
    private static readonly Vector3 West = new(-8, 0, 0);
    private static readonly Vector3 East = new(8, 0, 0);

    private readonly NavigationMesh _mesh;
    private readonly NavigationPath _path = new();

    public NavigationTests() => _mesh = Place(default).Add(new NavigationMesh { Areas = { (Vector3.Zero, 30) } });

    [Fact]
    public void APathIsStraightInTheOpenAndTurnsOnlyAtWhatIsInItsWay()
    {
        Sheet(cells: 20);
        // The wall is 10 long in Z and stands across the straight line from West to East, while
        // the first search passes it by at a Z above 9.
        var wall = Block(new(0, 1, 0), new(0.05f, 2, 10)).Bounds;

        Assert.True(Find(new(-15, 0, 9), new(14, 0, 17)));
        Assert.Equal(2, _path.Corners.Count);
        Near(new(14, 0, 17), _path.Corners[1].Position);

        Assert.True(Find(West, East));
        Assert.InRange(_path.Corners.Count, 3, 5);
        // Round an end of the wall at Z 5 the way is at least 2 * sqrt(64 + 25), about 18.9, and
        // the clearance kept from the wall adds the rest.
        Assert.InRange(Legs().Sum(leg => Vector3.Distance(leg.From, leg.To)), 19, 21.5f);
        Assert.All(PointsAlong(), point => Assert.True(Vector3.Distance(wall.ClosestPoint(point), point) > 0.4f));
    }

    [Theory]
    [InlineData(0, 0.4f, true)]
    [InlineData(0, 0.5f, false)]
    [InlineData(1.7f, 2, false)]
    [InlineData(1.9f, 2, true)]
    public void ABarAcrossTheWayIsSteppedOverOrWalkedUnder(float bottom, float top, bool isPassable)
    {
        Sheet(cells: 10);
        // The bar fills the heights from bottom to top and is 40 long, so there is no way round
        // it. The rows set the limits: a step of 0.4 is taken and one of 0.5 is not; headroom of
        // 1.9 is enough and 1.7 is not.
        Block(new(0, (bottom + top) / 2, 0), new(3, top - bottom, 40));

        Assert.Equal(isPassable, Find(West, East));
        Assert.Equal(isPassable ? PathStatus.Complete : PathStatus.Unreachable, _path.Status);
    }

    [Theory]
    [InlineData(35, true)]
    [InlineData(50, false)]
    public void ADeckOverTheFloorIsReachedByARampThatIsNotTooSteep(float degrees, bool isReached)
    {
        const float Height = 4;
        Sheet(cells: 20);
        Block(new(5, Height - 0.05f, 0), new(10, 0.1f, 4));
        // The ramp rises from the floor at X = -run to the deck's edge at X = 0. At 35 degrees run
        // is 5.7, at 50 it is 3.4.
        var run = Height / MathF.Tan(float.DegreesToRadians(degrees));
        var length = new Vector2(run, Height).Length();
        Block(new(-run / 2, Height / 2, 0), new(length, 0.02f, 4), Rotations.Euler(0, 0, degrees));

        Assert.Equal(isReached, Find(East, East with { Y = Height }));
        // The goal is straight above the start, so a real path has to go back to the foot of the
        // ramp, and a corner beyond its middle proves that it did.
        Assert.Equal(isReached, _path.Corners.Any(corner => corner.Position.X < -run / 2));
    }

    [Fact]
    public void TheMeshHasNoPointInsideASolidOrABarrierOrOutsideItsAreas()
    {
        Floor();
        Block(new(10, 3, 10), new(6, 6, 6));
        _mesh.Barriers.Add(Bounds.Around(new(-10, 0, 10), new(6)));
        Chart(Vector3.Zero);

        Assert.True(_mesh.TryFindNearest(new(1, 1.9f, 1), 2, out var point));
        Near(new(1, 0, 1), point);
        foreach (var position in (Vector3[])[new(1, 2.1f, 1), new(10, 0, 10), new(-10, 0, 10), new(60, 0, 0)])
        {
            // Charting the spot first makes sure that a miss is due to the position and not to
            // ground still waiting for its chart. The first position is 2.1 above the floor, just
            // out of reach, and the second is 3 from the nearest side of the block.
            Chart(position);
            Assert.False(_mesh.TryFindNearest(position, 2, out _), $"{position} is on the mesh");
        }
    }

    [Fact]
    public void ChartingIsSpreadOverFramesAndSearchingAllocatesNothing()
    {
        Floor();
        Block(new(0, 1, 0), new(1, 2, 100));

        // A hundred calls without a frame between them finish nothing: asking does not do the
        // work, frames do.
        Assert.DoesNotContain(Enumerable.Range(0, 100), _ => _mesh.Chart(West));
        Assert.True(Find(West, new(-20, 0, 20)));

        // The search just above has already used _path and the search code, so first-time costs
        // fall outside the measurement. It covers one search that succeeds and one that fails.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var (near, far) = (_mesh.FindPath(West, new(-20, 0, 20), _path), _mesh.FindPath(West, East, _path));
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(near && !far);
    }

    [Fact]
    public void AMeshWhoseStorageIsMadeAtTheLoadChartsTheSameFloors()
    {
        Floor();
        Block(new(5, 3.95f, 0), new(10, 0.1f, 4));
        Block(new(-10, 1, 10), new(6, 2, 6));
        Runtime.Scenes.CollectsOnLoad = true;
        // Placed after the flag is set, unlike _mesh, which the constructor made before it.
        var reserved = Place(default).Add(new NavigationMesh { Areas = { (Vector3.Zero, 30) } });
        Chart(West);
        for (var frame = 0; !reserved.Chart(West); frame++)
        {
            Assert.InRange(frame, 0, 200);
            Run(Frame);
        }

        // 81 by 81 places, 0.75 apart from -30 to 30, at the height of the floor and of the deck's
        // top.
        var places = from x in Enumerable.Range(-40, 81)
                     from z in Enumerable.Range(-40, 81)
                     from y in (float[])[0, 4]
                     select new Vector3(x * 0.75f, y, z * 0.75f);
        foreach (var place in places)
        {
            var isOnMesh = _mesh.TryFindNearest(place, 0.5f, out var point);
            Assert.Equal(isOnMesh, reserved.TryFindNearest(place, 0.5f, out var same));
            Assert.Equal(point, same);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AnAgentWaitsOnALinkUntilItIsCompleted(int way)
    {
        // The two floors end at X -1 and 1, so the link is the one way across. With way at -1 the
        // agent takes it from its far end.
        Block(new(-6, -1, 0), new(10, 2, 6));
        Block(new(6, -1, 0), new(10, 2, 6));
        _mesh.Links.Add(new OffMeshLink(new(-2, 0, 0), new(2, 0, 0)));
        var agent = SendAgent(West * way, East * way);

        Run(5);
        Assert.True(agent.IsOnOffMeshLink);
        Near(new(-2 * way, 0, 0), agent.Transform.Position, 0.5f);
        Near(new(2 * way, 0, 0), agent.SteeringTarget, 0.5f);

        agent.CompleteOffMeshLink();
        Run(3);
        Assert.False(agent.IsOnOffMeshLink);
        Near(East * way, agent.Transform.Position);
    }

    [Fact]
    public void AnAgentThatDoesNotMoveItsObjectWaitsForItAndPlansAnewWhenItIsPushedAway()
    {
        Sheet(cells: 20);
        Block(new(0, 1, 0), new(1, 2, 10));
        var agent = SendAgent(West, East);
        agent.MovesObject = false;
        var firstCorner = agent.SteeringTarget;

        Run(5);
        Assert.Equal(firstCorner, agent.SteeringTarget);
        Near(West, agent.Transform.Position);
        Near(West, agent.NextPosition, 0.6f);

        // From here nothing stands between the agent and East, so a new plan steers straight
        // there, while the old one would still aim at the wall's corner.
        agent.Transform.Position = new Vector3(6, 0, -12);
        Run(1.5f);
        Near(East, agent.SteeringTarget);
    }

    private NavigationAgent SendAgent(Vector3 from, Vector3 to)
    {
        Chart(from);
        var agent = Place(from).Add<NavigationAgent>();
        agent.Warp(from);
        agent.SetDestination(to);
        return agent;
    }

    /// <summary>
    /// Chart returns false until the ground is ready. The limit of 200 frames turns a chart that
    /// does not finish into a failure instead of an endless loop.
    /// </summary>
    private void Chart(Vector3 position)
    {
        for (var frame = 0; !_mesh.Chart(position); frame++)
        {
            Assert.InRange(frame, 0, 200);
            Run(Frame);
        }
    }

    private bool Find(Vector3 from, Vector3 to)
    {
        Chart(from);
        Chart(to);
        return _mesh.FindPath(from, to, _path);
    }

    /// <summary>
    /// Pairs each corner with the next, so a path of two corners has one leg.
    /// </summary>
    private IEnumerable<(Vector3 From, Vector3 To)> Legs() =>
        _path.Corners.Zip(_path.Corners.Skip(1), (from, to) => (from.Position, to.Position));

    /// <summary>
    /// The end of a leg is left out, as the next leg starts with it.
    /// </summary>
    private IEnumerable<Vector3> PointsAlong() =>
        from leg in Legs()
        from step in Enumerable.Range(0, 100)
        select Vector3.Lerp(leg.From, leg.To, step / 100f);
}
