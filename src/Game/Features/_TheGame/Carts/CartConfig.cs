namespace Features._TheGame.Carts;

public enum CartSourceType
{
    None = 0,
    PassMap = 1,
    Playtime = 2,
}

/// <summary>One cart of the catalogue. Its id is also the id of the inventory item that owns it.</summary>
public sealed class CartConfig
{
    public string id = "";
    public string nameKey = "";
    public AssetRef blueprintRef;
    public CartSourceType sourceType;
    public AssetRef imageRef;
    public bool comingSoon;
    public string description = "";

    /// <summary>Minutes of play after which a play-time cart is granted.</summary>
    public int playTimeMin;

    /// <summary>The name term of the map on which the cart is earned.</summary>
    public string mapName = "";
}
