/*
 * Goes through the maps that are open to players, loading each scene into the same runtime and
 * reading its checkpoints, spawn points and portals through Provided. Each map must hold one
 * camera, one default spawn parent and one unnamed spawn point, besides a route in unbroken order.
 * Ids of checkpoints are compared only after the last map, since they must differ between maps
 * too.
 */
namespace Trundle.Content.Tests.Maps;

using Features._TheGame.PlayerSpawn;
using Features._TheGame.Portals;
using Features._TheGame.RailsMaps;
using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.CheckPoint;

public sealed class MapWaypointTests
{
    [Fact]
    public void EveryMapHasItsEssentialsAWholeRouteAndPortalsThatLeadSomewhere()
    {
        using var runtime = new Runtime();
        GameContent.Register(runtime);
        var checkpointIds = new List<string>();
        foreach (var map in Configs.Get<MapsConfig>().maps.Where(map => !map.comingSoon))
        {
            runtime.Scenes.Load(runtime.Assets.Load<SceneDefinition>(map.sceneName));
            var route = runtime.Provided<CheckPoint>().OrderBy(checkpoint => checkpoint.order).ToList();
            var pointIds = runtime.Provided<PlayerSpawnPoint>().Select(point => point.Id).ToList();
            checkpointIds.AddRange(route.Select(checkpoint => checkpoint.id));

            Assert.Single(runtime.Provided<CharacterFollowCamera>());
            Assert.Single(runtime.Provided<SetDefaultSpawnParentRequest>());
            Assert.Single(pointIds, string.IsNullOrEmpty);
            Assert.Equal(Enumerable.Range(1, route.Count), route.Select(checkpoint => checkpoint.order));
            Assert.True(route[0].first && route[^1].last, $"{map.id} lacks an end of its route");
            // The line above finds the flags at the two ends; these two counts rule out another in
            // the middle of the route.
            Assert.Single(route, checkpoint => checkpoint.first);
            Assert.Single(route, checkpoint => checkpoint.last);
            // A portal to a spawn point must name one in this same scene; any other needs a map
            // that is set and open.
            Assert.All(runtime.Provided<Portal>(), portal => Assert.True(
                portal.UseSpawnPoint ? pointIds.Contains(portal.SpawnPointId) : portal.map is { comingSoon: false }));
        }

        Assert.Distinct(checkpointIds);
    }
}
