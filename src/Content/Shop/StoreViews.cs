/*
 * Lays out the purchase sheet and the store screen, and hands their changing parts to
 * PurchaseSheetView, StoreScreenView and StoreItemView. The sheet is built once as a hidden
 * overlay. The screen is built from its blueprint and carries a second blueprint, from which its
 * product rows are made. Texts created empty here are placeholders for those views to fill.
 */
namespace Trundle.Content.Shop;

using Features.Gameplay.Iap.Core;
using Features.Gameplay.Iap.Ui;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>What the player sees of the store: the purchase sheet, and the store screen with its rows.</summary>
internal static class StoreViews
{
    /// <summary>
    /// The view sits on the canvas while only the group inside it is hidden, so it can wake, stock
    /// the store and open the sheet later.
    /// </summary>
    public static void AddPurchaseSheet(SceneObject root, IAPConfig catalogue)
    {
        var canvas = root.Overlay("PurchaseCanvas", CanvasOrder.OutsideServices);
        var sheet = canvas.Group("PurchaseSheet").Hidden();
        var window = sheet.Window("Store/SheetTitle", Theme.Teal, 680, 420);
        // The picture ends at 32 + 180 = 212. The texts beside it start at 236 and are 412 wide,
        // so they end at 648, the same 32 from the window's right edge.
        var frame = window.Plate("Frame", Theme.Well).At(Anchor.TopLeft, 32, -64).Sized(180);
        var notice = window.Plate("Notice", Theme.Yellow.WithAlpha(0.35f), 12).At(Anchor.Bottom, 0, 116)
            .Sized(616, 44);
        notice.Paragraph("Text", "Store/NoMoney", 20).Filling(12, 4, 12, 4);

        var title = window.Paragraph("ProductTitle", "", 34).Aligned(Anchor.Left).At(Anchor.TopLeft, 236, -64)
            .Sized(412, 46);
        title.IsBold = true;
        // Icon and texts start empty because Show sets them anew for each sheet. The two buttons
        // are 296 wide with margins of 32, which leaves 24 between them in the 680 wide window.
        // Their Back and Accept shortcuts let the sheet be answered without a pointer.
        canvas.With(new PurchaseSheetView
        {
            Catalogue = catalogue,
            Sheet = sheet.Object,
            Icon = frame.Icon("Icon", null, 156),
            Title = title,
            Description = window.Paragraph("ProductDescription", "", 22).Aligned(Anchor.TopLeft)
                .At(Anchor.TopLeft, 236, -116).Sized(412, 70),
            Price = window.Text("Price", "", 42).Colored(Theme.Yellow).Aligned(Anchor.Left)
                .At(Anchor.TopLeft, 236, -190).Sized(412, 54),
            CancelButton = window.TextButton("CancelPurchaseButton", "Store/Cancel", Theme.Grey)
                .At(Anchor.BottomLeft, 32, 30).Sized(296, 68).Answering(Shortcut.Back),
            BuyButton = window.TextButton("ConfirmPurchaseButton", "Store/Buy", Theme.Green)
                .At(Anchor.BottomRight, -32, 30).Sized(296, 68).Answering(Shortcut.Accept),
        });
    }

    public static void BuildScreen(SceneObject root)
    {
        var (_, body, close) = root.AsScreen().Dialog("Store/Title", Theme.Orange, 860, 540);
        // The cell size of 764 by 128 is the space that BuildRow lays its parts out in, so the two
        // have to change together.
        var list = body.ScrollGrid("Products", new Vector2(764, 128)).Filling(0, 64, 0, 84);
        // Has the same insets as the list and is added after it, so it covers the list exactly.
        var loading = body.Plate("Loading", Theme.Well).Filling(0, 64, 0, 84).Blocking();
        loading.Text("Text", "Store/Loading", Theme.HeadingSize).With(new Sway { Pulse = 0.04f });

        // The view gets the container and the row blueprint separately, so rows can be made once
        // the products are known.
        root.Add(new StoreScreenView
        {
            closeButton = close,
            coinsBalanceText = Balance(body, "Coins", Icons.Coin, -200),
            gemsBalanceText = Balance(body, "Gems", Icons.Gem, 0),
            ticketsBalanceText = Balance(body, "Tickets", Icons.Ticket, 200),
            productsContainer = list.Content.Transform,
            productItemBlueprint = new Blueprint("StoreItem", BuildRow),
            loadingPanel = loading.Object,
            restorePurchasesButton = body.TextButton("RestoreButton", "Store/Restore", Theme.Blue)
                .At(Anchor.Bottom, 0, 4).Sized(400, 64),
        });
    }

    /// <summary>
    /// The label sits inside a counter that also holds the icon, so the parent is moved and not the
    /// label. Otherwise the figure would leave its icon behind.
    /// </summary>
    private static Label Balance(Widget body, string name, Texture icon, float x)
    {
        var figure = body.Counter(name, icon);
        figure.Parent!.At(Anchor.Top, x, -2);
        return figure;
    }

    /// <summary>
    /// Runs once for each row made from the blueprint. In a cell 764 wide, the icon ends at 112,
    /// the texts run from 128 to 528, and the button starts at 764 - 20 - 190 = 554.
    /// </summary>
    private static void BuildRow(SceneObject root)
    {
        var row = root.Add(new Widget()).Card("Card", Color.White);
        var name = row.Paragraph("Name", "", 30).Aligned(Anchor.Left).At(Anchor.TopLeft, 128, -14).Sized(400, 42);
        name.IsBold = true;
        var buy = row.TextButton("PurchaseButton", "", Theme.Green).At(Anchor.Right, -20, 2).Sized(190, 68);
        // Has the button's size and almost its place, so the mark can stand in for the button once
        // a product is owned.
        var owned = row.Group("Owned").At(Anchor.Right, -20).Sized(190, 68);
        owned.Icon("Icon", Icons.Check, 48).At(Anchor.Left);
        owned.Text("Text", "Store/Owned", 28).Filling(54, 0, 0, 0);

        // The caption is the label inside the purchase button, so the price is written on the
        // button itself. The button and the owned mark both start visible, and it is left to the
        // view to choose between them.
        root.Add(new StoreItemView
        {
            productNameText = name,
            descriptionText = row.Paragraph("Description", "", 20).Aligned(Anchor.TopLeft)
                .At(Anchor.TopLeft, 128, -60).Sized(400, 56),
            priceText = buy.Caption(),
            purchaseButton = buy,
            ownedPanel = owned.Object,
            loadingSpinner = row.Icon("Spinner", Icons.Respawn, 44).CentredAt(Anchor.Right, -240)
                .With(new Sway { SpinDegreesPerSecond = 240 }).Object,
            iconImage = row.Icon("Icon", Icons.Bag, 92).At(Anchor.Left, 20),
        });
    }
}
