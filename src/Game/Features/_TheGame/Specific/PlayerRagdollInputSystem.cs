/*
 * Watches for the jump press and, if the local player's ragdoll is active, puts a
 * DeactivateRagdollSelfRequest on every active ragdoll. It only makes the requests and does not
 * stand anything up itself.
 */
namespace Features._TheGame.Specific;

using Features._TheGame.Player;
using Features.Framework.Input;
using Features.Gameplay.Ragdoll;

/// <summary>Jump, pressed while the player lies as a ragdoll, stands every ragdoll up.</summary>
public sealed class PlayerRagdollInputSystem : UpdateSystem
{
    private Query _inputs = null!;
    private Query _localPlayers = null!;
    private Query _activeRagdolls = null!;
    private Store<GlobalInputValues> _values = null!;

    public override void OnSystemSetup()
    {
        _inputs = World.Query().With<GlobalInputValues>().Build();
        // A player that already carries the request is left out and does not count as lying down.
        _localPlayers = World.LocalPlayers()
            .With<RagdollOwner>()
            .Without<DeactivateRagdollSelfRequest>()
            .Build();
        _activeRagdolls = World.Query().With<Ragdoll>().With<RagdollActive>().Build();
        _values = World.Store<GlobalInputValues>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        // Without an input entity there is nothing to read, so the tick ends; the player is looked
        // up only after a press.
        if (!_inputs.TryFirst(out var input) || !_values.Get(input).JumpPressed || !IsPlayerDown())
            return;

        foreach (var ragdoll in _activeRagdolls)
        {
            // A ragdoll may still hold a request from before, and it should not be added twice.
            if (!ragdoll.Has<DeactivateRagdollSelfRequest>())
                ragdoll.Add<DeactivateRagdollSelfRequest>();
        }
    }

    private bool IsPlayerDown()
    {
        foreach (var player in _localPlayers)
        {
            // Owning a ragdoll is not enough: it counts only while the ragdoll entity is active,
            // so an ordinary jump passes through without effect here.
            if (player.Get<RagdollOwner>().Ragdoll.Has<RagdollActive>())
                return true;
        }

        return false;
    }
}
