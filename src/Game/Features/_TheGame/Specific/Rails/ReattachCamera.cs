namespace Features._TheGame.Specific.Rails;

using Features.Gameplay.Character;
using Trundle.Engine.Cameras;

/// <summary>
/// Keeps the camera still during a reattach, whose new character waits at the checkpoint for a few frames, and then
/// cuts to behind the new cart.
/// </summary>
internal sealed class ReattachCamera(World world)
{
    /// <summary>Several times what a reattach takes, so that one which fails gives the camera back.</summary>
    private const int LongestHoldFrames = 20;

    private readonly Query _cameras = world.Query().With<CharacterFollowCamera>().Build();
    private FollowCamera? _held;
    private Entity _rider;
    private int _framesLeft;

    public void Hold()
    {
        if (!_cameras.TryFirst(out var camera))
            return;

        (_held, _rider, _framesLeft) = (camera.Get<CharacterFollowCamera>().camera, default, LongestHoldFrames);
        _held.Enabled = false;
    }

    public void ReleaseOnceSeated(Entity rider) => _rider = rider;

    public void Tick()
    {
        if (_held is null)
            return;

        if (_rider.Has<PlayerSittingInPlace>())
            _held.Orbit.Horizontal.Value = _rider.Get<Character>().character.Transform.Rotation.ToEuler().Y;
        else if (--_framesLeft > 0)
            return;

        _held.Enabled = true;
        _held = null;
    }
}
