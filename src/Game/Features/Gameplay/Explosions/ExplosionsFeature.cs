/*
 * Registers ExplosionRequest and adds the mine system, which creates such requests, and the
 * explosion system that carries them out.
 */
namespace Features.Gameplay.Explosions;

using Autofac;
using Features.Framework;

public sealed class ExplosionsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterRequest<ExplosionRequest>();
        Systems.Add(typeof(MineSystem));
        Systems.Add(typeof(ExplosionSystem));
        base.Initialize();
    }
}
