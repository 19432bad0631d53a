/*
 * Loads each map that is not coming soon, one after another in a single runtime, and checks the
 * waypoints that its scene provides. The checks read whatever is loaded at that moment, so they
 * must follow the map's own load, and they pass only if that load replaces the scene before it.
 * Checkpoint ids are gathered on the way and compared once the loop is done.
 */
namespace Trundle.Content.Tests;

using Features._TheGame.PlayerSpawn;
using Features._TheGame.Portals;
using Features._TheGame.RailsMaps;
using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.CheckPoint;

public sealed class MapWaypointTests
{
    [Fact]
    public void Every_map_has_its_essentials_a_whole_route_and_portals_that_lead_somewhere()
    {
        using var runtime = new Runtime();
        GameContent.Register(runtime);
        // Filled across the maps, so an id used in two of them fails as surely as one used twice
        // in a single map.
        var checkpointIds = new List<string>();
        foreach (var map in Configs.Get<MapsConfig>().maps.Where(map => !map.comingSoon))
        {
            runtime.Scenes.Load(runtime.Assets.Load<SceneDefinition>(map.sceneName));
            var route = All<CheckPoint>(runtime).OrderBy(checkpoint => checkpoint.order).ToList();
            var pointIds = All<PlayerSpawnPoint>(runtime).Select(point => point.Id).ToList();
            checkpointIds.AddRange(route.Select(checkpoint => checkpoint.id));

            Assert.Single(All<CharacterFollowCamera>(runtime));
            Assert.Single(All<SetDefaultSpawnParentRequest>(runtime));
            Assert.Single(pointIds, string.IsNullOrEmpty);
            // Orders 1, 2, 4 fail here against 1, 2, 3. An empty route passes, and then fails on
            // the next line's index.
            Assert.Equal(Enumerable.Range(1, route.Count), route.Select(checkpoint => checkpoint.order));
            Assert.True(route[0].first && route[^1].last, $"{map.id} lacks an end of its route");
            Assert.All(All<Portal>(runtime), portal => Assert.True(
                portal.UseSpawnPoint ? pointIds.Contains(portal.SpawnPointId) : portal.map is { comingSoon: false }));
        }

        Assert.Distinct(checkpointIds);
    }

    private static IEnumerable<T> All<T>(Runtime runtime) where T : struct =>
        runtime.Scenes.AllObjects.SelectMany(found => found.Behaviours.OfType<Provider<T>>()).Select(p => p.Value);
}
