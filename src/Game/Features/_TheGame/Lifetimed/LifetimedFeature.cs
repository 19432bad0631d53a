/*
 * Adds the system that hands out lifetimes and disposes them to the update loop.
 */
namespace Features._TheGame.Lifetimed;

using Autofac;
using Features.Framework;

public sealed class LifetimedFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.Add(typeof(LifetimedSystem));
        base.Initialize();
    }
}
