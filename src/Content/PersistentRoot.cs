/*
 * Builds the root object that holds the network manager, blueprint factory, interface, shop
 * overlays, sounds and debug console. Build creates the services first, because the connection
 * notice needs the network manager, and passes them with the loaded configs to MainInstaller at
 * the end.
 */
namespace Trundle.Content;

using Features._Main;
using Features.Framework.Core;
using Trundle.Content.Debugging;
using Trundle.Content.Networking;
using Trundle.Content.Shop;
using Trundle.Content.Sounds;
using Trundle.Content.Ui;

/// <summary>Everything that lives for the whole run, whichever map is loaded.</summary>
internal sealed class PersistentRoot : IContentPack
{
    public const string Address = "Main/Root";

    public void Register(AssetStore assets) => assets.AddBlueprint(Address, Build);

    private static void Build(SceneObject root)
    {
        // Kept in a variable because the notice and the installer must share this one manager.
        var networkManager = root.AddChild("NetworkManager").Add(SessionObjects.CreateManager(root.Runtime.Platform));
        var blueprintFactory = root.AddChild("BlueprintFactory").Add<BlueprintFactory>();
        UiRootObjects.Build(root);
        ConnectionNoticeView.AddTo(root, networkManager);
        ShopContent.AddOverlays(root);
        SoundContent.AddManagers(root);
        DebugConsoleView.AddTo(root);

        // Last, because building the container makes use of the others.
        root.AddChild("MainInstaller").Add(new MainInstaller
        {
            gameConfig = new GameConfig(),
            networkManager = networkManager,
            blueprintFactory = blueprintFactory,
            configs = Configs.LoadAll(),
        });
    }
}
