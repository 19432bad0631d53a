/*
 * Registers a scene for each of three maps under the scene's own name, with a factory that hands
 * back the definition made here.
 */
namespace Trundle.Content.Maps;

using Trundle.Content.Maps.Canyon;
using Trundle.Content.Maps.Coast;
using Trundle.Content.Maps.Valley;

internal sealed class MapScenes : IContentPack
{
    public void Register(AssetStore assets)
    {
        SceneDefinition[] scenes =
            [new("Valley", ValleyMap.Build), new("Canyon", CanyonMap.Build), new("Coast", CoastMap.Build)];
        foreach (var scene in scenes)
            assets.Register(scene.Name, () => scene);
    }
}
