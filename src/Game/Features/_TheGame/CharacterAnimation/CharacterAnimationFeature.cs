/*
 * Brings character animation into the game by listing its one system before the base class
 * initialises.
 */
namespace Features._TheGame.CharacterAnimation;

using Autofac;
using Features.Framework;

public sealed class CharacterAnimationFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.Add(typeof(CharacterAnimationSystem));
        base.Initialize();
    }
}
