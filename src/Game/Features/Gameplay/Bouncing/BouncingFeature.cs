namespace Features.Gameplay.Bouncing;

using Autofac;
using Features.Framework;

public sealed class BouncingFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
