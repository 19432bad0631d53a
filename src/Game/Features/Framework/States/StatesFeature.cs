/*
 * Puts the two save systems on the feature's list before the base initialises.
 */
namespace Features.Framework.States;

using Autofac;

public sealed class StatesFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.AddRange(typeof(LocalSaveSystem), typeof(RemoteSaveSystem));
        base.Initialize();
    }
}
