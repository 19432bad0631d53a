/*
 * Builds the screens for choosing a cart or a skin, and the tiles that fill their lists. Both
 * screen builders take their window from ListMenu, hand its widgets to a view, and let WithOffer
 * fill in the button, payment icon and description they share. The view gets its tile as a
 * blueprint address rather than an object, so the two constants must be registered along with the
 * screens, as MenusContent does.
 */
namespace Trundle.Content.Menus;

using Features._TheGame.RailsUi.Carts;
using Features._TheGame.RailsUi.Menus;
using Features._TheGame.RailsUi.Skins;
using Features.Gameplay.Inventory;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>The views of the carts and skins menus.</summary>
internal static class EquipMenus
{
    public const string CartTile = "Screens/CartTile";
    public const string SkinTile = "Screens/SkinTile";

    /// <summary>
    /// The payment badge and the check mark share this size and the same corner, so they cover the
    /// same spot on a tile.
    /// </summary>
    private const float BadgeSize = 42;

    private static readonly Vector2 TileSize = new(152, 144);

    public static void BuildCarts(SceneObject root)
    {
        var menu = root.ListMenu("Hud/Carts", Theme.Blue, TileSize);
        root.Add(WithOffer(menu, new CartsScreenView
        {
            closeButton = menu.CloseButton,
            itemBlueprint = CartTile,
            container = menu.Tiles,
            selectedCartName = menu.Name,
            selectedCartImage = Showpiece(menu.Stage),
        }));
    }

    public static void BuildSkins(SceneObject root)
    {
        var menu = root.ListMenu("Hud/Skins", Theme.Purple, TileSize);
        root.Add(WithOffer(menu, new SkinsScreenView
        {
            closeButton = menu.CloseButton,
            itemBlueprint = SkinTile,
            container = menu.Tiles,
            selectionPanel = menu.Selection.Object,
            selectedSkinName = menu.Name,
            selectedSkinImage = Showpiece(menu.Stage),
        }));
    }

    public static void BuildCartTile(SceneObject root) => root.Tile<CartItemView>(Theme.Blue, (view, frame) =>
    {
        AddOwnershipMarks(view, frame);
        view.timerText = frame.Text("Timer", "").At(Anchor.BottomLeft, 6, 4).Hidden();
    });

    public static void BuildSkinTile(SceneObject root) => root.Tile<SkinItemView>(Theme.Purple, AddOwnershipMarks);

    /// <summary>
    /// Fills in the members that EquipMenuView gives both screens, and returns the view with its
    /// own type so that the builder can add it directly.
    /// </summary>
    private static T WithOffer<T>(ListMenuParts menu, T view)
        where T : EquipMenuView
    {
        view.selectButton = menu.Action;
        // The payment icon takes up 16 to 72 from the left edge (16 + 56), so the caption starts
        // at 76; the same inset on the right keeps it centred.
        view.selectButtonText = menu.Action.Caption().Filling(76, 6, 76, 6);
        view.paymentIcon = AddPaymentIcon(menu.Action.Widget, 56).At(Anchor.Left, 16, 1);
        view.selectedDescription = menu.Details.Paragraph("Description", "").Filling();
        (view.normalColor, view.equippedColor) = (Color.White, Color.White.Darker(0.08f));
        return view;
    }

    private static Picture Showpiece(Widget stage)
    {
        stage.Icon("Rays", Rays.Texture, 270).At(Anchor.Centre).With(new Sway { SpinDegreesPerSecond = -10 });
        // The size of 0 is only a start, since Filling stretches the picture to 8 within the
        // stage.
        return stage.Icon("SelectedPicture", null, 0).Filling(8)
            .With(new Sway { Bob = new Vector2(0, 3), PeriodSeconds = 2.4f });
    }

    private static void AddOwnershipMarks(OwnableItemView view, Widget frame)
    {
        view.image.Fit = PictureFit.Inside;
        // The negative inset lets the picture reach 4 beyond its frame on every side.
        view.image.Filling(-4);
        view.imageMask = frame.Plate("Veil", Theme.Ink.WithAlpha(0.08f), 12);
        view.paymentIcon = AddPaymentIcon(frame, BadgeSize).At(Anchor.TopRight, 6, 6);
        view.equippedMark = frame.Icon("Equipped", Icons.Check, BadgeSize).At(Anchor.TopRight, 6, 6).Object;
    }

    /// <summary>
    /// The icon starts without a texture; PaymentIcon is given IconOf to turn a payment kind into
    /// one.
    /// </summary>
    private static PaymentIcon AddPaymentIcon(Widget parent, float size) =>
        parent.Icon("Payment", null, size).Object.Add(new PaymentIcon(IconOf));

    /// <summary>
    /// A kind without an arm of its own gets the lock, so a new kind that can be paid needs an arm
    /// here.
    /// </summary>
    private static Texture IconOf(PaymentKind payment) => payment switch
    {
        PaymentKind.Coins => Icons.Coin,
        PaymentKind.Gems => Icons.Gem,
        PaymentKind.Tickets => Icons.Ticket,
        PaymentKind.Ads => Icons.Ad,
        PaymentKind.Money => Icons.Bag,
        _ => Icons.Lock,
    };
}
