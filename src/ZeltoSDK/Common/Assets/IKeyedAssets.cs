namespace ZeltoGames.SDK.Common;

[Module]
public interface IKeyedAssets
{
    void LoadKeyedAsset<T>(string key, Action<T>? onSuccess, Action? onError = null) where T : class;

    /// <summary>Gives up every load of the key.</summary>
    void ReleaseKeyedAsset(string key);
}
