namespace Features.Framework.Physics;

/// <summary>Runs after every other feature, so its events are cleared only when all of them have seen them.</summary>
public sealed class PhysicsFeature : UpdateFeature
{
    protected override void Initialize()
    {
        RegisterEvent<TriggerEnteredEvent>();
        RegisterEvent<TriggerExitedEvent>();
        RegisterEvent<CollisionEnteredEvent>();
        RegisterEvent<CollisionExitedEvent>();
        RegisterEvent<BecameVisibleEvent>();
        RegisterEvent<BecameInvisibleEvent>();
        RegisterEvent<TriggerStayingEvent>();
        RegisterEvent<TriggerEnteredSelfEvent>();
        RegisterEvent<TriggerStayingSelfEvent>();
        RegisterEvent<TriggerExitedSelfEvent>();
        AddSystem(new AddForceSystem());
    }
}
