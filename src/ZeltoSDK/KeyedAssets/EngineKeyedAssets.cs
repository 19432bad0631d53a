namespace ZeltoGames.SDK.KeyedAssets;

using ZeltoGames.SDK.Common;

/// <summary>Each load has a lease of its own, which lasts until that load fails or its key is released.</summary>
[Provider(typeof(IKeyedAssets))]
public sealed class EngineKeyedAssets : CommonKeyedAssets
{
    private readonly AssetStore _assets = Runtime.Current.Assets;
    private readonly Dictionary<string, List<LifetimeSource>> _loadedHandles = [];

    protected override void LoadKeyedAssetImpl<T>(string key, Action<T>? onSuccess, Action? onError)
    {
        var lease = _assets.Lease(key);
        _loadedHandles.TryAdd(key, []);
        _loadedHandles[key].Add(lease);
        _assets.LoadAsync<T>(key, lease.Lifetime).Answer(this, onSuccess, () =>
        {
            lease.Dispose();
            _loadedHandles.GetValueOrDefault(key)?.Remove(lease);
            onError?.Invoke();
        });
    }

    protected override void ReleaseKeyedAssetImpl(string key)
    {
        if (_loadedHandles.Remove(key, out var leases))
            leases.ForEach(lease => lease.Dispose());
    }
}
