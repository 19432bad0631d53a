/*
 * Instantiates the configured blueprint beneath itself, survives scene loads and enters itself in
 * Record, a module of the runtime. A Main that wakes later finds that entry and removes its own
 * object.
 */
namespace Features._Main;

/// <summary>The persistent root: it holds everything that outlives a map. A second one destroys itself.</summary>
public sealed class Main : SceneBehaviour
{
    public AssetRef blueprintRef;

    private bool _initialized;

    protected override void OnWake()
    {
        if (Runtime.Module<Record>().Instance is null)
            Initialize().Forget();
        else
            Object.Destroy();
    }

    protected override void OnDestroyed()
    {
        // A duplicate never sets the flag, so its destruction leaves the entry of the first one in
        // place.
        if (_initialized)
            Runtime.Module<Record>().Instance = null;
    }

    private async Task Initialize()
    {
        await Runtime.Assets.InstantiateAsync(blueprintRef, Transform);
        Object.SurviveSceneLoads();
        Runtime.Module<Record>().Instance = this;
        _initialized = true;
    }

    private sealed class Record : RuntimeModule
    {
        public Main? Instance { get; set; }
    }
}
