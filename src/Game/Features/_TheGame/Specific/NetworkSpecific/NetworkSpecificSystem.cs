/*
 * Settles two things for networked characters. Each settled player character is handled once: its
 * controller, character and rigid body interpolation are switched on for the local player and off
 * for others, and CharControlsUpdated then keeps it out of the query. Animators are checked on
 * every tick instead, because a skin change replaces them.
 */
namespace Features._TheGame.Specific.NetworkSpecific;

using Features._TheGame.Player;
using Features.Framework.Network;
using Features.Framework.NetworkData;
using Features.Gameplay.Character;
using Features.Gameplay.Items;
using Features.Gameplay.Pets;
using Trundle.Engine.Networking;
using Trundle.Engine.Physics;

/// <summary>Lets input drive only this peer's own character, and has all characters' animations replicated.</summary>
public sealed class NetworkSpecificSystem : UpdateSystem
{
    private Query _unsettled = null!;
    private Query _networked = null!;
    private Store<NetAnimatorFilled> _filled = null!;

    public override void OnSystemSetup()
    {
        _unsettled = World.Query()
            .With<CharacterController>()
            .With<Character>()
            .With<NetData>()
            .With<PlayerSettled>()
            .Without<CharControlsUpdated>()
            .Build();
        _networked = World.Query().With<Character>().With<NetObject>().Build();
        _filled = World.Store<NetAnimatorFilled>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var character in _unsettled)
            SettleControls(character);

        foreach (var character in _networked)
            BindAnimator(character);
    }

    private void SettleControls(Entity character)
    {
        // This alone decides who has control; IsMovedByAnotherPeer is used only for the log.
        var isMine = character.IsLocalPlayer();
        character.Info(
            !isMine && character.IsMovedByAnotherPeer(),
            "Char processed as another peer's",
            $"Char processed as for me {isMine}");

        var controller = character.Get<CharacterController>().controller;
        controller?.Enabled = isMine;
        character.Get<Character>().character?.Enabled = isMine;
        controller?.Object.Find<RigidBody>()?.Interpolate = isMine;
        // Added before the early return, so that the local player's character is marked too and
        // not settled again on each tick.
        character.Add<CharControlsUpdated>();
        if (isMine)
            return;

        // Items and pets are not replicated: each peer has its own.
        character.Remove<ItemCollector>();
        character.Remove<PetMaster>();
    }

    private void BindAnimator(Entity entity)
    {
        var character = entity.Get<Character>();
        var animator = character.Animator;
        // Skips a character without an animator yet, and one whose animator was already passed on.
        // After a change from skin A to skin B the stored animator differs, so the synchroniser
        // gets the new one.
        if (animator == null || (_filled.TryGet(entity, out var filled) && filled.Animator == animator))
            return;

        character.character.Object.Find<NetworkAnimator>()?.SetAnimator(animator, animator.Controller);
        _filled.Set(entity, new NetAnimatorFilled { Animator = animator });
    }
}
