namespace Trundle.Content;

using Features._TheGame.RailsMaps;

/// <summary>
/// Two thirds of a map's first load go into compiling code and making the props that all maps share. A spare core
/// does that while the window opens, by loading the first map into a runtime that is then thrown away.
/// </summary>
public static class Rehearsal
{
    private const int LeastCores = 3;

    /// <summary>Nothing waits for it. What fails here fails again in the game, which reports it.</summary>
    public static void Start()
    {
        if (Environment.ProcessorCount >= LeastCores)
            Task.Run(LoadTheFirstMap);
    }

    private static void LoadTheFirstMap()
    {
        using var runtime = new Runtime();
        GameContent.Register(runtime);
        runtime.Scenes.Load(runtime.Assets.Load<SceneDefinition>(Configs.Get<MapsConfig>().maps[0].sceneName));
    }
}
