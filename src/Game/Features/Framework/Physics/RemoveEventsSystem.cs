/*
 * Gathers the stores of the contact events once at setup and empties them on each tick, whether or
 * not anything has read them. Systems that need the events must therefore tick before it.
 */
namespace Features.Framework.Physics;

/// <summary>Listed last, clears the contact events of a world without a <see cref="PhysicsFeature"/>.</summary>
public sealed class RemoveEventsSystem : UpdateSystem
{
    private Store[] _events = [];

    /// <summary>
    /// CollisionEnteredSelfEvent is left out, because it has to stay on its sender until its reader
    /// takes it off.
    /// </summary>
    public override void OnSystemSetup() => _events =
    [
        World.Store<TriggerEnteredEvent>(),
        World.Store<TriggerStayingEvent>(),
        World.Store<TriggerExitedEvent>(),
        World.Store<CollisionEnteredEvent>(),
        World.Store<CollisionExitedEvent>(),
        World.Store<TriggerEnteredSelfEvent>(),
        World.Store<TriggerStayingSelfEvent>(),
        World.Store<TriggerExitedSelfEvent>(),
    ];

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var store in _events)
            store.RemoveAll();
    }
}
