/*
 * Joins keyed assets, asset archives and shipped files into one IAssets root with no state of its
 * own: it forwards each call, callbacks included, to the module in charge.
 */
namespace ZeltoGames.SDK.SourceGenerator;

using Trundle.Engine.Audio;
using Trundle.Engine.Rendering;
using ZeltoGames.SDK.Common;

public sealed class AssetsFacade(IKeyedAssets keyedAssets, IAssetArchives assetArchives, IShippedFiles shippedFiles)
    : IAssets
{
    public void LoadKeyedAsset<T>(string key, Action<T>? onSuccess, Action? onError = null) where T : class =>
        keyedAssets.LoadKeyedAsset(key, onSuccess, onError);

    /// <summary>
    /// Identifies the asset by key alone, the one given to LoadKeyedAsset.
    /// </summary>
    public void ReleaseKeyedAsset(string key) => keyedAssets.ReleaseKeyedAsset(key);

    public void LoadBundle(
        string bundleTag, string bundleURL, Action<AssetArchive>? onSuccess, Action? onError = null) =>
        assetArchives.LoadBundle(bundleTag, bundleURL, onSuccess, onError);

    /// <summary>
    /// The tag passed to LoadBundle is the only handle here, so a caller has to keep it; the URL is
    /// not needed again.
    /// </summary>
    public void ReleaseBundle(string bundleTag, bool unloadAllObjects) =>
        assetArchives.ReleaseBundle(bundleTag, unloadAllObjects);

    public void LoadShippedAudioClip(
        string relativePath, AudioEncoding audioType, Action<AudioClip>? onSuccess, Action? onError = null) =>
        shippedFiles.LoadShippedAudioClip(relativePath, audioType, onSuccess, onError);

    public void LoadShippedText(string relativePath, Action<string>? onSuccess, Action? onError = null) =>
        shippedFiles.LoadShippedText(relativePath, onSuccess, onError);

    public void LoadShippedTexture2D(string relativePath, Action<Texture>? onSuccess, Action? onError = null) =>
        shippedFiles.LoadShippedTexture2D(relativePath, onSuccess, onError);

    /// <summary>
    /// Unlike in LoadKeyedAsset, T is not limited to classes, so a struct can be read too.
    /// </summary>
    public void LoadShippedJSON<T>(string relativePath, Action<T>? onSuccess, Action? onError = null) =>
        shippedFiles.LoadShippedJSON(relativePath, onSuccess, onError);
}
