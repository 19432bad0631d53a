/*
 * Adds the system that clears the paths of seated agents to the update loop.
 */
namespace Features._TheGame.NavAgents;

using Autofac;
using Features.Framework;

public sealed class NavAgentFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.Add(typeof(NavAgentSystem));
        base.Initialize();
    }
}
