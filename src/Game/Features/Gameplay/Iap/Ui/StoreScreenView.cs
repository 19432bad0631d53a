/*
 * Gives the presenters the scene objects of the store screen and of one product row. The
 * presenters use the required members without a null check, so those must be set; the nullable
 * ones may be absent.
 */
namespace Features.Gameplay.Iap.Ui;

using Trundle.Engine.Ui;

public sealed class StoreScreenView : SceneBehaviour
{
    public required Button closeButton;
    public required Label coinsBalanceText;
    public required Label gemsBalanceText;
    public required Label ticketsBalanceText;
    public Button? currencyTabButton;
    public Button? skinsTabButton;
    public Button? cartsTabButton;
    public Button? chestsTabButton;
    public Button? subscriptionsTabButton;
    public required Transform productsContainer;
    /// <summary>
    /// An instance must contain a StoreItemView, or its row stays unbound and a warning is logged.
    /// </summary>
    public required Blueprint productItemBlueprint;
    public required SceneObject loadingPanel;
    public SceneObject? noProductsPanel;
    public required Button restorePurchasesButton;
}

public sealed class StoreItemView : SceneBehaviour
{
    public required Label productNameText;
    public required Label descriptionText;
    public required Label priceText;
    public required Button purchaseButton;
    public required SceneObject ownedPanel;
    public required SceneObject loadingSpinner;
    public Picture? iconImage;
}
