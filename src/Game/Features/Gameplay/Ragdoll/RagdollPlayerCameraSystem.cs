/*
 * Follows the ragdoll's events rather than polling its state: on activation the camera is aimed at
 * the hips, on deactivation at the controller's own follow target. Both paths go from the ragdoll
 * through its Character to that character's controller.
 */
namespace Features.Gameplay.Ragdoll;

using Features.Gameplay.Character;

/// <summary>Keeps the player's camera on the hips for as long as the player tumbles.</summary>
public sealed class RagdollPlayerCameraSystem : UpdateSystem
{
    private Query _thrown = null!;
    private Query _stoodUp = null!;
    private Store<Ragdoll> _ragdoll = null!;
    private Store<CharacterController> _controller = null!;

    public override void OnSystemSetup()
    {
        _thrown = World.Query().With<RagdollActivatedSelfEvent>().With<Ragdoll>().Build();
        _stoodUp = World.Query().With<RagdollDeactivatedSelfEvent>().With<Ragdoll>().Build();
        _ragdoll = World.Store<Ragdoll>();
        _controller = World.Store<CharacterController>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _thrown)
            ControllerOf(entity)?.AimCameraAt(_ragdoll.Get(entity).hipsRoot.Transform);

        // Runs second, so a ragdoll that carries both events in one tick ends with the camera on
        // the follow target.
        foreach (var entity in _stoodUp)
        {
            if (ControllerOf(entity) is { } controller)
                controller.AimCameraAt(controller.followTarget.Transform);
        }
    }

    /// <summary>
    /// Null when the character has no CharacterController; both callers then do nothing.
    /// </summary>
    private ThirdPersonController? ControllerOf(Entity ragdoll)
    {
        var character = _ragdoll.Get(ragdoll).Character;
        return _controller.Has(character) ? _controller.Get(character).controller : null;
    }
}
