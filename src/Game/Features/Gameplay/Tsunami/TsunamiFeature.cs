namespace Features.Gameplay.Tsunami;

using Autofac;
using Features.Framework;

public sealed class TsunamiFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
