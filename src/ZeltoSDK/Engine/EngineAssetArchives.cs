/*
 * Downloads asset archives and remembers them by bundle tag until the tag is released.
 */
namespace ZeltoGames.SDK.Engine;

using ZeltoGames.SDK.Common;

[Provider(typeof(IAssetArchives))]
public sealed class EngineAssetArchives : CommonAssetArchives
{
    private readonly Requests _requests = Runtime.Current.Requests;
    private readonly Dictionary<string, List<AssetArchive>> _loadedBundles = [];

    protected override void LoadBundleImpl(
        string bundleTag, string bundleURL, Action<AssetArchive>? onSuccess, Action? onError)
    {
        _requests.GetArchive(bundleURL).Answer(this, Keep, onError);

        void Keep(AssetArchive archive)
        {
            // A tag can gather several archives, so the list is created only once and then
            // extended. The archive is recorded before onSuccess runs, so a callback may already
            // release the tag.
            _loadedBundles.TryAdd(bundleTag, []);
            _loadedBundles[bundleTag].Add(archive);
            onSuccess?.Invoke(archive);
        }
    }

    protected override void ReleaseBundleImpl(string bundleTag, bool unloadAllObjects)
    {
        // Removing the tag first means that a second release does nothing, as does one for an
        // unknown tag.
        if (_loadedBundles.Remove(bundleTag, out var archives))
            archives.ForEach(archive => archive.Unload(unloadAllObjects));
    }
}
