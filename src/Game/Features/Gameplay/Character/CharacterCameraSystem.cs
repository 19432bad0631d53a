/*
 * Waits until the world has both a follow camera and a character whose controller is enabled, then
 * joins them and marks the character with CharacterHasCamera. While a marked character exists, the
 * tick ends at once. Until then it tries again on each tick, so camera and character may appear in
 * either order.
 */
namespace Features.Gameplay.Character;

/// <summary>Gives the map's follow camera to this peer's own character.</summary>
public sealed class CharacterCameraSystem : UpdateSystem
{
    private Query _bound = null!;
    private Query _unbound = null!;
    private Query _cameras = null!;
    private Store<CharacterController> _controller = null!;
    private Store<CharacterFollowCamera> _camera = null!;
    private Store<CharacterHasCamera> _hasCamera = null!;

    public override void OnSystemSetup()
    {
        _bound = World.Query().With<CharacterController>().With<CharacterHasCamera>().Build();
        _unbound = World.Query().With<CharacterController>().Without<CharacterHasCamera>().Build();
        _cameras = World.Query().With<CharacterFollowCamera>().Build();
        _controller = World.Store<CharacterController>();
        _camera = World.Store<CharacterFollowCamera>();
        _hasCamera = World.Store<CharacterHasCamera>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (!_bound.IsEmpty || _cameras.IsEmpty)
            return;

        foreach (var entity in _unbound)
        {
            // The controllers of other peers' characters stay disabled.
            var controller = _controller.Get(entity).controller;
            if (!controller.Enabled)
                continue;

            controller.SetCamera(_camera.Get(_cameras.First()).camera);
            _hasCamera.Add(entity);
            // Stops after one character, since the mark just added is not checked again within
            // this loop and a second would take the camera over.
            return;
        }
    }
}
