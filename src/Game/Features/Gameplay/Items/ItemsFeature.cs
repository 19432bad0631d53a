/*
 * Puts the item systems, their state and their config together. The installer registers ItemsState
 * as a single instance, so the constructor hands CoreState the same object that the collecting and
 * unique-item systems change and read. The constructor also indexes the config, whose lookups find
 * nothing before that.
 */
namespace Features.Gameplay.Items;

using Autofac;
using Features.Framework;
using Features.Framework.States;
using Features.Gameplay.Items.Spawner;
using Features.Gameplay.Items.Unique;

public sealed class ItemsFeature : BasicUpdateFeature
{
    public ItemsFeature(ILifetimeScope resolver, ItemsConfig config, CoreState coreState, ItemsState state)
        : base(resolver)
    {
        config.Init();
        coreState.Add(state);
    }

    protected override void Initialize()
    {
        RegisterEvent<ItemCollectedEvent>();
        Systems.AddRange(typeof(ItemCollectSystem), typeof(ItemSpawnSystem), typeof(UniqueItemSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<ItemsFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            builder.RegisterType<ItemsState>().AsSelf().AsImplementedInterfaces().SingleInstance();
        }
    }
}
