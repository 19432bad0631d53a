/*
 * Binds the skins menu's view to its protocol: the tiles, the select button and the details of the
 * selected skin. The status follows one skin at a time, as its subscription ends when another is
 * selected.
 */
namespace Features._TheGame.RailsUi.Skins;

using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Ui;

public sealed class SkinsScreenPresenter(Lifetime lifetime)
    : MenuPresenter<SkinsScreenView, SkinsScreenProtocol>(lifetime)
{
    protected override void BindContent(SkinsScreenView view, SkinsScreenProtocol protocol)
    {
        view.selectButton.Route(Lifetime, protocol.SelectPressed);
        view.ShowItems(Lifetime, protocol.SkinItems, listed => new SkinItemPresenter(listed), protocol.SkinClicked.Fire)
            .Forget();

        // Read once, at binding: the interactor must have selected a skin by then for the panel to
        // show.
        view.selectionPanel.SetActive(protocol.SelectedSkin.HasValue);
        protocol.SelectedSkinName.Advise(Lifetime, view.selectedSkinName.ShowTranslationOrTerm);
        protocol.SelectedSkinSprite.Advise(Lifetime, view.selectedSkinImage.Show);
        protocol.SelectedSkinDescription.Advise(Lifetime, view.selectedDescription.ShowTranslationOrTerm);
        protocol.SelectedSkin.AdviseEach(Lifetime, (selected, skin) => skin.AdviseStatus(selected, () =>
        {
            view.ShowStatus(skin, termWithoutOffer: "Label/Locked");
            // A skin that is not owned and has no label for a way to obtain it gives the button
            // nothing to do.
            view.selectButton.Object.SetActive(skin.Owned.Value || skin.CustomGetKey.Value.Length > 0);
        }));
    }
}
