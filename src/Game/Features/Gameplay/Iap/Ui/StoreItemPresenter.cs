/*
 * Copies one store item's properties to its row while the item's lifetime runs. Clicks are not
 * handled here: StoreScreenPresenter wires the purchase button after binding the row.
 */
namespace Features.Gameplay.Iap.Ui;

using Features.Gameplay.Viper;

public sealed class StoreItemPresenter(Lifetime itemLifetime)
    : Presenter<StoreItemView, StoreItemProtocol>(itemLifetime)
{
    public override void Bind(StoreItemView view, StoreItemProtocol item)
    {
        item.ProductName.Advise(Lifetime, name => view.productNameText.Term = name);
        item.Description.Advise(Lifetime, description => view.descriptionText.Term = description);
        // Price goes to Text and not to Term, because it arrives as a ready-made string, such as
        // "$0.99".
        item.Price.Advise(Lifetime, price => view.priceText.Text = price);
        item.IsOwned.Advise(Lifetime, isOwned =>
        {
            view.ownedPanel.SetActive(isOwned);
            view.purchaseButton.Object.SetActive(!isOwned);
        });
        // While buying, the button is disabled but stays in view; owning the item hides it.
        item.IsPurchasing.Advise(Lifetime, isPurchasing => view.purchaseButton.Interactable = !isPurchasing);
        item.IsLoading.Advise(Lifetime, view.loadingSpinner.SetActive);
    }
}
