/*
 * Turns a NeedLifetime request into a LifetimedEntity, and disposes its source once the entity is
 * dead. The source is kept on a separate watcher entity, since a component on the watched entity
 * would be gone just when it is needed.
 */
namespace Features._TheGame.Lifetimed;

/// <summary>Gives entities their lifetimes, and ends the lifetimes of those that are gone.</summary>
public sealed class LifetimedSystem : UpdateSystem
{
    private Query _unserved = null!;
    private Query _watchers = null!;
    private Store<LifetimedWatcher> _watches = null!;

    public override void OnSystemSetup()
    {
        _unserved = World.Query().With<NeedLifetime>().Without<LifetimedEntity>().Build();
        _watchers = World.Query().With<LifetimedWatcher>().Build();
        _watches = World.Store<LifetimedWatcher>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _unserved)
        {
            var source = new LifetimeSource();
            World.CreateEntity(new LifetimedWatcher { Entity = entity, LifetimeDef = source });
            entity.Add(new LifetimedEntity { Lifetime = source.Lifetime });
            // The request is used up here; the LifetimedEntity just added also keeps the entity
            // out of the query.
            entity.Remove<NeedLifetime>();
        }

        foreach (var watcher in _watchers)
        {
            var watch = _watches.Get(watcher);
            if (watch.Entity.IsAlive)
                continue;

            watch.LifetimeDef.Dispose();
            World.RemoveEntity(watcher);
        }
    }
}
