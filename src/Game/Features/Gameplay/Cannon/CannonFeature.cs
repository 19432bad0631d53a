namespace Features.Gameplay.Cannon;

using Autofac;
using Features.Framework;

public sealed class CannonFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
