/*
 * Declares the carts screen: its name and blueprint, its view, and the protocol through which the
 * interactor and presenter talk. The interactor fills the items and the selected cart's
 * properties; the presenter shows them and sends back presses and clicks as signals.
 */
namespace Features._TheGame.RailsUi.Carts;

using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Viper;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

public sealed class CartsScreen(UiConfig config)
    : ScreenBase<CartsScreenView, CartsScreenInteractor, CartsScreenPresenter, CartsScreenProtocol>, IMenuScreen
{
    public override string Name => "CartsScreen";

    public override AssetRef Blueprint => config.cartsScreenBlueprint;
}

public sealed class CartsScreenView : EquipMenuView
{
    public required Label selectedCartName;
    public required Picture selectedCartImage;
}

public sealed class CartsScreenProtocol : MenuProtocol
{
    public Signal<bool> SelectPressed { get; } = new();
    public ObservableList<CartItemProtocol> CartItems { get; } = new();
    public Signal<CartItemProtocol> CartClicked { get; } = new();
    /// <summary>
    /// Starts without a value; check HasValue where no cart may be selected yet.
    /// </summary>
    public Property<CartItemProtocol> SelectedCart { get; } = new();
    public Property<string> SelectedCartName { get; } = new();
    public Property<string> SelectedCartDescription { get; } = new();
    public Property<Texture?> SelectedCartSprite { get; } = new();
}
