/*
 * Looks for a living entity with CharacterHasCamera and, if it stands within half a metre of this
 * object, turns both the character and the follow camera to this object's rotation.
 */
namespace Trundle.Content.Waypoints;

using Features.Gameplay.Character;
using Trundle.Engine.Cameras;

/// <summary>Turns the view along the way on when the player appears at this checkpoint.</summary>
internal sealed class CheckpointFacing : SceneBehaviour
{
    private const float OnTheSpotMetres = 0.5f;

    private Query _players = null!;
    private Entity _known;

    protected override void OnStart() => _players = Runtime.DefaultWorld.Query().With<CharacterHasCamera>().Build();

    protected override void OnUpdate()
    {
        // While the known entity lives nothing more happens, so each one is checked once, when
        // found; walking up to the checkpoint later turns nobody.
        if (_known.IsAlive || !_players.TryFirst(out _known))
            return;

        var motor = _known.Get<Character>().character;
        if (Vector3.Distance(motor.Position, Transform.Position) > OnTheSpotMetres)
            return;

        motor.SetRotation(Transform.Rotation);
        var camera = Object.Parent!.FindInChildren<FollowCamera>()!;
        // Wraps the yaw into half a turn either way: 270 becomes -90.
        camera.Orbit.Horizontal.Value = Scalar.DeltaAngle(0, Transform.Rotation.ToEuler().Y);
    }
}
