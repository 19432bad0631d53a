/*
 * Each tick this reads every character's input and passes its motor a movement direction in world
 * space, then a jump or the end of one. The stores are fetched once at setup and looked up by
 * entity in the tick.
 */
namespace Features.Gameplay.Character;

/// <summary>Turns each character's input into movement, relative to where it looks.</summary>
public sealed class CharacterMoveSystem : UpdateSystem
{
    private Query _characters = null!;
    private Store<Character> _character = null!;
    private Store<CharacterInput> _input = null!;

    public override void OnSystemSetup()
    {
        _characters = World.Query().With<Character>().With<CharacterInput>().Build();
        _character = World.Store<Character>();
        _input = World.Store<CharacterInput>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _characters)
        {
            ref var input = ref _input.Get(entity);
            var motor = _character.Get(entity).character;

            // With the height taken out, looking up or down does not slow the walk. Facing (0, 0,
            // 1) gives a right of (1, 0, 0), so a Move of (0, 1) walks along +Z and (1, 0) along
            // +X.
            var forward = input.LookDirection.Horizontal().Normalized();
            var right = Vector3.Cross(Vector3.UnitY, forward);
            motor.SetMovementDirection(input.Move.X * right + input.Move.Y * forward);

            // A press wins when both flags are set in the same tick.
            if (input.JumpPressed)
                motor.Jump();
            else if (input.JumpReleased)
                motor.StopJumping();
        }
    }
}
