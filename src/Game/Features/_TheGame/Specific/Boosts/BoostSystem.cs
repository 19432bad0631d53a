/*
 * Runs timed boosts and applies them to characters. A request becomes a Boost entity holding the
 * countdown; on each tick every running boost is offered to all characters, then its time is
 * reduced, and at zero or below its effect is undone and the component removed. The Has... markers
 * on a character show that a boost is already applied and, for jump and run, hold the value to
 * restore.
 */
namespace Features._TheGame.Specific.Boosts;

using Features.Gameplay.Character;
using Features.Gameplay.Items;

/// <summary>Gives a running boost to every character, newcomers included, and takes it back when time is up.</summary>
public sealed class BoostSystem : UpdateSystem
{
    private const float JumpFactor = 1.4f;
    private const float RunFactor = 1.5f;
    private const float MoneyFactor = 2;

    private Query _requests = null!;
    private Query _boosts = null!;
    private Query _characters = null!;

    public override void OnSystemSetup()
    {
        _requests = World.Query().With<AddBoostRequest>().Build();
        _boosts = World.Query().With<Boost>().Build();
        _characters = World.Query().With<Character>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var request in _requests)
            Start(request.Get<AddBoostRequest>().Type);

        foreach (var entity in _boosts)
        {
            ref var boost = ref entity.Get<Boost>();
            // Giving on every tick is what reaches characters that spawn during the boost. It also
            // comes before the expiry below, because TakeBack reads the markers without checking
            // for them.
            foreach (var character in _characters)
                Give(boost.Type, character);

            boost.Time -= deltaTime;
            if (boost.Time > 0)
                continue;

            foreach (var character in _characters)
                TakeBack(boost.Type, character);
            entity.Remove<Boost>();
        }
    }

    /// <summary>
    /// The marker check keeps a factor from being applied again on the next tick. A jump impulse of
    /// 10 is stored as 10 and raised to 14 once; without the check it would be 19.6 a tick later. A
    /// type with no case here, such as Undefined, changes nothing.
    /// </summary>
    private static void Give(BoostType type, Entity character)
    {
        var motor = character.Get<Character>().character;
        switch (type)
        {
            case BoostType.Jump when !character.Has<HasJumpBoost>():
                character.Add(new HasJumpBoost { InitialValue = motor.JumpImpulse });
                motor.JumpImpulse *= JumpFactor;
                break;
            case BoostType.Run when !character.Has<HasRunBoost>():
                character.Add(new HasRunBoost { InitialValue = motor.MaxWalkSpeed });
                motor.MaxWalkSpeed *= RunFactor;
                break;
            case BoostType.Money when !character.Has<HasMoneyBoost>():
                character.Add<HasMoneyBoost>();
                // Any multiplier the character already carries is replaced and not stored, so the
                // end of the boost leaves the character with none.
                character.Remove<ItemCollectMultiplier>();
                character.Add(new ItemCollectMultiplier { ItemType = ItemType.Coins, Multiplier = MoneyFactor });
                break;
        }
    }

    /// <summary>
    /// Restores the stored value instead of dividing by the factor, so the character gets exactly
    /// its earlier number back. Any other change made to that value during the boost is
    /// overwritten.
    /// </summary>
    private static void TakeBack(BoostType type, Entity character)
    {
        var motor = character.Get<Character>().character;
        switch (type)
        {
            case BoostType.Jump:
                motor.JumpImpulse = character.Get<HasJumpBoost>().InitialValue;
                character.Remove<HasJumpBoost>();
                break;
            case BoostType.Run:
                motor.MaxWalkSpeed = character.Get<HasRunBoost>().InitialValue;
                character.Remove<HasRunBoost>();
                break;
            case BoostType.Money:
                character.Remove<ItemCollectMultiplier>();
                character.Remove<HasMoneyBoost>();
                break;
        }
    }

    /// <summary>
    /// A request for a type that is already running is dropped and does not extend the time. A new
    /// boost starts at 30 seconds.
    /// </summary>
    private void Start(BoostType type)
    {
        if (_boosts.SecondsLeft(type) is null)
            World.CreateEntity(new Boost { Type = type, Time = Boost.DurationSeconds });

        // The next request must see this boost.
        World.Commit();
    }
}
