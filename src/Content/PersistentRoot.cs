namespace Trundle.Content;

using Features._Main;
using Features.Framework.Core;

/// <summary>Everything that lives for the whole run, whichever map is loaded.</summary>
internal sealed class PersistentRoot : IContentPack
{
    public const string Address = "Main/Root";

    public void Register(AssetStore assets) => assets.AddBlueprint(Address, Build);

    private static void Build(SceneObject root)
    {
        var blueprintFactory = root.AddChild("BlueprintFactory").Add<BlueprintFactory>();

        // Last, because building the container makes use of the others.
        root.AddChild("MainInstaller").Add(new MainInstaller
        {
            gameConfig = new GameConfig(),
            blueprintFactory = blueprintFactory,
            configs = Configs.LoadAll(),
        });
    }
}
