namespace Trundle.Content.Maps;

using Trundle.Content.Maps.Canyon;
using Trundle.Content.Maps.Coast;
using Trundle.Content.Maps.Props;
using Trundle.Content.Maps.Terrain;
using Trundle.Content.Maps.Valley;
using Trundle.Engine.Rendering;

/// <summary>A view of each map for the maps screen, at "Maps/", the map's name and "/Picture".</summary>
internal sealed class MapPictures : IContentPack
{
    private const int Width = 640;
    private const int Height = 440;

    private static readonly (string Name, Action<SceneObject> Build, Vector3 Eye, Vector3 Target)[] Views =
    [
        ("Valley", ValleyMap.Build, new(-34, 30, 120), new(60, 6, 290)),
        ("Canyon", CanyonMap.Build, new(372, 42, 108), new(300, 22, 66)),
        ("Coast", CoastMap.Build, new(-22, 22, 132), new(62, 27, 280)),
        ("Glacier", BuildGlacier, new(0, 16, -70), new(0, 14, 30)),
    ];

    public void Register(AssetStore assets)
    {
        foreach (var (name, build, eye, target) in Views)
        {
            var scene = new SceneDefinition(name, root =>
            {
                // The picture is taken in a runtime of its own, which has none of the content yet.
                GameContent.Register(root.Runtime);
                root.Add(new FixedViewer(eye, target));
                build(root);
            });
            assets.Register($"Maps/{name}/Picture", () => Pictures.Of(scene, Width, Height, eye, target));
        }
    }

    /// <summary>The map that is coming soon has a landscape to show, and nothing else yet.</summary>
    private static void BuildGlacier(SceneObject root)
    {
        var snow = Palette.Valley with
        {
            Ground = Color.Hex(0xDCEBFA),
            GroundPatches = Color.Hex(0xFFFFFF),
            Strata = [Color.Hex(0xA9DCF5), Color.Hex(0x7CC2EA)],
            MountainFoot = Color.Hex(0xDCEBFA),
            Mountain = Color.Hex(0xA5C4E8),
        };
        MapBuilder.Build(root, snow, [AddLandscape]);

        static void AddLandscape(MapBuilder map)
        {
            map.Plateau(new Vector3(0, 0, 30), new Vector2(130, 90), isSolid: false);
            map.Sea(Scattering.Area(-150, -100, 150, 200));
            map.MountainRing(Vector3.Zero, new Vector2(380, 380), count: 16, height: 150);
            map.Scatter(Scattering.Area(-60, -10, 60, 70), 70, [Trees.Pine]);
        }
    }
}
