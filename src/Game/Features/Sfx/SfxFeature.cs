/*
 * Sets up sound: the constructor adds the state to the core state and puts it on an entity, where
 * systems can find it by query. Initialize then adds the systems for loading and for sound.
 */
namespace Features.Sfx;

using Autofac;
using Features.Framework;
using Features.Framework.States;

public sealed class SfxFeature : BasicUpdateFeature
{
    public SfxFeature(ILifetimeScope resolver, World world, CoreState coreState, SfxState state)
        : base(resolver)
    {
        coreState.Add(state);
        world.CreateEntity(new SfxStateHolder { State = state });
    }

    protected override void Initialize()
    {
        Systems.Add(typeof(SfxLoadSystem));
        Systems.Add(typeof(SfxSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<SfxFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // Shared, so the holder entity and the core state refer to the same object.
            builder.RegisterType<SfxState>().SingleInstance();
        }
    }
}
