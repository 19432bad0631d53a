namespace Features._TheGame.DistanceKeyTrigger;

using Autofac;
using Features.Framework;

public sealed class DistanceKeyTriggerFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
