/*
 * Adds the play time state to the core state and runs the system that counts it up.
 */
namespace Features.Gameplay.PlayTime;

using Autofac;
using Features.Framework;
using Features.Framework.States;

public sealed class PlayTimeFeature : BasicUpdateFeature
{
    public PlayTimeFeature(ILifetimeScope resolver, CoreState coreState, PlayTimeState state)
        : base(resolver) => coreState.Add(state);

    protected override void Initialize()
    {
        Systems.Add(typeof(PlayTimeSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<PlayTimeFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // Registered under its own type and its interfaces as one instance, so whoever asks
            // for an IRemoteState gets the same object that PlayTimeSystem updates.
            builder.RegisterType<PlayTimeState>().AsSelf().AsImplementedInterfaces().SingleInstance();
        }
    }
}
