/*
 * Steps each wave through its states, handling one state per tick, so a wave that finishes rising
 * first moves in the next tick. A wave in state None matches no case and stays put until
 * TsunamiControllerSystem raises it. Move fixes the direction once and then pushes the body along
 * it until Arrive starts the countdown to removal.
 */
namespace Features.Gameplay.Tsunami;

using Features.Framework.Core;
using Trundle.Engine.Physics;

/// <summary>Takes each wave through rising, travelling and disappearing.</summary>
public sealed class TsunamiWaveMoveSystem : UpdateSystem
{
    /// <summary>
    /// A squared length, so it stands for a distance of 0.01.
    /// </summary>
    private const float NoWaySquared = 0.0001f;
    private const float ArrivalDistance = 0.5f;

    private Query _waves = null!;
    private Store<TsunamiWave> _wave = null!;
    private Store<DestroySelfRequest> _destroy = null!;

    public override void OnSystemSetup()
    {
        _waves = World.Query().With<TsunamiWave>().With<SceneObjectComp>().Build();
        _wave = World.Store<TsunamiWave>();
        _destroy = World.Store<DestroySelfRequest>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _waves)
        {
            ref var wave = ref _wave.Get(entity);
            switch (wave.State)
            {
                case TsunamiWaveState.Rising:
                    wave.RiseDuration -= deltaTime;
                    if (wave.RiseDuration <= 0)
                        wave.State = TsunamiWaveState.Moving;
                    break;
                // Without a body no case matches, and the wave waits in Moving.
                case TsunamiWaveState.Moving when wave.Rigidbody is { } body:
                    Move(ref wave, body, deltaTime);
                    break;
                case TsunamiWaveState.Destroying:
                    wave.DestroyTimer -= deltaTime;
                    if (wave.DestroyTimer <= 0)
                        _destroy.AddOrGet(entity);
                    break;
            }
        }
    }

    private static void Move(ref TsunamiWave wave, RigidBody body, float deltaTime)
    {
        if (!wave.MoveDirectionSet)
        {
            var way = wave.TargetPosition - body.Position;
            // Normalising a zero vector gives no usable direction, so a wave that is already at
            // its target arrives without moving.
            if (way.LengthSquared() <= NoWaySquared)
            {
                Arrive(ref wave);
                return;
            }

            wave.MoveDirection = Vector3.Normalize(way);
            wave.MoveDirectionSet = true;
        }

        var position = body.Position + wave.MoveDirection * wave.Speed * deltaTime;
        body.MoveTo(position);

        var rest = wave.TargetPosition - position;
        // The dot product catches a step that jumps past the target: with 0.6 left and a step of
        // 2, the rest is 1.4 behind, outside the arrival distance, but the product is negative.
        if (Vector3.Dot(rest, wave.MoveDirection) <= 0 || rest.LengthSquared() < ArrivalDistance * ArrivalDistance)
            Arrive(ref wave);
    }

    private static void Arrive(ref TsunamiWave wave)
    {
        wave.State = TsunamiWaveState.Destroying;
        wave.DestroyTimer = wave.DestroyDelay;
    }
}
