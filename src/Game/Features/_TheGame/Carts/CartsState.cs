namespace Features._TheGame.Carts;

using Features.Framework.States;

/// <summary>The cart the player has chosen. Ownership lives in the inventory.</summary>
public sealed class CartsState : BaseState
{
    private const string OwnedCartsKey = "owned_carts";
    private const string CurrentCartKey = "current_cart";

    /// <summary>The record of owned carts from before the inventory; only old saves fill it.</summary>
    public HashSet<string> OwnedCarts { get; } = [];

    public string? CurrentCart { get; set; }

    public bool IsCurrent(string cartId) => cartId.Length > 0 && cartId == CurrentCart;

    public override Dictionary<string, object?> ToDict() => new()
    {
        [OwnedCartsKey] = OwnedCarts.ToList(),
        [CurrentCartKey] = CurrentCart,
    };

    public override void FromDict(Dictionary<string, object?> dict)
    {
        OwnedCarts.UnionWith(dict.GetStrings(OwnedCartsKey));
        CurrentCart = dict.TryGetValue(CurrentCartKey, out var current) ? current as string : "";
    }
}
