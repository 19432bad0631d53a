namespace Features.Gameplay.Items.Spawner;

using Features.Framework.Core;

/// <summary>Gives each spawner its first item at once, and the next an interval after the last has gone.</summary>
public sealed class ItemSpawnSystem : UpdateSystem
{
    /// <summary>Covers the frames in which the item is ordered and not yet bound.</summary>
    private const float PauseSeconds = 0.5f;

    private Query _idle = null!;
    private Query _waiting = null!;
    private Query _bound = null!;
    private Store<ItemSpawner> _spawners = null!;
    private Store<RespawnTimer> _timers = null!;

    public override void OnSystemSetup()
    {
        _idle = World.Query().With<ItemSpawner>().Without<RespawnTimer>().Without<IgnoreComp>().Build();
        _waiting = World.Query().With<ItemSpawner>().With<RespawnTimer>().Build();
        _bound = World.Query().With<ItemSpawner>().With<SpawnBind>().Build();
        _spawners = World.Store<ItemSpawner>();
        _timers = World.Store<RespawnTimer>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // First, because one slow frame can use up the whole pause.
        foreach (var entity in _bound)
        {
            _spawners.Get(entity).SpawnedEntity = entity.Get<SpawnBind>().SpawnedEntity;
            entity.Remove<SpawnBind>();
        }

        foreach (var entity in _idle)
        {
            var spawner = _spawners.Get(entity);
            if (!spawner.SpawnedEntity.IsAlive)
                _timers.Add(entity).Time = spawner.Counter == 0 ? 0 : spawner.Interval;
        }

        World.Commit();
        foreach (var entity in _waiting)
        {
            ref var timer = ref _timers.Get(entity);
            timer.Time -= deltaTime;
            if (timer.Time <= 0)
                Spawn(entity);
        }
    }

    private void Spawn(Entity entity)
    {
        ref var spawner = ref _spawners.Get(entity);
        World.CreateEntity(new SpawnBlueprintRequest
        {
            Blueprint = spawner.Blueprint,
            Position = entity.Get<SceneObjectComp>().Transform.Position + Vector3.UnitY,
            BindEntity = entity,
            Bind = true,
        });
        spawner.Counter++;
        World.Store<IgnoreComp>().Set(entity, new IgnoreComp { Time = PauseSeconds });
        _timers.Remove(entity);
    }
}
