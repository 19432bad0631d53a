namespace Features._TheGame.Specific.Rails;

using Autofac;
using Features.Framework;

public sealed class RailsSpecificFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
