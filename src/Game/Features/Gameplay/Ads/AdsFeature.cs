namespace Features.Gameplay.Ads;

using Autofac;
using Features.Framework;

public sealed class AdsFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
