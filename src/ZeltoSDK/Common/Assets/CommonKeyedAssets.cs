namespace ZeltoGames.SDK.Common;

[Wrapper]
public abstract class CommonKeyedAssets : ModuleBase, IKeyedAssets
{
    public void LoadKeyedAsset<T>(string key, Action<T>? onSuccess, Action? onError = null) where T : class =>
        Perform(() => LoadKeyedAssetImpl(key, onSuccess, onError), [key]);

    public void ReleaseKeyedAsset(string key) => Perform(() => ReleaseKeyedAssetImpl(key), [key]);

    protected abstract void LoadKeyedAssetImpl<T>(string key, Action<T>? onSuccess, Action? onError) where T : class;

    protected abstract void ReleaseKeyedAssetImpl(string key);
}
