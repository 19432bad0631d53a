/*
 * Records contacts and visibility changes reported by the engine, in one of two forms. The plain
 * contact methods create a new entity that carries the event, so several reports in a tick stand
 * side by side. The Self methods put the event on the sender as a component, and the visibility
 * methods do the same while also updating a lasting flag. These events are plain data until a
 * feature or system with their type in its list clears them, so a new event type needs an entry
 * there too.
 */
namespace Features.Framework.Physics;

using Trundle.Engine.Physics;

/// <summary>Turns the physics engine's reports into events of the ECS world.</summary>
public static class EcsPhysicsEvents
{
    /// <summary>One for each runtime. Until it is set, reports are dropped.</summary>
    public static World? World
    {
        get => Runtime.Current.Module<Target>().World;
        set => Runtime.Current.Module<Target>().World = value;
    }

    public static void RegisterTriggerEntered(Entity sender, Entity other, SceneObject source, Collider collider) =>
        World?.CreateEntity(new TriggerEnteredEvent(sender, other, source, collider));

    public static void RegisterTriggerStaying(Entity sender, Entity other, SceneObject source, Collider collider) =>
        World?.CreateEntity(new TriggerStayingEvent(sender, other, source, collider));

    public static void RegisterTriggerExited(Entity sender, Entity other, SceneObject source, Collider collider) =>
        World?.CreateEntity(new TriggerExitedEvent(sender, other, source, collider));

    public static void RegisterCollisionEntered(
        Entity sender, Entity other, SceneObject source, Collision collision) =>
        World?.CreateEntity(new CollisionEnteredEvent(sender, other, source, collision));

    public static void RegisterCollisionExited(Entity sender, Entity other, SceneObject source, Collision collision) =>
        World?.CreateEntity(new CollisionExitedEvent(sender, other, source, collision));

    public static void RegisterTriggerEnteredSelf(Entity sender, Entity other, Collider collider) =>
        AddSelfEvent(sender, new TriggerEnteredSelfEvent(other, collider));

    public static void RegisterTriggerStayingSelf(Entity sender, Entity other, Collider collider) =>
        AddSelfEvent(sender, new TriggerStayingSelfEvent(other, collider));

    public static void RegisterTriggerExitedSelf(Entity sender, Entity other, Collider collider) =>
        AddSelfEvent(sender, new TriggerExitedSelfEvent(other, collider));

    public static void RegisterCollisionEnteredSelf(Entity sender, Entity other, Collision collision) =>
        AddSelfEvent(sender, new CollisionEnteredSelfEvent(other, collision));

    public static void RegisterBecameVisibleEvent(Entity sender) => SetVisibility<BecameVisibleEvent>(sender, true);

    public static void RegisterBecameInvisibleEvent(Entity sender) =>
        SetVisibility<BecameInvisibleEvent>(sender, false);

    /// <summary>
    /// Keeps the first event of a type: while the sender still has one, a later report is logged
    /// and dropped. A sender that touches two triggers before the events are cleared therefore
    /// learns only of the first collider.
    /// </summary>
    private static void AddSelfEvent<T>(Entity sender, in T selfEvent) where T : struct
    {
        // A report can name an entity that has already been removed, and a component must not be
        // added to it.
        if (World is not { } world || !sender.IsAlive)
            return;

        var store = world.Store<T>();
        if (store.Has(sender))
            Log.Warning("already has self event");
        else
            store.Add(sender, selfEvent);
    }

    private static void SetVisibility<TEvent>(Entity sender, bool isVisible) where TEvent : struct
    {
        if (World is not { } world || !sender.IsAlive)
            return;

        // The event marks the moment of the change, while the component keeps the latest answer
        // for systems that ask later. Set is used for both, so a repeated report goes through
        // without the warning.
        world.Store<TEvent>().Set(sender);
        world.Store<CameraVisibilityComp>().Set(sender, new CameraVisibilityComp { Visible = isVisible });
    }

    private sealed class Target : RuntimeModule
    {
        public World? World { get; set; }
    }
}
