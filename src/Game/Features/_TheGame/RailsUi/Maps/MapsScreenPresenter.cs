/*
 * Binds the maps screen's view to its protocol: item clicks go out as indexes, button presses as
 * signals, and the selected map's name, image and reward are shown as they change.
 */
namespace Features._TheGame.RailsUi.Maps;

using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Ui;

public sealed class MapsScreenPresenter(Lifetime lifetime) : MenuPresenter<MapsScreenView, MapsScreenProtocol>(lifetime)
{
    protected override void BindContent(MapsScreenView view, MapsScreenProtocol protocol)
    {
        view.goToMapButton.Route(Lifetime, protocol.GoToMapPressed);
        view.ShowItems(Lifetime, protocol.MapItems, listed => new MapItemPresenter(listed), Click).Forget();

        // Read once at binding, so a selection must exist by then for the panel to show.
        view.selectionPanel.SetActive(protocol.SelectedMap.HasValue);
        protocol.SelectedMapName.Advise(Lifetime, view.selectedMapName.ShowTranslationOrEmpty);
        protocol.SelectedMapSprite.Advise(Lifetime, view.selectedMapImage.Show);
        protocol.SelectedMapRewardCartName.Advise(Lifetime, view.selectedMapRewardName.ShowTranslationOrEmpty);
        protocol.SelectedMapRewardOwned.Advise(Lifetime, isOwned => view.selectedMapReward.SetActive(!isOwned));

        void Click(MapItemProtocol item) => protocol.MapClicked.Fire(item.Index);
    }
}
