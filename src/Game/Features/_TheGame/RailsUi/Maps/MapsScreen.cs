/*
 * Declares the maps screen: its view and the protocol between the interactor and the presenter.
 * Maps are passed by their index in MapsConfig.maps: a click sends it through MapClicked, and the
 * interactor answers with SelectedMap and the properties that describe it.
 */
namespace Features._TheGame.RailsUi.Maps;

using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Viper;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

public sealed class MapsScreen(UiConfig config)
    : ScreenBase<MapsScreenView, MapsScreenInteractor, MapsScreenPresenter, MapsScreenProtocol>, IMenuScreen
{
    public override string Name => "MapsScreen";

    public override AssetRef Blueprint => config.mapsScreenBlueprint;
}

public sealed class MapsScreenView : ListMenuView
{
    public required SceneObject selectionPanel;
    public required Button goToMapButton;
    public required Label selectedMapName;
    public required Label selectedMapRewardName;
    public required SceneObject selectedMapReward;
    public required Picture selectedMapImage;
}

public sealed class MapsScreenProtocol : MenuProtocol
{
    public Signal<bool> GoToMapPressed { get; } = new();
    public ObservableList<MapItemProtocol> MapItems { get; } = new();

    /// <summary>Carries the map's index.</summary>
    public Signal<int> MapClicked { get; } = new();

    /// <summary>
    /// Has no value while no map is selected, since 0 is a real index.
    /// </summary>
    public Property<int> SelectedMap { get; } = new();
    public Property<string> SelectedMapName { get; } = new();
    public Property<string> SelectedMapRewardCartName { get; } = new();
    public Property<Texture?> SelectedMapSprite { get; } = new();
    /// <summary>
    /// True hides the reward in the view.
    /// </summary>
    public Property<bool> SelectedMapRewardOwned { get; } = new();
}
