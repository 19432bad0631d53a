namespace Features._TheGame.Obstacles;

using Autofac;
using Features.Framework;

public sealed class ObstaclesFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
