namespace Features.Gameplay.Explosions;

using Autofac;
using Features.Framework;

public sealed class ExplosionsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
