/*
 * Plays through boosts, pets, ad rewards and footsteps on the bare floor. Most tests act through
 * the driver, let game time pass and then read motors or components. Boosts are asked for by
 * request entities made in Ask, or by a click on the button and an ad. The two-peer test builds
 * its own connected pair instead of calling Start.
 */
namespace Trundle.Playtest.Tests.Actors;

using Features._TheGame.Specific;
using Features._TheGame.Specific.Boosts;
using Features.Gameplay.Character;
using Features.Gameplay.Items;
using Features.Gameplay.Pets;
using Trundle.Engine.Input;

public sealed class BoostAndPetTests : BareFloorFixture
{
    [Fact]
    public void EachCharacterGetsItsOwnValuesBackAndPetsAreLeftAlone()
    {
        Start();
        Game.AskForPets(1);
        var (player, pet) = (Game.PlayerMotor, Game.Pets[0]);
        var other = AddBystander(new Vector3(5, 0, 0)).Get<Character>().character;
        (player.MaxWalkSpeed, player.JumpImpulse, other.MaxWalkSpeed, other.JumpImpulse) = (8, 10, 4, 5);
        var petSpeed = pet.MaxWalkSpeed;

        // Asking twice in one step must count once. Run multiplies the pace by 1.5 (8 to 12, 4 to
        // 6) and Jump the impulse by 1.4 (10 to 14, 5 to 7).
        Ask(BoostType.Run, BoostType.Run);
        Game.Wait(10);
        Ask(BoostType.Run, BoostType.Jump);
        // Arrives after the requests were handled and must be given the running boost all the
        // same.
        var newcomer = AddBystander(new Vector3(-5, 0, 0));
        Assert.Equal((12, 14, 6, 7), (player.MaxWalkSpeed, player.JumpImpulse, other.MaxWalkSpeed, other.JumpImpulse));
        Assert.True(newcomer.Has<HasRunBoost>());
        Assert.Equal(petSpeed, pet.MaxWalkSpeed);

        // Run is over by now although it was asked for again 21 seconds ago, while Jump, asked for
        // in that same step, still holds.
        Game.Wait(21);
        Assert.Equal((8, 14, 4, 7), (player.MaxWalkSpeed, player.JumpImpulse, other.MaxWalkSpeed, other.JumpImpulse));
        Game.Wait(10);
        Assert.Equal((10, 5), (player.JumpImpulse, other.JumpImpulse));
    }

    [Fact]
    public void AButtonWhoseAdWasClosedEarlyAsksForOneBoostAfterTheNext()
    {
        Start();
        var requests = Game.World.Store<AddBoostRequest>();
        var asked = 0;
        // Adds up the requests present at each frame's Update, so a request that lived for two
        // frames would count as two.
        Game.Runtime.Loop.On(FramePhase.Update, () => asked += requests.Count);

        Game.Click("RunBoostButton");
        Game.CloseAdEarly();
        Game.Wait(2);
        Game.Click("RunBoostButton");
        Game.WatchAd();

        Assert.Equal(1, asked);
    }

    [Fact]
    public void AnotherPeersCharacterNeitherCollectsNorLeadsThePets()
    {
        using var peers = new PeerPair(Game);
        peers.Connect();
        peers.RespawnGuest();

        Assert.All([peers.Host, peers.Guest], peer =>
        {
            peer.WaitInRealTime(() => peer.All<Character>().Length == 2, "both characters are there");
            peer.Step(3);
            var own = PeerPair.CharacterOf(peer, seenBy: peer);
            Assert.Equal(own, Assert.Single(peer.All<ItemCollector>()));
            Assert.Equal(own, Assert.Single(peer.All<PetMaster>()));
        });
    }

    [Theory]
    [InlineData(-20, 0)]
    [InlineData(0, 60)]
    public void APetThatFellOrWasLeftBehindComesBack(float y, float z)
    {
        Start();
        Game.AskForPets(1);
        var pet = Game.Pets[0];

        // The player is in the air when the pet is moved, either 20 below the floor or 60 away on
        // it.
        Game.Jump();
        pet.Teleport(new Vector3(0, y, z));
        Game.Wait(3);

        Assert.True(pet.IsGrounded && Game.DistanceTo(pet.Position) < 2);
    }

    [Fact]
    public void FootstepsComeAtOnceAndThenAtAWalkingPaceButNotInTheAir()
    {
        Start();
        var steps = 0;
        Game.Stepped += () => steps += Game.All<CharacterStepEvent>().Length;
        Game.Wait(1);
        Assert.Equal(0, steps);

        Game.Hold(Key.W);
        Game.Wait(1);
        // One step at once and two more within the second.
        Assert.Equal(3, steps);

        Game.Jump();
        // Take-off may still let one step through, so the count starts afresh for the time in the
        // air.
        Assert.InRange(steps, 3, 4);
        steps = 0;
        Game.Wait(0.25f);
        Assert.Equal(0, steps);
    }

    /// <summary>
    /// Creates one entity per type before the single step, so all the requests are handled in the
    /// same frame.
    /// </summary>
    private void Ask(params BoostType[] types)
    {
        foreach (var type in types)
            Game.World.CreateEntity(new AddBoostRequest { Type = type });
        Game.Step();
    }
}
