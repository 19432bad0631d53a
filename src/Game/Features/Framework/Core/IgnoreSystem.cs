namespace Features.Framework.Core;

/// <summary>Counts cool-downs down and ends them.</summary>
public sealed class IgnoreSystem : UpdateSystem
{
    private Query _ignored = null!;
    private Store<IgnoreComp> _coolDowns = null!;

    public override void OnSystemSetup()
    {
        _ignored = World.Query().With<IgnoreComp>().Build();
        _coolDowns = World.Store<IgnoreComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _ignored)
        {
            ref var coolDown = ref _coolDowns.Get(entity);
            coolDown.Time -= deltaTime;
            if (coolDown.Time <= 0)
                _coolDowns.Remove(entity);
        }
    }
}
