namespace Features.Framework.Core;

/// <summary>Removes entities that ask for it, and destroys their scene objects.</summary>
public sealed class DestroySystem : UpdateSystem
{
    private Query _delayed = null!;
    private Query _doomed = null!;
    private Store<DestroyDelayed> _delays = null!;
    private Store<SceneObjectComp> _sceneObjects = null!;

    public override void OnSystemSetup()
    {
        _delayed = World.Query().With<DestroyDelayed>().Without<DestroySelfRequest>().Build();
        _doomed = World.Query().With<DestroySelfRequest>().Build();
        _delays = World.Store<DestroyDelayed>();
        _sceneObjects = World.Store<SceneObjectComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _delayed)
            CountDown(entity, deltaTime);

        foreach (var entity in _doomed)
        {
            if (_sceneObjects.TryGet(entity, out var link))
                link.SceneObject.Destroy();

            World.RemoveEntity(entity);
        }
    }

    private void CountDown(Entity entity, float deltaTime)
    {
        ref var delay = ref _delays.Get(entity);
        delay.Time -= deltaTime;
        if (delay.Time > 0)
            return;

        entity.Add<DestroySelfRequest>();
        _delays.Remove(entity);
    }
}
