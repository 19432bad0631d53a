namespace Features.Sfx;

/// <summary>Starts the load of the clip set, once.</summary>
public sealed class SfxLoadSystem(SfxConfig config) : UpdateSystem
{
    private Store<SfxLoad> _loads = null!;

    public override void OnSystemSetup() => _loads = World.Store<SfxLoad>();

    public override void OnSystemTick(float deltaTime)
    {
        if (!_loads.IsEmpty)
            return;

        var load = Runtime.Current.Assets.LoadAsync<SfxClips>(config.clipsRef);
        World.CreateEntity(new SfxLoad { Handle = load });

        // Others only poll the load, so its failure would go unreported.
        load.Forget();
    }
}
