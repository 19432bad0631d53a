namespace Features.Framework.Physics;

using Trundle.Engine.Rendering;

/// <summary>Reports when the renderer of its object comes into the camera's view or leaves it.</summary>
public sealed class VisibleChecker : SceneBehaviour
{
    public EntityProvider entityProvider = null!;

    protected override void OnWake()
    {
        var renderer = Object.Get<MeshRenderer>();
        renderer.VisibilityChanged += Report;
        Lifetime.OnEnd(() => renderer.VisibilityChanged -= Report);
    }

    private void Report(bool isVisible)
    {
        if (isVisible)
            EcsPhysicsEvents.RegisterBecameVisibleEvent(entityProvider.Entity);
        else
            EcsPhysicsEvents.RegisterBecameInvisibleEvent(entityProvider.Entity);
    }
}
