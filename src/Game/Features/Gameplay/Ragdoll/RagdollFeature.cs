/*
 * Registers the ragdoll's request, its events and its systems before the base class initializes.
 * DeactivateRagdollSelfRequest is left out, because it may have to wait for its ragdoll and
 * ActiveRagdollSystem removes it itself.
 */
namespace Features.Gameplay.Ragdoll;

using Autofac;
using Features.Framework;

public sealed class RagdollFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        RegisterRequest<ActivateRagdollSelfRequest>();
        RegisterEvent<RagdollActivatedSelfEvent>();
        RegisterEvent<RagdollDeactivatedSelfEvent>();
        RegisterEvent<RagdollCollisionEvent>();
        // Listed ahead of ActiveRagdollSystem, which checks the immunity that this one ends.
        Systems.Add(typeof(RagdollImmuneSystem));
        Systems.Add(typeof(RagdollSystem));
        Systems.Add(typeof(RagdollTriggerSystem));
        Systems.Add(typeof(ActiveRagdollSystem));
        Systems.Add(typeof(RagdollPlayerCameraSystem));
        Systems.Add(typeof(MoveToRagdollSystem));
        Systems.Add(typeof(CollisionMonitorSystem));
        base.Initialize();
    }
}
