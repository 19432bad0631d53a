namespace Features.Gameplay.Character;

using Autofac;
using Features.Framework;

public sealed class CharacterFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
