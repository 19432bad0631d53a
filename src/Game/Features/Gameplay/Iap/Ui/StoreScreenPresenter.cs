/*
 * Connects the store screen's view and protocol in both directions: clicks fire signals that
 * StoreScreenInteractor handles, and property changes go to labels, panels and buttons. The
 * product lists share one container, where each item gets a row made from the blueprint.
 * StoreItemPresenter shows the item in its row, while the click is handled here because it needs
 * the screen's protocol.
 */
namespace Features.Gameplay.Iap.Ui;

using System.Globalization;
using Features.Gameplay.Ui;
using Features.Gameplay.Viper;
using Trundle.Engine.Ui;

public sealed class StoreScreenPresenter(Lifetime lifetime) : Presenter<StoreScreenView, StoreScreenProtocol>(lifetime)
{
    public override void Bind(StoreScreenView view, StoreScreenProtocol protocol)
    {
        // The value true carries no meaning; the interactor ignores it and reacts to the firing
        // alone.
        view.closeButton.Advise(Lifetime, () => protocol.ClosePressed.Fire(true));
        view.restorePurchasesButton.Advise(Lifetime, () => protocol.RestorePurchasesRequested.Fire(true));

        BindBalance(protocol.CoinsBalance, view.coinsBalanceText);
        BindBalance(protocol.GemsBalance, view.gemsBalanceText);
        BindBalance(protocol.TicketsBalance, view.ticketsBalanceText);
        protocol.IsLoading.Advise(Lifetime, view.loadingPanel.SetActive);
        protocol.IsPurchaseInProgress.Advise(Lifetime, isBusy => view.restorePurchasesButton.Interactable = !isBusy);

        InitializeProductList(view, protocol, protocol.CurrencyProducts);
        InitializeProductList(view, protocol, protocol.SkinProducts);
        InitializeProductList(view, protocol, protocol.CartProducts);
        InitializeProductList(view, protocol, protocol.ChestProducts);
        InitializeProductList(view, protocol, protocol.SubscriptionProducts);
    }

    private void BindBalance(Property<int> balance, Label label) =>
        balance.Advise(Lifetime, amount => label.Text = amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Rows take the item's lifetime and not the screen's, because the interactor clears and
    /// refills its lists while the screen is open; tied to the screen, old rows would remain.
    /// </summary>
    private void InitializeProductList(
        StoreScreenView view, StoreScreenProtocol protocol, ObservableList<StoreItemProtocol> list) =>
        list.AdviseEach(Lifetime, (itemLifetime, item) => AddProductItem(itemLifetime, item, view, protocol));

    private static void AddProductItem(
        Lifetime itemLifetime, StoreItemProtocol item, StoreScreenView view, StoreScreenProtocol protocol)
    {
        var row = view.productItemBlueprint.Instantiate(view.productsContainer);
        // Registered before the check below, so that a row without a StoreItemView is destroyed
        // with its item too.
        itemLifetime.OnEnd(row.Destroy);
        if (row.Find<StoreItemView>() is not { } rowView)
        {
            Log.Warning("StoreItemView component not found on product item blueprint");
            return;
        }

        new StoreItemPresenter(itemLifetime).Bind(rowView, item);
        rowView.purchaseButton.Advise(itemLifetime, () =>
        {
            // Both flags are read at the click, not at binding, so a change made since the row was
            // created counts.
            if (!item.IsOwned.Value && !protocol.IsPurchaseInProgress.Value)
                protocol.PurchaseRequested.Fire(item);
        });
    }
}
