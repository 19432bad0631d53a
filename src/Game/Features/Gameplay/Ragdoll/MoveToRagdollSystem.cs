/*
 * Copies the hips' position to the character's transform at intervals. This does not pull the
 * skeleton along, because ActiveRagdollSystem has detached the skin from the character by then.
 */
namespace Features.Gameplay.Ragdoll;

using Features.Gameplay.Character;

/// <summary>Keeps a tumbling character's own object near its hips, for the rules that ask where it is.</summary>
public sealed class MoveToRagdollSystem : UpdateSystem
{
    /// <summary>
    /// The shortest time between two moves. The timer restarts from 0 without a remainder, so ticks
    /// of 0.03 s give a move on every fourth tick, after 0.12 s.
    /// </summary>
    private const float IntervalSeconds = 0.1f;

    private Query _activeRagdolls = null!;
    private Store<Ragdoll> _ragdoll = null!;
    private Store<Character> _character = null!;
    private float _timer;

    public override void OnSystemSetup()
    {
        _activeRagdolls = World.Query().With<Ragdoll>().With<RagdollActive>().Build();
        _ragdoll = World.Store<Ragdoll>();
        _character = World.Store<Character>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        _timer += deltaTime;
        if (_timer < IntervalSeconds)
            return;

        _timer = 0;
        foreach (var entity in _activeRagdolls)
        {
            ref var ragdoll = ref _ragdoll.Get(entity);
            // The wearer can be gone while its ragdoll is still active; such a ragdoll is skipped.
            if (_character.Has(ragdoll.Character))
                _character.Get(ragdoll.Character).character.Transform.Position = ragdoll.hipsRoot.Transform.Position;
        }
    }
}
