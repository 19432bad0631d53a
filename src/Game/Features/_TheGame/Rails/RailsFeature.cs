namespace Features._TheGame.Rails;

using Autofac;
using Features.Framework;

public sealed class RailsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
