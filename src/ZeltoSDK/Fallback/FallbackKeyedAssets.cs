/*
 * Loads no assets: the caller's onError goes to Refuse, and neither the key nor onSuccess is used.
 */
namespace ZeltoGames.SDK.Fallback;

using ZeltoGames.SDK.Common;

[Provider(typeof(IKeyedAssets))]
public sealed class FallbackKeyedAssets : CommonKeyedAssets
{
    protected override void LoadKeyedAssetImpl<T>(string key, Action<T>? onSuccess, Action? onError) =>
        Refuse(onError);

    protected override void ReleaseKeyedAssetImpl(string key) => NotImplemented();
}
