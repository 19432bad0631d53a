namespace Trundle.Content;

using Features._Main.MySdk;
using Features.Gameplay.MetaGame;
using ZeltoGames.SDK;

/// <summary>Puts the game into a runtime.</summary>
public static class GameContent
{
    /// <summary>Registers all content and checks the data files.</summary>
    /// <exception cref="ContentException">A data file, or the player's settings file, is faulty.</exception>
    public static void Register(Runtime runtime)
    {
        runtime.Settings.Load(DataFiles.Read("settings.json"));
        foreach (var path in DataFiles.In("Texts"))
            runtime.Localisation.Load(DataFiles.Read(path), path);

        runtime.Assets.Register("store_name", () => DataFiles.Read("store_name.txt"));
        foreach (var pack in Packs())
            pack.Register(runtime.Assets);

        Configs.LoadAll();
    }

    /// <summary>The scenes that a launch may start in, maps and developer scenes, in alphabetical order.</summary>
    public static IReadOnlyCollection<string> SceneNames()
    {
        var assets = new AssetStore();
        foreach (var pack in Packs())
            pack.Register(assets);
        return assets.SceneNames;
    }

    /// <summary>Boots the game, into its first map or into a developer scene.</summary>
    public static void Launch(Runtime runtime, string? developerScene = null)
    {
        Register(runtime);
        var boot = BootScene.Create(developerScene);

        // Made now, so that faulty server settings are reported before the game starts.
        runtime.Module<GameServerLink>();
        runtime.Platform.IsDeveloperRun = developerScene is not null;
        runtime.Scenes.BeforeFirstScene += ZeltoSDK.CreateInstance;
        runtime.Scenes.BeforeFirstScene += Analytics.Activate;
        runtime.Scenes.Load(boot);
    }

    private static IEnumerable<IContentPack> Packs() => typeof(GameContent).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentPack)))
        .Select(type => (IContentPack)Activator.CreateInstance(type)!);
}
