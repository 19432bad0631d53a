/*
 * Wires up coin payments: it adds the saved state to CoreState, and registers the payment event
 * and the paying system before the base class initialises.
 */
namespace Features._TheGame.Specific.CoinGiver;

using Autofac;
using Features.Framework;
using Features.Framework.States;

public sealed class CoinGiverFeature : BasicUpdateFeature
{
    public CoinGiverFeature(ILifetimeScope resolver, CoreState coreState, CoinGiverState state)
        : base(resolver) => coreState.Add(state);

    protected override void Initialize()
    {
        RegisterEvent<CoinCollectedEvent>();
        Systems.Add(typeof(CoinGiverSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<CoinGiverFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // A single instance, so the state added to CoreState for saving is the one that the
            // paying system changes.
            builder.RegisterType<CoinGiverState>().SingleInstance();
        }
    }
}
