/*
 * Registers the request to load a map, the two events that answer it and the system that handles
 * them, before the base initialization runs.
 */
namespace Features._TheGame.RailsMaps;

using Autofac;
using Features.Framework;

public sealed class RailsMapsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterRequest<LoadMapRequest>();
        RegisterEvent<LoadMapRequestedEvent>();
        RegisterEvent<MapLoadedEvent>();
        Systems.Add(typeof(RailsMapSystem));
        base.Initialize();
    }
}
