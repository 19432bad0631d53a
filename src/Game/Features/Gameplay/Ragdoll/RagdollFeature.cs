namespace Features.Gameplay.Ragdoll;

using Autofac;
using Features.Framework;

public sealed class RagdollFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
