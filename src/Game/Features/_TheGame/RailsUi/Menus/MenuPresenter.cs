/*
 * Wires the close button that menus share, then hands over to BindContent for the rest. Bind is
 * sealed, so a derived presenter cannot leave out the closing; its own bindings go into
 * BindContent.
 */
namespace Features._TheGame.RailsUi.Menus;

using Features.Gameplay.Ui;
using Features.Gameplay.Viper;
using Trundle.Engine.Ui;

public abstract class MenuView : SceneBehaviour
{
    public required Button closeButton;
}

public abstract class MenuPresenter<TView, TProtocol>(Lifetime lifetime) : Presenter<TView, TProtocol>(lifetime)
    where TView : MenuView
    where TProtocol : MenuProtocol
{
    public sealed override void Bind(TView view, TProtocol protocol)
    {
        view.closeButton.Route(Lifetime, protocol.ClosePressed);
        BindContent(view, protocol);
    }

    protected abstract void BindContent(TView view, TProtocol protocol);
}
