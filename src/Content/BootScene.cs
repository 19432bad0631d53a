/*
 * Resolves which map to load first and returns a scene definition whose callback places the game's
 * main object, the loader holding that map, and a cover over both.
 */
namespace Trundle.Content;

using Features._Main;
using Features._TheGame.RailsMaps;
using Trundle.Content.Ui;

/// <summary>The scene that starts the game and is shown until the first map has loaded.</summary>
internal static class BootScene
{
    public static SceneDefinition Create(string? developerScene)
    {
        // Resolved before the definition exists, so a misspelled scene name throws from Create and
        // not later, while the scene is built.
        var firstMap = developerScene is null ? Configs.Get<MapsConfig>().maps[0] : AsMap(developerScene);
        return new SceneDefinition("Boot", root =>
        {
            root.AddChild("Main").Add(new Main { blueprintRef = PersistentRoot.Address });
            root.AddChild("FirstSceneLoader").Add(new FirstSceneLoader { mapConfig = firstMap });
            root.Overlay("BootCanvas", CanvasOrder.Boot).LoadingCover("BootCover");
        });
    }

    private static MapConfig AsMap(string scene)
    {
        var assets = Runtime.Current.Assets;
        return assets.TryLoad<SceneDefinition>(scene, out _)
            ? new MapConfig { id = scene, sceneName = scene }
            : throw new StartupException(
                $"There is no scene named '{scene}'. The scenes are: {string.Join(", ", assets.SceneNames)}.");
    }
}
