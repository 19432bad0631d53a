namespace Features._TheGame.Carts;

/// <summary>The cart catalogue and the carts' tuning.</summary>
public sealed class CartsConfig
{
    public string DefaultCart = "";
    public CartConfig[] carts = [];

    /// <summary>The layers whose colliders block a cart spawn point.</summary>
    public LayerMask spawnObstacleMask = LayerMask.Of(0);

    /// <summary>The seconds a cart may stand without a rider. At 0 it is gone before anyone sits.</summary>
    public float destroyTimeout;

    /// <summary>The seconds the reattach offer stays open.</summary>
    public float reattachTime = 5;

    public Dictionary<string, CartConfig> CartsById { get; } = [];

    /// <summary>The catalogue without the carts that are coming soon.</summary>
    public List<CartConfig> AvailableCarts { get; } = [];

    public void Init()
    {
        foreach (var cart in carts)
        {
            CartsById[cart.id] = cart;
            if (!cart.comingSoon)
                AvailableCarts.Add(cart);
        }
    }

    public string ChosenOrDefault(string? chosenId) => string.IsNullOrEmpty(chosenId) ? DefaultCart : chosenId;
}
