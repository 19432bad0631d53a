/*
 * Declares the skins menu. The screen ties its parts to a blueprint, the view holds the panel that
 * details the selected skin, and the protocol carries the list and the selection to the presenter
 * and the presses back to the interactor.
 */
namespace Features._TheGame.RailsUi.Skins;

using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Viper;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

public sealed class SkinsScreen(UiConfig config)
    : ScreenBase<SkinsScreenView, SkinsScreenInteractor, SkinsScreenPresenter, SkinsScreenProtocol>, IMenuScreen
{
    public override string Name => "SkinsScreen";

    public override AssetRef Blueprint => config.skinsScreenBlueprint;
}

public sealed class SkinsScreenView : EquipMenuView
{
    public required SceneObject selectionPanel;
    public required Label selectedSkinName;
    public required Picture selectedSkinImage;

    protected override string MissingItemViewWarning => "Skin item view is null";
}

public sealed class SkinsScreenProtocol : MenuProtocol
{
    public Signal<bool> SelectPressed { get; } = new();
    public ObservableList<SkinItemProtocol> SkinItems { get; } = new();
    /// <summary>
    /// A request only: the interactor decides whether the clicked skin becomes SelectedSkin, and
    /// refuses one that is coming soon.
    /// </summary>
    public Signal<SkinItemProtocol> SkinClicked { get; } = new();
    /// <summary>
    /// Has no value until the interactor selects a skin, so check HasValue first.
    /// </summary>
    public Property<SkinItemProtocol> SelectedSkin { get; } = new();
    public Property<string> SelectedSkinName { get; } = new("");
    public Property<string> SelectedSkinDescription { get; } = new("");
    public Property<Texture?> SelectedSkinSprite { get; } = new();
}
