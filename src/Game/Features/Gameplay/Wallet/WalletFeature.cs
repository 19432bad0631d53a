/*
 * Registers the wallet state and adds it to the core state when the feature is constructed.
 */
namespace Features.Gameplay.Wallet;

using Autofac;
using Features.Framework;
using Features.Framework.States;

public sealed class WalletFeature : BasicUpdateFeature
{
    public WalletFeature(ILifetimeScope resolver, CoreState coreState, WalletState state)
        : base(resolver) => coreState.Add(state);

    public sealed class Installer : BasicFeatureInstaller<WalletFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // A single instance, so that spending code and the core state see the same balances.
            builder.RegisterType<WalletState>().AsSelf().AsImplementedInterfaces().SingleInstance();
        }
    }
}
