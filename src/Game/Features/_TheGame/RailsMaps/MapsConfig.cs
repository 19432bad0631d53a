namespace Features._TheGame.RailsMaps;

public sealed class MapsConfig
{
    public MapConfig[] maps = [];
}

public sealed class MapConfig
{
    public string id = "";

    /// <summary>The scene to load when there is no <see cref="assetReference"/>.</summary>
    public string sceneName = "";

    public AssetRef assetReference;

    /// <summary>The term of the map's name; carts name their map by it.</summary>
    public string mapName = "";

    public AssetRef mapImageRef;
    public bool comingSoon;

    /// <summary>The name key of the cart that waits at the map's end.</summary>
    public string rewardCartName = "";
}
