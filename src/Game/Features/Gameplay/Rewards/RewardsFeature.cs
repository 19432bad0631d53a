namespace Features.Gameplay.Rewards;

using Autofac;
using Features.Framework;

public sealed class RewardsFeature : BasicUpdateFeature
{
    // Prepared this early because features that are initialised before this one read the indexes.
    public RewardsFeature(ILifetimeScope resolver, RewardsConfig config)
        : base(resolver) => config.Prepare();

    public sealed class Installer : BasicFeatureInstaller<RewardsFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            builder.RegisterType<RewardsManager>().SingleInstance();
        }
    }
}
