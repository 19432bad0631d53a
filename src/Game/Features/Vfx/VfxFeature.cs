namespace Features.Vfx;

using Autofac;
using Features.Framework;

public sealed class VfxFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
