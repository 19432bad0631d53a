/*
 * Handles obstacles that carts pass into rather than bump against. The visitor comes from the
 * entry event on the obstacle, and the impulse is the obstacle's own TriggerForce, whatever the
 * cart's speed or direction.
 */
namespace Features._TheGame.Obstacles;

using Features.Framework.Physics;

/// <summary>Knocks off a cart that enters a trigger obstacle, with that obstacle's fixed impulse.</summary>
public sealed class ObstacleTriggerSystem : UpdateSystem
{
    private Query _enteredObstacles = null!;
    private Store<TriggerEnteredSelfEvent> _entries = null!;
    private Store<Obstacle> _obstacles = null!;

    public override void OnSystemSetup()
    {
        _enteredObstacles = World.Query().With<TriggerEnteredSelfEvent>().With<Obstacle>().Build();
        _entries = World.Store<TriggerEnteredSelfEvent>();
        _obstacles = World.Store<Obstacle>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var obstacle in _enteredObstacles)
        {
            var visitor = _entries.Get(obstacle).ColliderEntity;
            if (visitor.CanBeKnockedOff())
                visitor.KnockOff(_obstacles.Get(obstacle).TriggerForce);
            // The entry is used up whether or not the visitor came off, so a cart protected at
            // that moment is not knocked off later by the same entry.
            _entries.Remove(obstacle);
        }
    }
}
