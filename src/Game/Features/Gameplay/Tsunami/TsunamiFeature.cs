/*
 * Runs the tsunami with two systems, one that requests waves and one that moves them.
 */
namespace Features.Gameplay.Tsunami;

using Autofac;
using Features.Framework;

public sealed class TsunamiFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.Add(typeof(TsunamiControllerSystem));
        Systems.Add(typeof(TsunamiWaveMoveSystem));
        base.Initialize();
    }
}
