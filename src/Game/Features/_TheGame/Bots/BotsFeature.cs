namespace Features._TheGame.Bots;

using Autofac;
using Features.Framework;

public sealed class BotsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
