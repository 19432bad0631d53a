namespace Trundle.Engine.Assets;

using System.Diagnostics.CodeAnalysis;

/// <summary>All content, by address. An asset is made on first use and then kept.</summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, Func<object>> _makers = [];
    private readonly Dictionary<string, object> _loaded = [];
    private readonly Dictionary<string, int> _leases = [];
    private readonly SortedSet<string> _sceneNames = new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyCollection<string> Addresses => _makers.Keys;

    /// <summary>The scenes that can be loaded, in alphabetical order.</summary>
    public IReadOnlyCollection<string> SceneNames => _sceneNames;

    public void Register<T>(string address, Func<T> make) where T : class
    {
        if (!_makers.TryAdd(address, make))
            throw new ContentException($"Two assets have the address '{address}'.");
        if (typeof(T) == typeof(SceneDefinition))
            _sceneNames.Add(address);
    }

    public void AddBlueprint(string address, Action<SceneObject> build) =>
        Register(address, () => new Blueprint(address[(address.LastIndexOf('/') + 1)..], build));

    /// <summary>A scene's address is its name.</summary>
    public void AddScene(string name, Action<SceneObject> build) =>
        Register(name, () => new SceneDefinition(name, build));

    /// <summary>Registers the asset if nobody has yet, and gives it: a cache for what code generates.</summary>
    public T Shared<T>(string address, Func<T> make) where T : class
    {
        _makers.TryAdd(address, make);
        return Load<T>(address);
    }

    public bool Contains(AssetRef address) => address.IsValid && _makers.ContainsKey(address.Key!);

    /// <exception cref="ContentException">There is no such asset.</exception>
    public T Load<T>(AssetRef address) where T : class =>
        Make(address) as T ?? throw new ContentException($"There is no {typeof(T).Name} at the address '{address}'.");

    public bool TryLoad<T>(AssetRef address, [NotNullWhen(true)] out T? asset) where T : class =>
        (asset = Make(address) as T) is not null;

    /// <summary>Gives an asset only if it has been made already, so that what was seen before shows at once.</summary>
    public bool TryGetMade<T>(AssetRef address, [NotNullWhen(true)] out T? asset) where T : class =>
        (asset = address.IsValid ? _loaded.GetValueOrDefault(address.ToString()) as T : null) is not null;

    /// <summary>An asset first made under a lease is kept only until the last lease on it is disposed.</summary>
    public LifetimeSource Lease(AssetRef address)
    {
        var key = address.ToString();
        var lease = new LifetimeSource();
        if (_loaded.ContainsKey(key) && !_leases.ContainsKey(key))
            return lease;

        _leases[key] = _leases.GetValueOrDefault(key) + 1;
        lease.Lifetime.OnEnd(() =>
        {
            if (--_leases[key] > 0)
                return;

            _leases.Remove(key);
            _loaded.Remove(key);
        });
        return lease;
    }

    /// <summary>Completes, or fails, in the next frame.</summary>
    public async Task<T> LoadAsync<T>(AssetRef address, CancellationToken token = default) where T : class
    {
        await Flow.NextFrame(token);
        return Load<T>(address);
    }

    /// <summary>Keeps the blueprint's local placement. Cancelled if the parent is destroyed meanwhile.</summary>
    public async Task<SceneObject> InstantiateAsync(
        AssetRef address, Transform? parent, CancellationToken token = default)
    {
        var blueprint = await LoadAsync<Blueprint>(address, token);
        return parent is { Object.IsDestroyed: true }
            ? throw new OperationCanceledException()
            : blueprint.Instantiate(parent);
    }

    private object? Make(AssetRef address)
    {
        var key = address.ToString();
        if (!_loaded.TryGetValue(key, out var asset) && _makers.TryGetValue(key, out var make))
            _loaded[key] = asset = make();

        return asset;
    }
}
