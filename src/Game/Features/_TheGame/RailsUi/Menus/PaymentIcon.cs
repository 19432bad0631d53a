namespace Features._TheGame.RailsUi.Menus;

using Features.Gameplay.Inventory;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>Makes its picture say what an item is paid with.</summary>
public sealed class PaymentIcon(Func<PaymentKind, Texture?> iconOf) : SceneBehaviour
{
    /// <param name="payment">Null when there is nothing to pay.</param>
    public void Show(PaymentKind? payment) => Object.Get<Picture>().Texture = payment is { } kind ? iconOf(kind) : null;
}
