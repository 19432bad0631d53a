/*
 * Checks how boosts change characters and how the old values come back, by running BoostSystem in
 * the world of a FrameRig. Character builds a linked motor with known jump and walk values,
 * Request creates one entity per boost type, and the rig then runs frames so that the system can
 * act on them. The rig is shared by the members of a test and released in Dispose.
 */
namespace Trundle.Game.Tests.Rules;

using Features._TheGame.Specific.Boosts;
using Features.Framework.Core;
using Features.Gameplay.Character;
using Features.Gameplay.Items;
using Trundle.Engine.Characters;

public sealed class BoostTests : IDisposable
{
    private const float FrameSeconds = 0.25f;

    private readonly FrameRig _rig = new();

    public BoostTests() =>
        World.AddFeature(0, new SystemGroup(new BoostSystem()).WithRequest<AddBoostRequest>());

    private World World => _rig.World;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void EachCharacterGetsItsOwnValuesBackWhenItsBoostsEnd()
    {
        var (player, bot) = (Character("Player", jump: 10, walk: 6), Character("Bot", jump: 5, walk: 4));
        // Run is asked for twice, yet walking ends at 1.5 times its base, 6 to 9, and not at 2.25
        // times: equal boosts do not stack.
        Request(BoostType.Jump, BoostType.Run, BoostType.Run);
        _rig.Run(2, FrameSeconds);
        var newcomer = Character("Newcomer", jump: 8, walk: 2);
        Request(BoostType.Jump);
        _rig.Run(2, FrameSeconds);

        // Four requests leave one Boost per type. The newcomer walks at 3 instead of 2 although
        // only Jump was requested after it appeared, so a running boost reaches late arrivals too.
        Assert.Equal(2, World.Store<Boost>().Count);
        Assert.Equal((14, 9), (player.JumpImpulse, player.MaxWalkSpeed));
        Assert.Equal((7, 6), (bot.JumpImpulse, bot.MaxWalkSpeed));
        Assert.Equal((8 * 1.4f, 3), (newcomer.JumpImpulse, newcomer.MaxWalkSpeed));

        _rig.Run((int)(Boost.DurationSeconds / FrameSeconds), FrameSeconds);

        Assert.True(World.Store<Boost>().IsEmpty);
        Assert.Equal((10, 6), (player.JumpImpulse, player.MaxWalkSpeed));
        Assert.Equal((5, 4), (bot.JumpImpulse, bot.MaxWalkSpeed));
        Assert.Equal((8, 2), (newcomer.JumpImpulse, newcomer.MaxWalkSpeed));
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void AMoneyBoostDoublesWhatACharacterCollectsForItsTimeAndCanBeHadAgain()
    {
        var player = new SceneObject("Player").Add<SceneObjectLink>().Entity;
        player.Add(new Character());
        for (var round = 0; round < 2; round++)
        {
            Request(BoostType.Money);
            _rig.Run(2, FrameSeconds);
            Assert.Equal(2, player.Get<ItemCollectMultiplier>().Multiplier);

            // With the two frames above, this ends two frames past the boost's duration.
            _rig.Run((int)(Boost.DurationSeconds / FrameSeconds), FrameSeconds);
            Assert.False(player.Has<ItemCollectMultiplier>() || player.Has<HasMoneyBoost>());
        }
    }

    private CharacterMotor Character(string name, float jump, float walk)
    {
        var figure = new SceneObject(name);
        var motor = figure.AddCharacterMotor();
        (motor.JumpImpulse, motor.MaxWalkSpeed, motor.GravityMagnitude) = (jump, walk, 0);
        figure.Add<SceneObjectLink>().Entity.Add(new Character { character = motor });
        return motor;
    }

    private void Request(params BoostType[] types)
    {
        foreach (var type in types)
            World.CreateEntity(new AddBoostRequest { Type = type });
    }
}
