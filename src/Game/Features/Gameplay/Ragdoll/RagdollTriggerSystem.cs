/*
 * Goes from a zone's entered event to the entity that entered, and through its RagdollOwner to the
 * ragdoll to throw. LoadSkinSystem sets that link when it dresses a character in a skin that has a
 * Ragdoll.
 */
namespace Features.Gameplay.Ragdoll;

using Features.Framework.Physics;

/// <summary>Throws the characters that enter a ragdoll zone.</summary>
public sealed class RagdollTriggerSystem : UpdateSystem
{
    private Query _enteredZones = null!;
    private Store<TriggerEnteredSelfEvent> _entered = null!;
    private Store<RagdollOwner> _owner = null!;
    private Store<ActivateRagdollSelfRequest> _activate = null!;

    public override void OnSystemSetup()
    {
        _enteredZones = World.Query().With<RagdollTrigger>().With<TriggerEnteredSelfEvent>().Build();
        _entered = World.Store<TriggerEnteredSelfEvent>();
        _owner = World.Store<RagdollOwner>();
        _activate = World.Store<ActivateRagdollSelfRequest>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var zone in _enteredZones)
        {
            var visitor = _entered.Get(zone).ColliderEntity;
            // A visitor without the link has no ragdoll to throw and is passed over.
            if (_owner.Has(visitor))
                _activate.Throw(_owner.Get(visitor).Ragdoll);
        }
    }
}
