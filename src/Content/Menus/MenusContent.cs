/*
 * Registers the menu screens, their tiles and the lucky spin scene with the asset store, pairing
 * an address with the method that builds it.
 */
namespace Trundle.Content.Menus;

using Features._TheGame.RailsUi.LuckySpin;
using Trundle.Content.Maps;
using Trundle.Content.Ui;

internal sealed class MenusContent : IContentPack
{
    public void Register(AssetStore assets)
    {
        assets.AddBlueprint("Screens/Carts", EquipMenus.BuildCarts);
        assets.AddBlueprint("Screens/Skins", EquipMenus.BuildSkins);
        assets.AddBlueprint("Screens/Maps", MapsMenu.Build);
        assets.AddBlueprint("Screens/Settings", SettingsMenu.Build);
        assets.AddBlueprint("Screens/LuckySpin", LuckySpinMenu.Build);
        // Tile addresses come from the constants that the screens pass as itemBlueprint, so the
        // two cannot drift apart.
        assets.AddBlueprint(EquipMenus.CartTile, EquipMenus.BuildCartTile);
        assets.AddBlueprint(EquipMenus.SkinTile, EquipMenus.BuildSkinTile);
        assets.AddBlueprint(MapsMenu.Tile, MapsMenu.BuildTile);
        assets.AddScene("lucky-spin", root =>
            KioskIslet.Build<LuckySpinScreen>(root, "OpenLuckySpinButton", "Menu/LuckySpin", Theme.Pink, Icons.Wheel));
    }
}
