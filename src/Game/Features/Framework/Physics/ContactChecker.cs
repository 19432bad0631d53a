namespace Features.Framework.Physics;

using Trundle.Engine.Physics;

/// <summary>Listens to the colliders that its object has when it is enabled, on behalf of an entity.</summary>
public abstract class ContactChecker : SceneBehaviour
{
    public EntityProvider entityProvider = null!;

    protected Entity Sender => entityProvider.Entity;

    protected override void OnEnabled()
    {
        foreach (var collider in Object.Behaviours.OfType<Collider>())
            RunningLifetime.OnEnd(Listen(collider));
    }

    /// <summary>Subscribes to a collider, and gives the way to unsubscribe.</summary>
    protected abstract Action Listen(Collider collider);
}

/// <summary>A checker that can report as a new entity, as a component on the sender, or as both.</summary>
public abstract class SwitchedContactChecker : ContactChecker
{
    public bool reportGlobal;
    public bool reportSelf;
}
