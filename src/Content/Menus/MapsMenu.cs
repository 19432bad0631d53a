/*
 * Builds the maps screen and its tile on the same list window as the equip menus. Instead of an
 * offer it gives the button a fixed caption, puts a photo on the stage and fills the details area
 * with a reward plate, then hands these widgets to the view.
 */
namespace Trundle.Content.Menus;

using Features._TheGame.RailsUi.Maps;
using Trundle.Content.Ui;
using Trundle.Engine.Ui;

internal static class MapsMenu
{
    public const string Tile = "Screens/MapTile";

    public static void Build(SceneObject root)
    {
        var menu = root.ListMenu("Hud/Maps", Theme.Teal, new Vector2(318, 223));
        menu.Action.Object.Name = "GoButton";
        menu.Action.Caption().Term = "Label/Go";
        // Goes in before the photo, so that the map icon shows through while the photo is blank.
        menu.Stage.Placeholder(Icons.Map);
        var picture = menu.Stage.Photo("SelectedPicture").Filling(Theme.BorderWidth);
        // Inset by the border's width, the photo needs a radius smaller by as much to run parallel
        // to the stage's corners.
        picture.CornerRadius = menu.Stage.CornerRadius - Theme.BorderWidth;

        var reward = menu.Details.Plate("Reward", Theme.Well).Rounded().Filling(0, 4, 0, 8);
        reward.Icon("Icon", Icons.Gift, 54).At(Anchor.Left, 8, 3);
        reward.Paragraph("Caption", "Label/Reward").At(Anchor.Left, 68).Sized(120, 36).Aligned(Anchor.Left);
        root.Add(new MapsScreenView
        {
            closeButton = menu.CloseButton,
            itemBlueprint = Tile,
            container = menu.Tiles,
            selectionPanel = menu.Selection.Object,
            goToMapButton = menu.Action,
            selectedMapName = menu.Name,
            selectedMapImage = picture,
            selectedMapReward = reward.Object,
            selectedMapRewardName = reward.Text("RewardName", "", 26).Colored(Theme.Yellow).Filling(184, 4, 18, 4),
        });
    }

    /// <summary>
    /// Tile returns the view it has added, so the name can be enlarged from the shared 22
    /// afterwards.
    /// </summary>
    public static void BuildTile(SceneObject root) =>
        root.Tile<MapItemView>(Theme.Teal, placeholder: Icons.Map).nameText.FontSize = 26;
}
