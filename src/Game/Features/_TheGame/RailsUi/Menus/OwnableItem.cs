namespace Features._TheGame.RailsUi.Menus;

using Features.Gameplay.Inventory;
using Trundle.Engine.Ui;

/// <summary>A tile for something to obtain and then equip: a cart or a skin.</summary>
public abstract class OwnableItemProtocol : ListItemProtocol
{
    /// <summary>Its id in the inventory.</summary>
    public required string Id { get; init; }

    /// <summary>The label of the way to obtain it: a term or a ready text. Empty when there is no way.</summary>
    public Property<string> CustomGetKey { get; } = new("");

    public Property<string> CustomDescriptionKey { get; } = new("");
    public Property<PaymentKind> Payment { get; } = new(PaymentKind.None);
    public Property<bool> Owned { get; } = new(false);
    public Property<bool> Equipped { get; } = new(false);

    /// <summary>Calls the handler now, and whenever the item's ownership or offer changes.</summary>
    public void AdviseStatus(Lifetime lifetime, Action handler)
    {
        Owned.Advise(lifetime, _ => handler());
        Equipped.Advise(lifetime, _ => handler());
        CustomGetKey.Advise(lifetime, _ => handler());
        Payment.Advise(lifetime, _ => handler());
    }
}

public abstract class OwnableItemView : ListItemView
{
    /// <summary>A veil over the picture of a tile that is not selected.</summary>
    public Widget imageMask = null!;

    public SceneObject equippedMark = null!;
    public PaymentIcon paymentIcon = null!;
}

public abstract class OwnableItemPresenter<TView, TProtocol>(Lifetime lifetime)
    : ListItemPresenter<TView, TProtocol>(lifetime)
    where TView : OwnableItemView
    where TProtocol : OwnableItemProtocol
{
    public override void Bind(TView view, TProtocol protocol)
    {
        base.Bind(view, protocol);
        protocol.Focused.Advise(Lifetime, isFocused => view.imageMask.Enabled = !isFocused);
        protocol.Equipped.Advise(Lifetime, view.equippedMark.SetActive);
        protocol.AdviseStatus(Lifetime, () =>
            view.paymentIcon.Show(protocol.Owned.Value || protocol.ComingSoon.Value ? null : protocol.Payment.Value));
    }
}
