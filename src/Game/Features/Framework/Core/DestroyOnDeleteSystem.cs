namespace Features.Framework.Core;

/// <summary>Asks for the destruction of entities that have outlived the one they depend on.</summary>
public sealed class DestroyOnDeleteSystem : UpdateSystem
{
    private Query _dependants = null!;
    private Store<DestroyOnDeleteComp> _links = null!;

    public override void OnSystemSetup()
    {
        _dependants = World.Query().With<DestroyOnDeleteComp>().Without<DestroySelfRequest>().Build();
        _links = World.Store<DestroyOnDeleteComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _dependants)
        {
            if (!_links.Get(entity).Entity.IsAlive)
                entity.Add<DestroySelfRequest>();
        }
    }
}
