namespace Features.Framework.Core;

using Autofac;

/// <summary>The services that every module uses on entities: spawning, destroying, cool-downs and following.</summary>
public sealed class CoreFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterRequest<SetDefaultSpawnParentRequest>();
        Systems.AddRange(
            typeof(IgnoreSystem),
            typeof(SpawnSystem),
            typeof(LifetimeSystem),
            typeof(DestroyOnDeleteSystem),
            typeof(DestroySystem),
            typeof(ApplyScaleSystem),
            typeof(CopyTransformSystem));
        base.Initialize();
    }
}
