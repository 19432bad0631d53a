/*
 * Shows the state of one cart stand. The protocol holds the values as properties, and the
 * presenter ties the view to them for the length of its lifetime. Title and in-use mark follow one
 * property each, while ownership and source type are weighed together.
 */
namespace Features._TheGame.Carts.Activate;

using Features.Gameplay.Viper;
using Trundle.Engine.Ui;

public sealed class CartTriggerProtocol
{
    public Property<string> Title { get; } = new("");
    public Property<bool> InUse { get; } = new(false);
    public Property<bool> Owned { get; } = new(false);
    public Property<CartSourceType> SourceType { get; } = new(CartSourceType.None);
}

/// <summary>A stand's widget. It hides its own object, so it belongs on a child of the stand.</summary>
public sealed class CartTriggerView : SceneBehaviour
{
    public required Label title;
    public required SceneObject owned;
    public required SceneObject inUse;
    public required SceneObject toGet;
}

public sealed class CartTriggerPresenter(Lifetime lifetime) : Presenter<CartTriggerView, CartTriggerProtocol>(lifetime)
{
    public override void Bind(CartTriggerView view, CartTriggerProtocol protocol)
    {
        protocol.Title.Advise(Lifetime, title => view.title.Text = title);
        protocol.SourceType.Advise(Lifetime, _ => ShowOwnership(view, protocol));
        protocol.Owned.Advise(Lifetime, _ => ShowOwnership(view, protocol));
        protocol.InUse.Advise(Lifetime, view.inUse.SetActive);
    }

    /// <summary>
    /// Reads both properties afresh, so it does not matter which of them changed or in what order.
    /// An unowned PassMap cart shows the widget with toGet on; an unowned cart with source None
    /// hides the whole widget.
    /// </summary>
    private static void ShowOwnership(CartTriggerView view, CartTriggerProtocol protocol)
    {
        var isOwned = protocol.Owned.Value;
        view.owned.SetActive(isOwned);
        view.toGet.SetActive(!isOwned);
        view.Object.SetActive(isOwned || protocol.SourceType.Value != CartSourceType.None);
    }
}
