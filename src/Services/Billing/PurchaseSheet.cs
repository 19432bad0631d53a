namespace Trundle.Services.Billing;

/// <summary>The store's question to the player: buy this, or not?</summary>
public sealed class PurchaseSheet(StoreProduct product)
{
    public StoreProduct Product => product;

    /// <summary>Null until the player has answered; the first answer counts.</summary>
    internal bool? IsAccepted { get; private set; }

    public void Accept() => IsAccepted ??= true;

    public void Cancel() => IsAccepted ??= false;
}
