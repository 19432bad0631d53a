/*
 * Adds the obstacle systems to the update loop.
 */
namespace Features._TheGame.Obstacles;

using Autofac;
using Features.Framework;

public sealed class ObstaclesFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        // Registered ahead of the obstacle systems, which read the IgnoreObstacleDetach that it
        // writes.
        Systems.Add(typeof(SafeZoneTriggerSystem));
        Systems.Add(typeof(ObstacleCollisionSystem));
        Systems.Add(typeof(ObstacleTriggerSystem));
        base.Initialize();
    }
}
