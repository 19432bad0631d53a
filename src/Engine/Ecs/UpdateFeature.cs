namespace Trundle.Engine.Ecs;

/// <summary>
/// One group of the world's tick: it clears its events, runs its systems with a commit after each, and clears
/// its requests.
/// </summary>
public abstract class UpdateFeature
{
    private readonly List<Store> _events = [];
    private readonly List<Store> _requests = [];
    private readonly List<ISystem> _systems = [];
    private int _setUpCount;

    /// <summary>Set before <see cref="Initialize"/>.</summary>
    public World World { get; private set; } = null!;

    public int Order { get; private set; }

    /// <summary>A disabled feature is left out of the tick.</summary>
    public bool Enabled { get; set; } = true;

    internal void Join(World world, int order)
    {
        (World, Order) = (world, order);
        Initialize();
    }

    internal void SetUpNewSystems()
    {
        while (_setUpCount < _systems.Count)
        {
            World.Commit();
            _systems[_setUpCount++].OnSystemSetup();
        }
    }

    internal void Tick(float deltaTime)
    {
        if (!Enabled)
            return;

        Clear(_events);
        for (var i = 0; i < _setUpCount; i++)
        {
            _systems[i].OnSystemTick(deltaTime);
            World.Commit();
        }

        Clear(_requests);
    }

    internal void Dispose() => _systems.ForEach(system => system.Dispose());

    /// <summary>Registers the feature's events and requests, and adds its systems in run order.</summary>
    protected abstract void Initialize();

    /// <summary>An event lives until this group starts again, so every system sees it once.</summary>
    protected void RegisterEvent<T>() where T : struct => _events.Add(World.Store<T>());

    /// <summary>A request lives until this group next ends.</summary>
    protected void RegisterRequest<T>() where T : struct => _requests.Add(World.Store<T>());

    protected void AddSystem(ISystem system)
    {
        system.World = World;
        _systems.Add(system);
    }

    private void Clear(List<Store> stores)
    {
        foreach (var store in stores)
            store.RemoveAll();

        World.Commit();
    }
}
