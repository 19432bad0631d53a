/*
 * Ties the saved checkpoint progress to the systems that change it. The constructor adds the state
 * to the core state, and Initialize registers the events through which the systems tell each
 * other, and any listener, of a pass, a change or a reset.
 */
namespace Features.Gameplay.CheckPoint;

using Autofac;
using Features.Framework;
using Features.Framework.States;

/// <summary>Records how far the player has come on each map.</summary>
public sealed class CheckPointFeature : BasicUpdateFeature
{
    public CheckPointFeature(ILifetimeScope resolver, CoreState coreState, CheckPointState state)
        : base(resolver) => coreState.Add(state);

    protected override void Initialize()
    {
        RegisterEvent<CheckPointStateChangedEvent>();
        RegisterEvent<CheckPointPassedSelfEvent>();
        RegisterEvent<CheckpointsResetEvent>();
        Systems.Add(typeof(CheckPointPassSystem));
        Systems.Add(typeof(CheckPointStateSystem));
        Systems.Add(typeof(CheckPointOrderSystem));
        Systems.Add(typeof(ResetCheckpointsSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<CheckPointFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // The feature and the systems must share one instance: a pass recorded in another copy
            // would never reach the one added to the core state.
            builder.RegisterType<CheckPointState>().SingleInstance();
        }
    }
}
