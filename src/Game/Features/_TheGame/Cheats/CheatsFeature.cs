namespace Features._TheGame.Cheats;

using Autofac;
using Features.Framework;

public sealed class CheatsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
