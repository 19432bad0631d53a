/*
 * Stands between StoreScreenInteractor and StoreScreenPresenter, which do not refer to each other.
 * The interactor fills the product lists and answers the signals; the presenter shows the lists
 * and fires the signals.
 */
namespace Features.Gameplay.Iap.Ui;

using Features.Framework.Core.Sdk;

public sealed class StoreScreenProtocol
{
    public readonly ObservableList<StoreItemProtocol> CurrencyProducts = new();
    public readonly ObservableList<StoreItemProtocol> SkinProducts = new();
    public readonly ObservableList<StoreItemProtocol> CartProducts = new();
    public readonly ObservableList<StoreItemProtocol> ChestProducts = new();
    public readonly ObservableList<StoreItemProtocol> SubscriptionProducts = new();
    public readonly Property<bool> IsLoading = new(true);
    /// <summary>
    /// Raised for a purchase already running when the screen opens; one requested from a row sets
    /// that item's IsPurchasing instead.
    /// </summary>
    public readonly Property<bool> IsPurchaseInProgress = new(false);
    public readonly Property<string> SelectedTab = new("currency");
    /// <summary>
    /// Carries the item itself, so that the interactor can update the flags of the very row that
    /// was clicked.
    /// </summary>
    public readonly Signal<StoreItemProtocol> PurchaseRequested = new();
    public readonly Signal<bool> RestorePurchasesRequested = new();
    public readonly Signal<bool> ClosePressed = new();
    public readonly Property<int> CoinsBalance = new(0);
    public readonly Property<int> GemsBalance = new(0);
    public readonly Property<int> TicketsBalance = new(0);
}

public sealed class StoreItemProtocol
{
    /// <summary>
    /// A plain field, as it is set when the item is made and no one listens for changes.
    /// </summary>
    public string ProductId = "";
    public readonly Property<string> ProductName = new();
    public readonly Property<string> Description = new();
    public readonly Property<string> Price = new();
    public ProductType ProductType;
    public readonly Property<bool> IsOwned = new(false);
    public string IconSpriteKey = "";
    public readonly Property<bool> IsLoading = new(false);
    public readonly Property<bool> IsPurchasing = new(false);
}
