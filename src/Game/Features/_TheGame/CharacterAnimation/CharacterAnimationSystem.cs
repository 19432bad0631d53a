/*
 * Works out a clip index on each tick for the characters with NetOwner and writes it to their
 * animator. Sitting wins over movement; otherwise the motor's mode decides, and its speed tells
 * running from standing.
 */
namespace Features._TheGame.CharacterAnimation;

using Features.Framework.Network.Owners;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;
using Trundle.Engine.Characters;

/// <summary>Picks the clip of each character that this peer controls; the network carries it to the others.</summary>
public sealed class CharacterAnimationSystem : UpdateSystem
{
    /// <summary>
    /// A walking character at or below this speed stands, so a tiny remainder of motion does not
    /// start the run: 0.0005 stands, 0.01 runs.
    /// </summary>
    private const float StandingSpeed = 0.001f;

    private Query _characters = null!;
    private Store<Character> _character = null!;
    private Store<SittingInPlace> _sitting = null!;

    public override void OnSystemSetup()
    {
        _characters = World.Query().With<Character>().With<NetOwner>().Build();
        _character = World.Store<Character>();
        _sitting = World.Store<SittingInPlace>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _characters)
        {
            ref var character = ref _character.Get(entity);
            // Passes over a character with no animator or with one whose object has been
            // destroyed.
            if (character.Animator is not { Object.IsDestroyed: false } animator)
                continue;

            animator.Speed = 1;
            var clip = _sitting.Has(entity) ? CharacterClip.Sit : ClipFor(character.character);
            // A movement mode that ClipFor does not list gives null, and the parameter keeps its
            // last value.
            if (clip is { } index)
                animator.SetParameter(CharacterClip.Parameter, index);
        }
    }

    private static int? ClipFor(CharacterMotor motor) => motor.MovementMode switch
    {
        MovementMode.None => CharacterClip.Stand,
        MovementMode.Walking => motor.Speed > StandingSpeed ? CharacterClip.Run : CharacterClip.Stand,
        MovementMode.Falling => CharacterClip.Fall,
        _ => null,
    };
}
