namespace Features._TheGame.Specific;

using Autofac;
using Features._TheGame.Specific.DespawnConditions;
using Features.Framework;
using Features.Framework.States;

/// <summary>The rules that tie the reusable modules together into this game.</summary>
public sealed class SpecificFeature : BasicUpdateFeature
{
    public SpecificFeature(
        ILifetimeScope resolver,
        CoreState coreState,
        SpecificState state)
        : base(resolver)
    {
        coreState.Add(state);
    }

    protected override void Initialize()
    {
        RegisterEvent<PlayerKilledEvent>();

        Systems.Add(typeof(KillOnYSystem));
        Systems.Add(typeof(CheckPointPlayerSpawnSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<SpecificFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            builder.RegisterType<SpecificState>().SingleInstance();
        }
    }
}
