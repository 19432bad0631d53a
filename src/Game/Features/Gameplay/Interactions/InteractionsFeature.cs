namespace Features.Gameplay.Interactions;

using Autofac;
using Features.Framework;

public sealed class InteractionsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
