/*
 * Adds a timer to the shared ownable list item, for carts. The presenter binds the shared parts
 * first, then shows or hides the label by ShowTimer and writes TimerSec into it as minutes and
 * seconds.
 */
namespace Features._TheGame.RailsUi.Carts;

using Features._TheGame.Carts;
using Features._TheGame.RailsUi.Menus;
using Trundle.Engine.Ui;

public sealed class CartItemProtocol : OwnableItemProtocol
{
    public CartSourceType SourceType { get; init; }
    public Property<bool> ShowTimer { get; } = new();
    public Property<float> TimerSec { get; } = new();
}

public sealed class CartItemView : OwnableItemView
{
    public Label timerText = null!;
}

public sealed class CartItemPresenter(Lifetime lifetime)
    : OwnableItemPresenter<CartItemView, CartItemProtocol>(lifetime)
{
    public override void Bind(CartItemView view, CartItemProtocol protocol)
    {
        base.Bind(view, protocol);
        protocol.ShowTimer.Advise(Lifetime, view.timerText.Object.SetActive);
        // The cast drops the fraction, so 59.9 seconds count as 59.
        protocol.TimerSec.Advise(Lifetime, seconds => view.timerText.Text = UiUtils.MinutesAndSeconds((int)seconds));
    }
}
