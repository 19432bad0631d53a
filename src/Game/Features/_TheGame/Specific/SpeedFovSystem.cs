/*
 * Finds the local player's seat, turns its rail speed into km/h, looks up the field of view on the
 * configured curve and moves the follow cameras part of the way there in each tick.
 */
namespace Features._TheGame.Specific;

using Features._TheGame.Player;
using Features._TheGame.Rails;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;

/// <summary>Widens the follow camera's view with the speed of the cart that this peer's player rides.</summary>
public sealed class SpeedFovSystem(SpecificConfig config) : UpdateSystem
{
    private const float ShareOfGapPerFrame = 0.25f;

    private Query _cameras = null!;
    private Query _riders = null!;

    public override void OnSystemSetup()
    {
        _cameras = World.Query().With<CharacterFollowCamera>().Build();
        _riders = World.LocalPlayers().With<SittingInPlace>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        var target = config.speedToFov.Evaluate(RidingSpeed() * RailPhysicsHelper.KmHPerMetreASecond);
        foreach (var entity in _cameras)
        {
            var camera = entity.Get<CharacterFollowCamera>().camera;
            // A tick closes a quarter of the remaining gap: from 60 towards 80 degrees the view
            // goes to 65, then 68.75.
            camera.FieldOfView = float.Lerp(camera.FieldOfView, target, ShareOfGapPerFrame);
        }
    }

    private float RidingSpeed()
    {
        // Without a seated player this is the default entity, which is expected to have no
        // AttachedToRails, so the speed is 0.
        var seat = _riders.TryFirst(out var rider) ? rider.Get<SittingInPlace>().SeatPlace.Value.Entity : default;
        // The sign is dropped, so a cart rolling backwards at 10 widens the view as much as one
        // going forwards.
        return seat.Has<AttachedToRails>() ? MathF.Abs(seat.Get<AttachedToRails>().currentSpeed) : 0;
    }
}
