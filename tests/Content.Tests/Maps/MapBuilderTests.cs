/*
 * Builds small maps from a few pieces and compares what MapBuilder reports or places with the
 * physics surface or with worked numbers. Build runs the given section and hands back the builder,
 * while SurfaceAt casts a ray down through the same runtime to find the height on which a player
 * would stand.
 */
namespace Trundle.Content.Tests.Maps;

using Features.Framework.Physics;
using Trundle.Content.Maps;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Engine.Physics;

public sealed class MapBuilderTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void TheGroundHeightIsWhereAPlayerStands()
    {
        var map = Build(map =>
        {
            map.Plateau(new Vector3(0, 2, 0), new Vector2(80, 80), cornerRadius: 10);
            map.Hill(new Vector3(10, 2, 10), new Vector2(40, 30), height: 6);
            map.SkyIsland(new Vector3(-20, 30, -20), new Vector2(24, 24));
        });

        // The grid stays inside the plateau, whose edges lie at 40, and crosses the flat ground,
        // the hill and the island.
        for (var x = -34f; x <= 34; x += 3.4f)
        {
            for (var z = -34f; z <= 34; z += 3.4f)
                Assert.Equal(SurfaceAt(x, z), map.OnGround(x, z).Y, 0.01f);
        }

        Assert.Equal(30, map.GroundHeight(-20, -20));
        // The island at 30 is over the ceiling of 10, so the plateau beneath it at 2 is the
        // answer.
        Assert.Equal(2, map.GroundHeight(-20, -20, ceiling: 10));
        Assert.Null(map.GroundHeight(60, 0));
    }

    [Fact]
    public void RampsStepsAndBridgesCarryAPlayerBetweenTheirEnds()
    {
        Build(map =>
        {
            map.Ramp(new(0, 3, 0), new(10, 0, 0), 2, Color.White);
            map.Steps(new(0, 0, 10), new(10, 3, 10), 2, Color.White);
            map.Bridge(new(0, 1, 20), new(10, 3, 20), 3);
        });

        foreach (var x in new[] { 0.5f, 5.2f, 9.5f })
        {
            Assert.Equal(3 - x * 0.3f, SurfaceAt(x, 0), 0.02f);
            // The steps may stand up to 0.22 m above the straight line between their ends, but not
            // below it.
            Assert.InRange(SurfaceAt(x, 10) - x * 0.3f, 0, 0.22f);
            Assert.Equal(1 + x * 0.2f, SurfaceAt(x, 20), 0.02f);
        }
    }

    [Fact]
    public void ScatteredTreesAvoidWhatLaterSectionsNeedAndAreTheSameEveryTime()
    {
        var clearing = new Vector3(-15, 0, -15);
        var stand = new Bounds(new(5, 0, 5), new(25, 2, 25));

        var trunks = PlantWood();

        // Guards the next check, which a wood with no trees would pass.
        Assert.True(trunks.Count > 50);
        Assert.DoesNotContain(trunks, trunk => Vector3.Distance(trunk, clearing) < 10 || stand.Contains(trunk));
        Assert.Equal(trunks, PlantWood());

        List<Vector3> PlantWood() => [.. Build(map =>
        {
            map.Plateau(Vector3.Zero, new Vector2(80, 80), cornerRadius: 5);
            map.Scatter(Scattering.Area(-35, -35, 35, 35), 600, [Trees.Pine]);
            // The clearing and the stand come after the scattering on purpose: trees must avoid
            // them all the same.
            map.KeepClear(clearing, 10);
            map.Place("Stand", stand.Centre).Add(new BoxCollider { Size = stand.Size });
        }).Root.AllInChildren<BoxCollider>()
            .Where(solid => solid.Object.Layer == GameLayers.Ground)
            .Select(solid => solid.Transform.Position.Horizontal())];
    }

    private static MapBuilder Build(Action<MapBuilder> section)
    {
        MapBuilder built = null!;
        // A second section is added only to carry the builder out of the callback.
        SceneObject.Build("Map", null, root => MapBuilder.Build(root, Palette.Valley, [section, map => built = map]));
        return built;
    }

    private float SurfaceAt(float x, float z)
    {
        // Runs from 50 down to -50, so it meets the topmost surface first; a miss fails the test.
        Assert.True(_runtime.Physics.Raycast(new Vector3(x, 50, z), -Vector3.UnitY, 100, out var hit, LayerMask.All));
        return hit.Point.Y;
    }
}
