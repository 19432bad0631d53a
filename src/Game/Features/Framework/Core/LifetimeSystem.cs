namespace Features.Framework.Core;

/// <summary>Asks for the destruction of entities whose time is up.</summary>
public sealed class LifetimeSystem : UpdateSystem
{
    private Query _mortals = null!;
    private Store<LifetimeComp> _lifetimes = null!;
    private Store<DestroySelfRequest> _destroyRequests = null!;

    public override void OnSystemSetup()
    {
        _mortals = World.Query().With<LifetimeComp>().Build();
        _lifetimes = World.Store<LifetimeComp>();
        _destroyRequests = World.Store<DestroySelfRequest>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _mortals)
        {
            ref var left = ref _lifetimes.Get(entity).lifetime;
            left -= deltaTime;
            if (left <= 0)
                _destroyRequests.AddOrGet(entity);
        }
    }
}
