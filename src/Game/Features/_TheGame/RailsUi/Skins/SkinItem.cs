/*
 * Fits the ownable tile to skins; the one difference is that names go through
 * ShowTranslationOrTerm, since a skin without a name key is listed by its plain name.
 */
namespace Features._TheGame.RailsUi.Skins;

using Features._TheGame.RailsUi.Menus;
using Features.Gameplay.Ui;
using Trundle.Engine.Ui;

public sealed class SkinItemProtocol : OwnableItemProtocol;

public sealed class SkinItemView : OwnableItemView;

public sealed class SkinItemPresenter(Lifetime lifetime)
    : OwnableItemPresenter<SkinItemView, SkinItemProtocol>(lifetime)
{
    protected override void ShowName(Label label, string term) => label.ShowTranslationOrTerm(term);
}
