/*
 * Registers the two seat requests and the leaving event with the framework, and adds the system
 * that works with them.
 */
namespace Features.Gameplay.Seat;

using Autofac;
using Features.Framework;

public sealed class SeatFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterRequest<LeaveSeatSelfRequest>();
        RegisterRequest<SitSelfRequest>();
        RegisterEvent<SeatLeaveSelfEvent>();
        Systems.Add(typeof(SeatSystem));
        base.Initialize();
    }
}
