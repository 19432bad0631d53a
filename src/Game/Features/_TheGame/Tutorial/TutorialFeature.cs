/*
 * Wires up the tutorial: the installer registers its state, the constructor adds that state to
 * CoreState, and Initialize lists the systems before it calls the base class.
 */
namespace Features._TheGame.Tutorial;

using Autofac;
using Features._TheGame.Tutorial.Arrow;
using Features.Framework;
using Features.Framework.States;

public sealed class TutorialFeature : BasicUpdateFeature
{
    public TutorialFeature(ILifetimeScope resolver, CoreState coreState, TutorialState state)
        : base(resolver) => coreState.Add(state);

    protected override void Initialize()
    {
        Systems.Add(typeof(TutorialSystem));
        Systems.Add(typeof(TutorialTriggerSystem));
        Systems.Add(typeof(UpdateTutorialArrowSystem));
        Systems.Add(typeof(TutorialHandSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<TutorialFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            // Single, so that systems asking for the state get the same object that CoreState
            // holds.
            builder.RegisterType<TutorialState>().AsSelf().SingleInstance();
            base.Install(builder);
        }
    }
}
