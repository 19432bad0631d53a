namespace Features.Gameplay.Skins;

public sealed class SkinData
{
    /// <summary>The skin's id, which is its item id in the inventory too.</summary>
    public string name = "";

    /// <summary>The term of its display name.</summary>
    public string nameKey = "";

    public AssetRef blueprintRef;
    public AssetRef imageRef;
    public string description = "";

    /// <summary>Listed, but not to be had yet.</summary>
    public bool comingSoon;
}

public sealed class SkinsConfig
{
    public string DefaultSkin = "";
    public SkinData[] skins = [];

    public List<SkinData> AvailableSkins { get; } = [];

    public Dictionary<string, SkinData> SkinsByName { get; } = [];

    public void Init()
    {
        AvailableSkins.Clear();
        SkinsByName.Clear();
        foreach (var skin in skins.Where(skin => !string.IsNullOrEmpty(skin.name)))
        {
            SkinsByName[skin.name] = skin;
            if (!skin.comingSoon)
                AvailableSkins.Add(skin);
        }
    }
}
