/*
 * Registers the event of a pad's launch and adds the systems for pads and wind zones.
 */
namespace Features.Gameplay.Bouncing;

using Autofac;
using Features.Framework;

public sealed class BouncingFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterEvent<BouncerJumpEvent>();
        Systems.Add(typeof(BouncerSystem));
        Systems.Add(typeof(PusherSystem));
        base.Initialize();
    }
}
