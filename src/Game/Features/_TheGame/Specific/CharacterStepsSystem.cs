/*
 * Emits CharacterStepEvent at the player's position, at a regular pace while the player is
 * grounded, moving faster than the slowest walk and not tumbling as a ragdoll. The countdown
 * carries over between ticks and is cleared as soon as one of those conditions fails.
 */
namespace Features._TheGame.Specific;

using Features._TheGame.Player;
using Features.Gameplay.Character;
using Features.Gameplay.Ragdoll;

public struct CharacterStepEvent
{
    public Vector3 Position;
}

/// <summary>Raises a footstep at a walking pace while this peer's player moves on the ground.</summary>
public sealed class CharacterStepsSystem : UpdateSystem
{
    private const float StepSeconds = 0.35f;
    private const float SlowestWalkMetresPerSecond = 1;

    private Query _players = null!;
    private float _time;

    public override void OnSystemSetup() =>
        _players = World.LocalPlayers().With<Character>().With<RagdollOwner>().Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var player in _players)
        {
            var motor = player.Get<Character>().character;
            var isTumbling = player.Get<RagdollOwner>().Ragdoll.Has<RagdollActive>();
            if (motor.IsGrounded && motor.Speed > SlowestWalkMetresPerSecond && !isTumbling)
                Walk(motor.Transform.Position, deltaTime);
            else
                _time = 0;
        }
    }

    /// <summary>
    /// Overshoot is not carried over: with ticks of 0.1 seconds, 0.35 runs out on the fourth tick,
    /// so steps come 0.4 seconds apart.
    /// </summary>
    private void Walk(Vector3 position, float deltaTime)
    {
        _time -= deltaTime;
        if (_time > 0)
            return;

        World.CreateEntity(new CharacterStepEvent { Position = position });
        _time = StepSeconds;
    }
}
