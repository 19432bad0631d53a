/*
 * Wires up the ride and frame rate statistics. The installer registers the two states, the
 * constructor adds them to CoreState, and Initialize lists the systems that fill and report them.
 */
namespace Features._TheGame.DetachRate;

using Autofac;
using Features.Framework;
using Features.Framework.States;

public sealed class DetachRateFeature : BasicUpdateFeature
{
    public DetachRateFeature(
        ILifetimeScope resolver, CoreState coreState, DetachRateState detachRate, CartSpeedState cartSpeed)
        : base(resolver)
    {
        coreState.Add(detachRate);
        coreState.Add(cartSpeed);
    }

    protected override void Initialize()
    {
        Systems.Add(typeof(DetachRateSystem));
        Systems.Add(typeof(FpsAnalyticsSystem));
        Systems.Add(typeof(CartAverageSpeedAnalyticsSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<DetachRateFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            // Both states are single instances so that the systems count into the same objects
            // that CoreState was given.
            builder.RegisterType<DetachRateState>().SingleInstance();
            builder.RegisterType<CartSpeedState>().SingleInstance();
            base.Install(builder);
        }
    }
}
