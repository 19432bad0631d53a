/*
 * Adds LookAtCameraSystem to the feature's systems before the base class initialises.
 */
namespace Features.Framework.Camera;

using Autofac;

public sealed class CameraFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.Add(typeof(LookAtCameraSystem));
        base.Initialize();
    }
}
