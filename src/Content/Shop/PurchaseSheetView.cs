/*
 * Connects the game's product catalogue with the store service. On waking, it puts each listed
 * product on the store's shelf and remembers it by its platform id, then follows the store's
 * current sheet. Show fills and opens the window for a sheet, or hides it for null, and the two
 * buttons pass the player's answer back to that sheet.
 */
namespace Trundle.Content.Shop;

using Features.Framework.Input;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;
using Trundle.Services;
using Trundle.Services.Billing;

/// <summary>Stocks the store stand-in from the game's catalogue, and draws its confirm-or-cancel sheet.</summary>
public sealed class PurchaseSheetView : SceneBehaviour
{
    /// <summary>
    /// A decimal, so that the division keeps the cents: 499 gives 4.99, where whole numbers would
    /// give 4.
    /// </summary>
    private const decimal CentsPerDollar = 100;

    /// <summary>
    /// Keyed by the platform id because that is how a sheet names its product. If two products
    /// shared an id, the later one would replace the earlier, here and on the shelf.
    /// </summary>
    private readonly Dictionary<string, IapProductConfig> _productsByStoreId = [];

    public required IAPConfig Catalogue { get; init; }
    public required SceneObject Sheet { get; init; }
    public required Picture Icon { get; init; }
    public required Label Title { get; init; }
    public required Label Description { get; init; }
    public required Label Price { get; init; }
    public required Button BuyButton { get; init; }
    public required Button CancelButton { get; init; }

    protected override void OnWake()
    {
        var store = Runtime.Services.Store;
        foreach (var product in Catalogue.GetListedProducts())
        {
            _productsByStoreId[product.GetPlatformId()] = product;
            store.Shelf[product.GetPlatformId()] = new Listing(
                Translate(product.nameKey),
                Translate(product.descriptionKey),
                product.customPriceCents / CentsPerDollar);
        }

        // Comes after the loop, so the index is complete before a sheet can ask for a product.
        store.Sheet.AdviseEach(Lifetime, Show);
    }

    /// <summary>
    /// The lifetime covers one sheet. Whatever is tied to it, the input block and both button
    /// handlers, ends with that sheet, so a later click cannot answer an earlier purchase.
    /// </summary>
    private void Show(Lifetime shown, PurchaseSheet? sheet)
    {
        Sheet.SetActive(sheet is not null);
        if (sheet is null)
            return;

        var block = Runtime.DefaultWorld.CreateEntity<BlockInput>();
        shown.OnEnd(() => block.Remove<BlockInput>());
        BuyButton.Advise(shown, sheet.Accept);
        CancelButton.Advise(shown, sheet.Cancel);

        // Throws for a product that was not in the catalogue at waking.
        var product = _productsByStoreId[sheet.Product.Definition.Id];
        Icon.Texture = Runtime.Assets.Load<Texture>(product.iconSpriteKey);
        Title.Term = product.nameKey;
        Description.Term = product.descriptionKey;
        Price.Text = sheet.Product.Listing.PriceText;
    }

    private string Translate(string term) => Runtime.Localisation.TranslateOrTerm(term);
}
