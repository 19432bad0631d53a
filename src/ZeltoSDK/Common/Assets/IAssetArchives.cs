namespace ZeltoGames.SDK.Common;

[Module]
public interface IAssetArchives
{
    void LoadBundle(string bundleTag, string bundleURL, Action<AssetArchive>? onSuccess, Action? onError = null);

    /// <summary>Unloads every archive that was loaded under the tag.</summary>
    void ReleaseBundle(string bundleTag, bool unloadAllObjects);
}
