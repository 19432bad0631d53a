namespace ZeltoGames.SDK.Common;

[Wrapper]
public abstract class CommonAssetArchives : ModuleBase, IAssetArchives
{
    public void LoadBundle(
        string bundleTag, string bundleURL, Action<AssetArchive>? onSuccess, Action? onError = null) =>
        Perform(() => LoadBundleImpl(bundleTag, bundleURL, onSuccess, onError), [bundleTag, bundleURL]);

    public void ReleaseBundle(string bundleTag, bool unloadAllObjects) =>
        Perform(() => ReleaseBundleImpl(bundleTag, unloadAllObjects), [bundleTag, unloadAllObjects]);

    protected abstract void LoadBundleImpl(
        string bundleTag, string bundleURL, Action<AssetArchive>? onSuccess, Action? onError);

    protected abstract void ReleaseBundleImpl(string bundleTag, bool unloadAllObjects);
}
