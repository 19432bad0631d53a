/*
 * Loads a map, charts its navigation mesh where a bot would stand, and searches for paths between
 * checkpoints, cart stations and portals. The searches go through Leads, which charts the ground
 * at the start before it asks for a path, ticking the runtime until that ground is ready. They
 * share one path object, so it holds only the latest search.
 */
namespace Trundle.Content.Tests.Maps;

using Features._TheGame.Carts;
using Features._TheGame.Portals;
using Features.Gameplay.CheckPoint;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Navigation;

public sealed class BotWayTests : IDisposable
{
    /// <summary>From any farther, a bot does not press interact at a station or count as inside a portal.</summary>
    private const float ReachMetres = 1.4f;

    /// <summary>A bot waits while the mesh is charted, and is removed when it has waited too long.</summary>
    private const int MostChartingFrames = 480;

    private readonly Runtime _runtime = new();
    private readonly NavigationPath _path = new();

    private NavigationMesh Mesh => _runtime.Navigation!;

    public void Dispose() => _runtime.Dispose();

    /// <param name="hasGaps">The coast's one gap, in the boardwalk before its first station, has a gangplank.</param>
    [Theory]
    [InlineData("Valley", true)]
    [InlineData("Canyon", true)]
    [InlineData("Coast", false)]
    public void BotsFindAWayOnFromEveryCheckpointOverAGapAndOutAtTheEnd(string scene, bool hasGaps)
    {
        GameContent.Register(_runtime);
        _runtime.Scenes.Load(_runtime.Assets.Load<SceneDefinition>(scene));
        var (checkpoints, stations, portals) = (All<CheckPoint>(), All<CartSpawnTrigger>(), All<Portal>());

        // Without the practice yard's stations, a checkpoint cannot pass by leading only to one of
        // them.
        stations.RemoveAll(station => station.Name is PracticeYard.Station or PracticeYard.CircuitStation);
        Assert.All([.. checkpoints, .. stations], place => Assert.True(IsOnMesh(place), $"{place} is off the mesh"));
        Assert.All(checkpoints, checkpoint => Assert.True(
            Leads(checkpoint, stations) || Leads(checkpoint, portals), $"No way leads on from {checkpoint}"));
        // The way out: a portal within reach of the mesh from which no remaining station can be
        // reached on foot.
        Assert.Contains(portals, portal => IsOnMesh(portal) && !Leads(portal, stations));

        Assert.Equal(hasGaps, Mesh.Links.Count > 0);
        // Leads fills the shared path, so it must run before the corners are read. A link whose
        // ends are joined by a path that does not use it fails.
        Assert.All(Mesh.Links, link => Assert.True(
            Leads(link.A, link.B) && _path.Corners.Any(corner => corner.StartsLink), $"{link} is of no use"));
    }

    private List<SceneObject> All<T>() where T : struct =>
        [.. _runtime.Scenes.AllObjects.Where(found => found.Find<Provider<T>>() is not null)];

    private bool IsOnMesh(SceneObject place)
    {
        Chart(place.Transform.Position);
        return Mesh.TryFindNearest(place.Transform.Position, ReachMetres, out _);
    }

    /// <summary>
    /// Stops at the first place reached, and an empty list leads nowhere.
    /// </summary>
    private bool Leads(SceneObject from, List<SceneObject> toAny) =>
        toAny.Exists(to => Leads(from.Transform.Position, to.Transform.Position));

    private bool Leads(Vector3 from, Vector3 to)
    {
        Chart(from);
        return Mesh.FindPath(from, to, _path);
    }

    private void Chart(Vector3 position)
    {
        // Ticks only while the mesh is not ready; 480 frames of 1/60 s allow 8 simulated seconds
        // before the test fails.
        for (var frame = 0; !Mesh.Chart(position); frame++)
        {
            Assert.True(frame < MostChartingFrames, $"The ground round {position} takes too long to chart");
            _runtime.Tick(1 / 60f);
        }
    }
}
