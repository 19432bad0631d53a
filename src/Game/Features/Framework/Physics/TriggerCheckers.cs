/*
 * Turns a collider's trigger callbacks into ECS events. A concrete checker subscribes Report to
 * one callback in Listen; Report finds the entity that owns the other collider, then passes it to
 * ReportGlobal, ReportSelf or both, as the two switches say. The concrete checkers differ only in
 * the callback they listen to and the EcsPhysicsEvents methods they call.
 */
namespace Features.Framework.Physics;

using Trundle.Engine.Physics;

public abstract class TriggerChecker : SwitchedContactChecker
{
    protected void Report(Collider other)
    {
        // A collider that no entity owns, such as plain scenery, yields no event, as there would
        // be no entity to name in it.
        if (!ColliderSceneEntity.TryGetOwner(other, out var owner))
            return;

        if (reportGlobal)
            ReportGlobal(owner, other);
        if (reportSelf)
            ReportSelf(owner, other);
    }

    protected abstract void ReportGlobal(Entity owner, Collider other);

    protected abstract void ReportSelf(Entity owner, Collider other);
}

public sealed class TriggerEnteredChecker : TriggerChecker
{
    protected override Action Listen(Collider collider)
    {
        // The subscription and the returned action name the same method on the same object, so the
        // action takes off exactly this handler. Change the two together.
        collider.TriggerEntered += Report;
        return () => collider.TriggerEntered -= Report;
    }

    protected override void ReportGlobal(Entity owner, Collider other) =>
        EcsPhysicsEvents.RegisterTriggerEntered(Sender, owner, Object, other);

    protected override void ReportSelf(Entity owner, Collider other) =>
        EcsPhysicsEvents.RegisterTriggerEnteredSelf(Sender, owner, other);
}

public sealed class TriggerStayingChecker : TriggerChecker
{
    protected override Action Listen(Collider collider)
    {
        collider.TriggerStaying += Report;
        return () => collider.TriggerStaying -= Report;
    }

    protected override void ReportGlobal(Entity owner, Collider other) =>
        EcsPhysicsEvents.RegisterTriggerStaying(Sender, owner, Object, other);

    protected override void ReportSelf(Entity owner, Collider other) =>
        EcsPhysicsEvents.RegisterTriggerStayingSelf(Sender, owner, other);
}

public sealed class TriggerExitedChecker : TriggerChecker
{
    protected override Action Listen(Collider collider)
    {
        collider.TriggerExited += Report;
        return () => collider.TriggerExited -= Report;
    }

    protected override void ReportGlobal(Entity owner, Collider other) =>
        EcsPhysicsEvents.RegisterTriggerExited(Sender, owner, Object, other);

    protected override void ReportSelf(Entity owner, Collider other) =>
        EcsPhysicsEvents.RegisterTriggerExitedSelf(Sender, owner, other);
}
