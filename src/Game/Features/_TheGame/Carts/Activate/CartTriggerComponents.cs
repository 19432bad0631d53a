namespace Features._TheGame.Carts.Activate;

/// <summary>A showroom stand: shows one cart and, when used, makes it the player's current cart.</summary>
public struct CartTrigger
{
    /// <summary>The id of the cart on show.</summary>
    public string CartName;

    public Transform CartRoot;
    public CartTriggerView View;
    public CartTriggerProtocol? Protocol;
}

/// <summary>The stand's display copy has been requested.</summary>
public struct CartTriggerReady;

/// <summary>Marks the bind entity of a display copy's spawn.</summary>
public struct CartTriggerBind;

public sealed class CartTriggerProvider : Provider<CartTrigger>;
