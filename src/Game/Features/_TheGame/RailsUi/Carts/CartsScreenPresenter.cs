/*
 * Binds the carts screen's view to its protocol. Button presses and item clicks go out as signals;
 * the selected cart's name, image, description and status come back as properties.
 */
namespace Features._TheGame.RailsUi.Carts;

using Features._TheGame.Carts;
using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Ui;

public sealed class CartsScreenPresenter(Lifetime lifetime)
    : MenuPresenter<CartsScreenView, CartsScreenProtocol>(lifetime)
{
    protected override void BindContent(CartsScreenView view, CartsScreenProtocol protocol)
    {
        view.selectButton.Route(Lifetime, protocol.SelectPressed);
        view.ShowItems(Lifetime, protocol.CartItems, listed => new CartItemPresenter(listed), protocol.CartClicked.Fire)
            .Forget();

        // Hides the button if no cart is selected yet; the status callback below then decides for
        // each cart.
        view.selectButton.Object.SetActive(protocol.SelectedCart.HasValue);
        protocol.SelectedCartName.Advise(Lifetime, view.selectedCartName.ShowTranslationOrEmpty);
        protocol.SelectedCartSprite.Advise(Lifetime, view.selectedCartImage.Show);
        protocol.SelectedCartDescription.Advise(Lifetime, view.selectedDescription.ShowTranslationOrTerm);
        protocol.SelectedCart.AdviseEach(Lifetime, (selected, cart) => cart.AdviseStatus(selected, () =>
        {
            view.ShowStatus(cart, termWithoutOffer: "Label/GoToMap");
            // An unowned Playtime cart has no button; once owned, it can be equipped.
            view.selectButton.Object.SetActive(cart.Owned.Value || cart.SourceType != CartSourceType.Playtime);
        }));
    }
}
