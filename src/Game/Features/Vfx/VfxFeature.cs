/*
 * Names the visual effect systems by type, and does so before the base class initializes, which
 * then finds the list filled.
 */
namespace Features.Vfx;

using Autofac;
using Features.Framework;

public sealed class VfxFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.AddRange(
            typeof(DamageNumbersSystem),
            typeof(DamageSplashSystem),
            typeof(ParticlesSystem),
            typeof(ItemsNumbersSystem));
        base.Initialize();
    }
}
