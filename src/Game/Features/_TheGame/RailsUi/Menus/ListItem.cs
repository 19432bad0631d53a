/*
 * Carries one tile of a menu from game data to the screen. The protocol holds the tile's
 * observable values and its press signal, the view names the scene parts, and the presenter ties
 * the two together for as long as its lifetime runs. Whoever lists an item fills it through
 * Describe; later changes of a property reach the view by themselves.
 */
namespace Features._TheGame.RailsUi.Menus;

using Features.Gameplay.Ui;
using Features.Gameplay.Viper;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>One tile of a menu's list.</summary>
public abstract class ListItemProtocol
{
    public Signal<bool> Pressed { get; } = new();
    public Property<string> Name { get; } = new("");
    public Property<bool> ComingSoon { get; } = new(false);
    public Property<Texture?> Image { get; } = new();
    public Property<bool> Focused { get; } = new(false);

    public void Describe(string nameTerm, AssetRef image, bool isComingSoon)
    {
        Name.Value = nameTerm;
        ComingSoon.Value = isComingSoon;
        // The name and the mark are set at once, but the picture may arrive later; until then
        // Image keeps what it had.
        UiUtils.LoadImageAsync(Image, image);
    }
}

public abstract class ListItemView : SceneBehaviour
{
    public Button button = null!;
    public Picture image = null!;
    public SceneObject focusFrame = null!;
    public SceneObject comingSoonMark = null!;
    public Label nameText = null!;
}

public abstract class ListItemPresenter<TView, TProtocol>(Lifetime lifetime) : Presenter<TView, TProtocol>(lifetime)
    where TView : ListItemView
    where TProtocol : ListItemProtocol
{
    public override void Bind(TView view, TProtocol protocol)
    {
        view.button.Route(Lifetime, protocol.Pressed);
        protocol.Name.Advise(Lifetime, term => ShowName(view.nameText, term));
        protocol.Image.Advise(Lifetime, view.image.Show);
        protocol.Focused.Advise(Lifetime, view.focusFrame.SetActive);
        protocol.ComingSoon.Advise(Lifetime, view.comingSoonMark.SetActive);
    }

    /// <summary>
    /// Skin tiles override this, because their term may be a plain name without a translation.
    /// </summary>
    protected virtual void ShowName(Label label, string term) => label.ShowTranslationOrEmpty(term);
}
