/*
 * Declares the ad request and event types and adds AdsSystem, which answers the requests;
 * ShowAdsTimerRequest is not registered here, since AdsTimerScreen removes its entities itself.
 */
namespace Features.Gameplay.Ads;

using Autofac;
using Features.Framework;

public sealed class AdsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterRequest<ShowRewardRequest>();
        RegisterEvent<AdsRewardOpenedEvent>();
        RegisterEvent<AdsRewardClosedEvent>();
        RegisterEvent<AdsRewardedEvent>();
        RegisterRequest<ShowInterRequest>();
        RegisterEvent<AdsOpenedEvent>();
        RegisterEvent<AdsClosedEvent>();
        Systems.Add(typeof(AdsSystem));
        base.Initialize();
    }
}
