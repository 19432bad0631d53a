/*
 * Loads no bundles: a request passes the caller's onError to Refuse and leaves onSuccess unused,
 * so there is nothing to release.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IAssetArchives))]
public sealed class FallbackAssetArchives : CommonAssetArchives
{
    protected override void LoadBundleImpl(
        string bundleTag, string bundleURL, Action<AssetArchive>? onSuccess, Action? onError) => Refuse(onError);

    protected override void ReleaseBundleImpl(string bundleTag, bool unloadAllObjects) => NotImplemented();
}
