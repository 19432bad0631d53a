/*
 * Adds the camera system and the move system to the feature's systems before the base class
 * initialises.
 */
namespace Features.Gameplay.Character;

using Autofac;
using Features.Framework;

public sealed class CharacterFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.Add(typeof(CharacterCameraSystem));
        Systems.Add(typeof(CharacterMoveSystem));
        base.Initialize();
    }
}
